using System.Text;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Game.Subtitling;
using Foxglade.Tests.Gui;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Subtitling;

/// <summary>A headless host over a fresh game data folder that tests write subtitle files into; frames of 1/8 s, fixed-width text.</summary>
internal sealed class SubtitleWorld : IDisposable
{
    private readonly TempFolder folder = new();

    public SubtitleWorld(string? gameDataFolder = null)
    {
        Directory.CreateDirectory(folder.File("data"));
        Host = new HeadlessHost(new GameFolders(gameDataFolder ?? folder.File("data"), folder.File("p"), folder.File("a")),
            frameSeconds: 0.125f, fontMetrics: new FixedAdvances());
    }

    public HeadlessHost Host { get; }

    /// <summary>Adds a subtitle component and runs the frame that starts it.</summary>
    public Subtitles AddSubtitles(Action<Subtitles>? setUp = null)
    {
        var component = new Subtitles();
        setUp?.Invoke(component);
        Host.Engine.Scenes.Kept.Create("Subtitles").AddComponent(component);
        Host.Step();
        return component;
    }

    /// <summary>This frame's text draws of <paramref name="text"/>, one per drawn line; the shadows under them are left out.</summary>
    public List<DrawCommand> Lines(string text) =>
        Host.Drawing.Commands.Where(c => c.Kind == DrawKind.Text && c.Text == text && !IsShadow(c)).ToList();

    /// <summary>This frame's shadow draws of <paramref name="text"/>.</summary>
    public List<DrawCommand> Shadows(string text) =>
        Host.Drawing.Commands.Where(c => c.Kind == DrawKind.Text && c.Text == text && IsShadow(c)).ToList();

    private static bool IsShadow(DrawCommand c) => c.Color is { R: 0f, G: 0f, B: 0f };

    /// <summary>This frame's boxes.</summary>
    public List<DrawCommand> Boxes() =>
        Host.Drawing.Commands.Where(c => c.Kind is DrawKind.Rect or DrawKind.RoundedRect).ToList();

    /// <summary>Writes <paramref name="text"/> as UTF-8, after a byte-order mark unless told otherwise.</summary>
    public void WriteFile(string name, string text, bool byteOrderMark = true) =>
        File.WriteAllText(folder.File(Path.Combine("data", name)), text, new UTF8Encoding(byteOrderMark));

    /// <summary>Writes a file with the given style and subtitle elements.</summary>
    public void WriteSubtitles(string name, string styles, string texts) =>
        WriteFile(name, $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<subtitles>\n<styles>{styles}</styles>\n<texts>{texts}</texts>\n</subtitles>\n");

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
