using System.Text;
using Foxglade.Engine.Core;
using Foxglade.Engine.Storage;
using Foxglade.Engine.Web;

namespace Foxglade.Game.Messages;

/// <summary>Where the message service is and how to sign in: deployment settings, never part of the code.</summary>
/// <remarks>
/// Read from "MessageService.ini" in the application data path (lines <c>serviceUrl=…</c>, <c>serviceUsername=…</c>,
/// <c>servicePassword=…</c>), each overridden by FOXGLADE_SERVICE_URL, FOXGLADE_SERVICE_USERNAME and
/// FOXGLADE_SERVICE_PASSWORD. The password is never logged or shown.
/// </remarks>
public sealed class MessageServiceSettings(string serviceUrl, string serviceUsername, string servicePassword)
{
    /// <summary>The settings file's name in the application data path.</summary>
    public const string FileName = "MessageService.ini";

    private const int MaxFileBytes = 64 * 1024;

    /// <summary>The service script's address.</summary>
    public string serviceUrl { get; } = serviceUrl;

    /// <summary>The user name sent with every post.</summary>
    public string serviceUsername { get; } = serviceUsername;

    /// <summary>The password sent with every post.</summary>
    public string servicePassword { get; } = servicePassword;

    /// <summary>The host's settings, read from the file and the environment on first use.</summary>
    public static MessageServiceSettings Of(EngineHost host) => host.System(h => Load(h.Options.Folders.ApplicationDataPath, h.Log, Environment.GetEnvironmentVariable));

    /// <summary>Reads the settings file (if any) and lets the environment override it.</summary>
    /// <remarks>A file that cannot be read counts as missing, with a warning: the game goes on as if the service were unreachable.</remarks>
    public static MessageServiceSettings Load(string applicationDataPath, GameLog log, Func<string, string?> environment)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        string path = Path.Combine(applicationDataPath, FileName);
        try
        {
            if (PlayerFile.Read(path, MaxFileBytes) is { } bytes)
                foreach (var line in Encoding.UTF8.GetString(bytes).Split('\n'))
                {
                    int eq = line.IndexOf('=');
                    if (eq > 0) values[line[..eq].Trim()] = line[(eq + 1)..].Trim();
                }
        }
        catch (IOException e)
        {
            log.Warning($"{FileName} could not be read ({e.Message}); the message service is left unset.");
            values.Clear();
        }
        string Pick(string key, string variable) =>
            environment(variable) is { Length: > 0 } v ? v : values.GetValueOrDefault(key, "");
        return new MessageServiceSettings(
            Pick("serviceUrl", "FOXGLADE_SERVICE_URL"),
            Pick("serviceUsername", "FOXGLADE_SERVICE_USERNAME"),
            Pick("servicePassword", "FOXGLADE_SERVICE_PASSWORD"));
    }

    /// <summary>Whether anything of the service was given: a copy that gives nothing simply plays without it.</summary>
    public bool IsSet => serviceUrl.Length > 0 || serviceUsername.Length > 0 || servicePassword.Length > 0;

    /// <summary>The address to post to, or null with the reason the settings cannot be used.</summary>
    public Uri? Address(out string problem)
    {
        problem = "";
        if (serviceUrl.Length == 0 || serviceUsername.Length == 0 || servicePassword.Length == 0)
        {
            problem = $"The message service is not set up: give serviceUrl, serviceUsername and servicePassword in {FileName} or the environment.";
            return null;
        }
        if (!Uri.TryCreate(serviceUrl, UriKind.Absolute, out var uri) || !WebAddress.IsAllowed(uri))
        {
            problem = "The message service address must be https (plain http only on this machine's loopback address).";
            return null;
        }
        return uri;
    }

    /// <summary>The form that opens every post: the mode and the credentials.</summary>
    public WebForm Form(string mode)
    {
        var form = new WebForm();
        form.Add("mode", mode);
        form.Add("username", serviceUsername);
        form.Add("password", servicePassword);
        return form;
    }

    /// <inheritdoc/>
    public override string ToString() => $"message service at {serviceUrl} as {serviceUsername}";
}
