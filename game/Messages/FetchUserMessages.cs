using System.Collections;
using System.Text.Json;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.StateMachines;
using GameWebRequest = Foxglade.Engine.Web.WebRequest;

namespace Foxglade.Game.Messages;

/// <summary>On start, fetches a message another player left and hands it to the story as "WebStringGlobal".</summary>
public sealed class FetchUserMessages : Component
{
    private const string OnlinePrefix = "ONLINE message: ";
    private const string OfflinePrefix = "INTERNET OFFLINE, using default statement: ";

    private static readonly JsonSerializerOptions Mapping = new() { IncludeFields = true };

    private UserMessage? _message;
    private GameWebRequest? request;

    /// <summary>The sentence used when no message can be had.</summary>
    public string DefaultMessageIfBlank = DefaultSentences.English;

    /// <summary>The text handed to the story.</summary>
    public string messageToUse = "";

    /// <summary>The record of the last successful reply; null before one.</summary>
    public UserMessage? message => _message;

    /// <inheritdoc/>
    protected override void OnStart() => StartRoutine(Fetch());

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        // A routine still waiting ends with the object; its request goes too, and nothing is written.
        request?.Dispose();
        request = null;
    }

    private IEnumerator Fetch()
    {
        var settings = MessageServiceSettings.Of(Host);
        bool toldBusy = false;
        var address = settings.Address(out string problem);
        if (address is null)
        {
            // Unset is how every player's copy starts, so it is only noted; an address that cannot be used is a fault.
            if (settings.IsSet) Log.Warning(problem);
            else Log.Info(problem);
            Hand(DefaultMessageIfBlank, OfflinePrefix);
        }
        else
        {
            var pause = ServicePause.Of(Host);
            while (true)
            {
                if (!pause.IsOver) yield return Wait.Until(() => pause.IsOver);
                var pending = request = GameWebRequest.Post(address, settings.Form("getrandomstring"));
                yield return Wait.Until(() => pending.IsDone);
                request = null;
                using (pending)
                {
                    if (ServicePause.AsksToWait(pending))
                    {
                        // The story gets the default now and the message later, when the service has room again.
                        var delay = pause.Begin(pending);
                        if (!toldBusy) Hand(DefaultMessageIfBlank, OfflinePrefix, ServicePause.Line(pending, delay, "asking again"));
                        toldBusy = true;
                        continue;
                    }
                    // Only a 2xx reply is an answer: a redirect's body is not the service's message.
                    if (!pending.IsSuccess)
                    {
                        Log.Warning(pending.Error);
                        Hand(DefaultMessageIfBlank, OfflinePrefix);
                    }
                    else if ((_message = Map(pending.Text)) is { } mapped)
                    {
                        Hand(ForScreen(mapped.message ?? ""), OnlinePrefix);
                    }
                    else
                    {
                        Log.Info($"The message service's reply is not a message: \"{LogText.Quote(pending.Text, ReplyShown)}\"");
                        Hand(DefaultMessageIfBlank, OfflinePrefix);
                    }
                    yield break;
                }
            }
        }
    }

    private void Hand(string text, string prefix, string? why = null)
    {
        messageToUse = text;
        GlobalVariables.Of(Host).String("WebStringGlobal").Value = messageToUse;
        if (why is not null) Log.Info(why);
        Log.Info(prefix + LogText.Quote(messageToUse));
    }

    // Enough of a wrong reply to tell an error page from a stray proxy.
    private const int ReplyShown = 80;

    /// <summary>The most characters (Unicode scalar values) a message may have: the service refuses longer ones.</summary>
    public const int MaxMessageLength = 280;

    /// <summary>Remote text made fit to show: cut to <see cref="MaxMessageLength"/> characters, control characters other than line feeds dropped.</summary>
    internal static string ForScreen(string text)
    {
        var shown = new System.Text.StringBuilder(Math.Min(text.Length, MaxMessageLength * 2));
        int count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (count == MaxMessageLength) break;
            if (System.Text.Rune.IsControl(rune) && rune.Value != '\n') continue;
            shown.Append(rune.ToString());
            count++;
        }
        return shown.ToString();
    }

    /// <summary>Maps a reply to a record; a reply that is not JSON, or not an object, maps to none.</summary>
    internal static UserMessage? Map(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<UserMessage>(text, Mapping);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
