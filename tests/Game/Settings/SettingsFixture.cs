/*
 * Builds the host that the settings tests share and gives them short ways to its menu, files and
 * log. The constructor registers one scene whose builder creates the menu, sets its save format
 * and runs the caller's additions, then loads it; tests step the host before they use the menu.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Storage;
using Foxglade.Game.Menus;
using Foxglade.Game.Settings;
using Foxglade.Player.Devices;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Settings;

/// <summary>A headless host over fresh persistent and application folders, with a scene holding the real settings menu.</summary>
internal sealed class SettingsFixture : IDisposable
{
    public SettingsFixture(string root, Action<Scene, settingsMenu>? extra = null, bool playable = true, string language = "en",
        bool firstPerson = false, settingsMenu.saveFormat saveAs = settingsMenu.saveFormat.playerprefs)
    {
        Root = root;
        Host = new HeadlessHost(new GameFolders(GameDataFolder.Path, Path.Combine(root, "p"), Path.Combine(root, "a")),
            language: language, fontMetrics: new RaylibFontMetrics());
        Host.Engine.Scenes.Register(new SceneDefinition("Settings", scene =>
        {
            Settings = SettingsMenuBuilder.Build(scene, playable, firstPerson);
            Settings.saveAs = saveAs;
            // Runs last, so the additions get a menu that is already built and set up.
            extra?.Invoke(scene, Settings);
        }));
        Host.Engine.Scenes.Load(0);
    }

    public string Root { get; }

    public HeadlessHost Host { get; }

    public settingsMenu Settings { get; private set; } = null!;

    public string SavePath => Path.Combine(Root, "p", "Save.txt");

    public string IniPath => Path.Combine(Root, "a", "QualitySettings.ini");

    /// <summary>
    /// Evaluated anew on each enumeration, so it includes messages logged since the last look.
    /// </summary>
    public IEnumerable<string> Lines => Host.LogLines.Select(l => l.Message);

    public void Press(KeyCode key)
    {
        // Queued for the frame that the step below plays, so one call is one key press and one
        // frame.
        Host.Input.Script.At(Host.Engine.Time.FrameCount + 1, i => i.QueueKeyPress(key));
        Host.Step();
    }

    /// <summary>
    /// Leaves Root on disk, since a test may start a second fixture over it; the test deletes the
    /// folder.
    /// </summary>
    public void Dispose() => Host.Dispose();
}
