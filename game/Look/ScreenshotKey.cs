using System.Globalization;
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Input;
using Foxglade.Engine.Screen;

namespace Foxglade.Game.Look;

/// <summary>F12 saves the frame as a PNG in the player's pictures folder and says where, for a few seconds, in a corner.</summary>
public sealed class ScreenshotKey : Component
{
    private const float NoteSeconds = 4f;

    private string? waiting;
    private string note = "";
    private double noteUntil;

    /// <summary>Where the pictures go; by default "Foxglade" in the player's pictures folder (~/Pictures when the system names none).</summary>
    public string? Folder { get; set; }

    /// <summary>The note shown, empty when none is.</summary>
    public string Note => Host.Time.UnscaledTime < noteUntil ? note : "";

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        // The picture is written as the frame that asked for it ends, so the next frame can tell whether it was.
        if (waiting is not null)
        {
            Show(File.Exists(waiting) ? $"Screenshot saved: {waiting}" : $"The screenshot could not be saved to {waiting}.");
            if (!File.Exists(waiting)) Log.Warning(note);
            waiting = null;
        }
        if (!Host.Input.WasKeyPressed(KeyCode.F12)) return;
        string folder = Folder ?? DefaultFolder();
        string name = "Foxglade " + DateTime.Now.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, name + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{name} ({n}).png");
        waiting = path;
        ScreenService.Of(Host).TakeScreenshot(path);
    }

    /// <inheritdoc/>
    protected override void OnGui()
    {
        if (Note.Length == 0) return;
        var draw = Host.Device<IDraw2D>();
        float height = ScreenService.Of(Host).Height;
        draw.FillRoundedRect(new Rect(8, height - 44, Math.Min(1260, 20 + 11f * note.Length), 34), 6, new Color(0, 0, 0, 0.6f));
        draw.DrawText(note, new Vector2(16, height - 36), 18, Color.White);
    }

    private void Show(string text)
    {
        note = text;
        noteUntil = Host.Time.UnscaledTime + NoteSeconds;
    }

    // The system names no pictures folder until one exists; ~/Pictures is then the usual place to make it.
    private string DefaultFolder()
    {
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (pictures.Length == 0) pictures = home.Length > 0 ? Path.Combine(home, "Pictures") : Host.Options.Folders.PersistentDataFolder;
        return Path.Combine(pictures, "Foxglade");
    }
}
