using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;

namespace Foxglade.Bench.Gui;

/// <summary>Draws 10 boxes and 50 wrapped labels, with kept styles or with a style made for each label, as the game's hint labels are.</summary>
public sealed class LabelsAndBoxes : Component
{
    private readonly GuiStyle kept = new() { FontSize = 22, WordWrap = true };
    private readonly GuiStyle keptItalic = new() { FontSize = 22, WordWrap = true, FontStyle = FontStyle.Italic };

    private static readonly string[] Texts =
    [
        "Press E to open",
        "Use the light switches in the rooms! And remember - China breaks!",
        "Лиса просыпается в лощине после грозы.",
        "嵐のあと、キツネはくぼみで目を覚ます。",
        "A place is a shelter if you let it; the fox walks slowly now, past the sawmill and the cottage.",
    ];

    /// <summary>Whether each label gets a style made in the pass instead of a kept one.</summary>
    public bool NewStyleEachLabel { get; init; }

    /// <inheritdoc/>
    protected override void OnGui()
    {
        var gui = GuiSystem.Of(Host);
        for (int i = 0; i < 10; i++) gui.Box(new Rect(20 + i * 120, 20, 110, 60), "Box");
        for (int i = 0; i < 50; i++)
        {
            bool italic = i % 7 == 0;
            var style = !NewStyleEachLabel ? (italic ? keptItalic : kept)
                : new GuiStyle { FontSize = 22, WordWrap = true, FontStyle = italic ? FontStyle.Italic : FontStyle.Normal };
            gui.Label(new Rect(20 + i % 5 * 250, 100 + i / 5 * 60, 240, 60), Texts[i % Texts.Length], style);
        }
    }
}
