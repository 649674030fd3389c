using System.Numerics;
using System.Text;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.UI;
using Foxglade.Game.UI;
using static Foxglade.Game.World.MenuWidgets;

namespace Foxglade.Game.Debug;

/// <summary>Builds the hidden debug panel: a button per scene of the build list, opened by the debug sequence.</summary>
/// <remarks>
/// The sequence is Up, Up, Down, Down, Left, Right (arrow keys or d-pad) with "UIDebug" (Tab or the gamepad's
/// Select) held. The scene needs an event system.
/// </remarks>
public static class DebugPanelBuilder
{
    /// <summary>The debug sequence, as input-mapping actions.</summary>
    public static readonly string[] Sequence = ["DebugUp", "DebugUp", "DebugDown", "DebugDown", "DebugLeft", "DebugRight"];

    private const float ButtonWidth = 300, ButtonHeight = 40, Gap = 10;

    /// <summary>Builds the panel in <paramref name="scene"/> and returns its opener.</summary>
    public static OpenDebugMenu Build(Scene scene)
    {
        int count = scene.Host.Scenes.BuildCount;
        int rows = (count + 1) / 2;
        var canvas = scene.Create("Debug Canvas");
        canvas.AddComponent(new Canvas { SortOrder = 80 });
        var opener = scene.Create("Debug Menu", canvas);
        opener.AddComponent(RectLayout.Stretch());
        var menu = opener.AddComponent(new OpenDebugMenu { cheatCode = Sequence });
        opener.AddComponent(new LevelLoadDebug());
        var loader = opener.GetComponent<LevelLoadDebug>()!;

        float height = 120 + (rows + 1) * (ButtonHeight + Gap);
        var panel = scene.Create("Debug Panel", opener);
        panel.AddComponent(RectLayout.Anchored(new(0.5f, 0.5f), new(2 * ButtonWidth + 3 * Gap + 40, height)));
        panel.AddComponent(new Image { Color = new Color(0.07f, 0.08f, 0.1f, 0.96f), CornerRadius = 14 });
        panel.AddComponent(new CanvasGroup());
        panel.AddComponent(new PopupMenuFocus { priority = 20 });

        // The first child is the button the panel opens with selected.
        for (int i = 0; i < count; i++)
        {
            int lvl = i;
            var at = new Vector2((i / rows == 0 ? -1 : 1) * (ButtonWidth + Gap) / 2, 80 + i % rows * (ButtonHeight + Gap));
            var button = SmallButton(scene, panel, $"Load {i} Button", $"{i}  {Spaced(scene.Host.Scenes.Definition(i).Name)}", at);
            button.Clicked += () => loader.LoadDatLevel(lvl);
        }
        var close = SmallButton(scene, panel, "Close Debug Button", "Close", new Vector2(0, 80 + rows * (ButtonHeight + Gap)));
        close.Clicked += () => panel.SetActive(false);
        Label(scene, panel, "Debug Title", "Debug", 28, new Vector2(0, 14), TextAnchor.MiddleCenter, FontStyle.Bold);
        var note = Label(scene, panel, "Debug Note", "DebugFast is on. Load a scene of the build list:", 16, new Vector2(0, 48), TextAnchor.MiddleCenter);
        note.Color = new Color(0.6f, 0.62f, 0.66f);
        panel.SetActive(false);
        return menu;
    }

    private static Button SmallButton(Scene scene, SceneObject parent, string name, string text, Vector2 at)
    {
        var button = Button(scene, parent, name, text, at.Y);
        var layout = button.SceneObject.GetComponent<RectLayout>()!;
        layout.Offset = at;
        layout.Size = new Vector2(ButtonWidth, ButtonHeight);
        button.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<TextElement>()!.FontSize = 19;
        return button;
    }

    // "SubtitleDemo" reads "Subtitle Demo".
    private static string Spaced(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) text.Append(' ');
            text.Append(name[i]);
        }
        return text.ToString();
    }
}
