using Foxglade.Engine.Core;
using Foxglade.Engine.Storage;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Debug;

/// <summary>Fills the build's version into this object's text wherever it says "{version}"; the version is read and logged once per process.</summary>
public sealed class VersionText : Component
{
    /// <summary>The version text from the "version" resource; null until read.</summary>
    public static string? versionString;

    static VersionText() => ClassWideState.Register(() => versionString = null);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (versionString is not null) return;
        string? text = new TextResources(Host.Options.Folders.GameDataFolder).Load("version");
        if (text is null) return;
        // The build writes the resource as one line; its line break is not part of the version.
        versionString = text.Trim();
        Host.Log.Info("Game Version: " + versionString);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (GetComponent<TextElement>() is { } element) element.Text = element.Text.Replace("{version}", versionString ?? "");
    }
}
