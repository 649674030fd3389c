using System.Numerics;
using System.Text;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.UI;
using Foxglade.Game.UI;
using static Foxglade.Game.Look.MenuWidgets;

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

        // The panel shades the whole screen, which keeps pointers off the menu below; its rows sit in the middle.
        float top = (720 - (150 + rows * (ButtonHeight + Gap))) / 2;
        var panel = scene.Create("Debug Panel", opener);
        panel.AddComponent(RectLayout.Stretch());
        panel.AddComponent(new Image { Color = new Color(0.03f, 0.04f, 0.06f, 0.88f) });
        panel.AddComponent(new CanvasGroup());
        panel.AddComponent(new PopupMenuFocus { priority = 20 });

        // The first child is the button the panel opens with selected.
        for (int i = 0; i < count; i++)
        {
            int lvl = i;
            var at = new Vector2((i / rows == 0 ? -1 : 1) * (ButtonWidth + Gap) / 2, top + 80 + i % rows * (ButtonHeight + Gap));
            var button = SmallButton(scene, panel, $"Load {i} Button", $"{i}  {Spaced(scene.Host.Scenes.Definition(i).Name)}", at);
            button.Clicked += () => loader.LoadDatLevel(lvl);
        }
        float lastRow = top + 80 + rows * (ButtonHeight + Gap);
        var modes = SmallButton(scene, panel, "Screen Modes Button", "Full-screen modes…", new Vector2(-(ButtonWidth + Gap) / 2, lastRow));
        var close = SmallButton(scene, panel, "Close Debug Button", "Close", new Vector2((ButtonWidth + Gap) / 2, lastRow));
        close.Clicked += () => panel.SetActive(false);
        var screenModes = ScreenModes(scene, canvas);
        modes.Clicked += () => screenModes.SetActive(true);
        Label(scene, panel, "Debug Title", "Debug", 28, new Vector2(0, top + 14), TextAnchor.MiddleCenter, FontStyle.Bold);
        var note = Label(scene, panel, "Debug Note", "DebugFast is on. Load a scene of the build list:", 16, new Vector2(0, top + 48), TextAnchor.MiddleCenter);
        note.Color = new Color(0.6f, 0.62f, 0.66f);
        panel.SetActive(false);
        return menu;
    }

    // The screen's full-screen modes, each applied as it is listed when the pop-up first opens: a tool for trying modes, so only on request.
    private static SceneObject ScreenModes(Scene scene, SceneObject canvas)
    {
        var popup = scene.Create("Screen Modes Popup", canvas);
        popup.AddComponent(RectLayout.Stretch());
        popup.AddComponent(new Image { Color = new Color(0.02f, 0.03f, 0.05f, 0.6f) });
        popup.AddComponent(new CanvasGroup());
        popup.AddComponent(new PopupMenuFocus { priority = 25 });
        var panel = Panel(scene, popup, "Screen Modes Panel", new Vector2(520, 230), "Full-screen modes");
        var modes = Dropdown(scene, panel, "Screen Modes Dropdown", "Mode", 76);
        var back = Button(scene, panel, "Screen Modes Back Button", "Back", 150);
        back.Clicked += () => popup.SetActive(false);
        // Opened the first time with Back selected; after that the pop-up's focus remembers the last choice.
        popup.AddComponent(new highlightbutton { myButton = back });
        panel.AddComponent(new Settings.Screenresolutions { dropdownMenu = modes });
        popup.SetActive(false);
        return popup;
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
