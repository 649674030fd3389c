/*
 * Builds two pop-up pages that edit one shared PlayerOptions, and returns for each a delegate that
 * fades it in. SoundPage and ControlsPage follow the same path: Popup creates the overlay, panel
 * and fader, the page adds its controls and handlers, Finish wires Cancel, localises and hides the
 * page, and Opener sets the first focus. Finish has to come after the last control, since it works
 * on what the pop-up holds at that moment. Sound page edits go through Changed, while the binding
 * rows on the other page save through their own Changed event.
 */
using System.Globalization;
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.UI;
using Foxglade.Game.Look;
using Foxglade.Game.Options;
using Foxglade.Game.Settings;
using Foxglade.Game.Translations;
using Foxglade.Game.UI;
using static Foxglade.Game.Look.MenuWidgets;

namespace Foxglade.Game.Menus;

/// <summary>Builds the two pages the settings menu opens beside its own: "Subtitles and sound" (text size, background,
/// captions, volumes) and "Controls" (a key and a gamepad button per action, with a reset).</summary>
/// <remarks>Each page is a pop-up over the settings menu: its first control is selected when it opens and Cancel
/// closes it, so keyboard, mouse and gamepad all reach every control. Every change applies and is saved at once.</remarks>
internal static class OptionsMenuBuilder
{
    /// <summary>Adds both pages under <paramref name="menu"/> and returns their openers.</summary>
    public static (Action OpenSound, Action OpenControls) Build(Scene scene, SceneObject menu)
    {
        var options = PlayerOptions.Of(scene.Host);
        return (SoundPage(scene, menu, options), ControlsPage(scene, menu, options));
    }

    private static Action SoundPage(Scene scene, SceneObject menu, PlayerOptions options)
    {
        var (popup, panel, fade) = Popup(scene, menu, "Subtitles and sound", new Vector2(560, 650));
        Label(scene, panel, "Subtitles Heading", "Subtitles", 22, new Vector2(0, 70), TextAnchor.MiddleLeft, FontStyle.Bold).Color = HeadingColor;
        // The names are translated once, in the interface language at build time. The chosen index
        // is what SubtitleSize stores, so the order of SubtitleSizes carries meaning.
        var size = Dropdown(scene, panel, "Text Size Dropdown", "Text size", 110, [.. PlayerOptions.SubtitleSizes.Select(s => MenuTranslations.For(s.Name, Engine.Screen.ScreenService.Of(scene.Host).InterfaceLanguage))]);
        var background = Slider(scene, panel, "Background Slider", "Background", 162, out var backgroundText);
        var captions = Toggle(scene, panel, "Captions Toggle", "Sound captions", 214, on: options.SoundCaptions);
        Label(scene, panel, "Volume Heading", "Volume", 22, new Vector2(0, 274), TextAnchor.MiddleLeft, FontStyle.Bold).Color = HeadingColor;
        var master = Slider(scene, panel, "Master Slider", "Master", 314, out var masterText);
        var ambience = Slider(scene, panel, "Ambience Slider", "Ambience", 366, out var ambienceText);
        var effects = Slider(scene, panel, "Effects Slider", "Effects", 418, out var effectsText);
        var voice = Slider(scene, panel, "Voice Slider", "Voices", 470, out var voiceText);
        var focusPause = Toggle(scene, panel, "Focus Pause Toggle", "Pause in the background", 518, on: options.PauseOnFocusLoss);
        var back = Button(scene, panel, "Sound Back Button", "Back", 570);

        // Assigned before the handler below is attached, for the same reason as in Percent. The
        // toggles get their starting state through the "on" argument instead.
        size.Value = options.SubtitleSize;
        Percent(background, backgroundText, options.SubtitleBackground, v => options.SubtitleBackground = v);
        Percent(master, masterText, options.MasterVolume, v => options.MasterVolume = v);
        Percent(ambience, ambienceText, options.AmbienceVolume, v => options.AmbienceVolume = v);
        Percent(effects, effectsText, options.EffectsVolume, v => options.EffectsVolume = v);
        Percent(voice, voiceText, options.VoiceVolume, v => options.VoiceVolume = v);
        size.ValueChanged += v => Changed(options, () => options.SubtitleSize = v);
        captions.ValueChanged += on => Changed(options, () => options.SoundCaptions = on);
        focusPause.ValueChanged += on => Changed(options, () => options.PauseOnFocusLoss = on);
        back.Clicked += fade.FadeOutWrapper;
        Finish(popup, fade);
        return Opener(popup, fade, size);

        // Ties a slider from 0 to 1 to one option and shows it as a whole percentage: 0.35 reads
        // "35%". Only the text is rounded; the option receives the slider's exact value. Halves
        // round to the even number, so 0.125 reads "12%".
        void Percent(Slider slider, TextElement text, float value, Action<float> set)
        {
            slider.MinValue = 0f;
            slider.MaxValue = 1f;
            // Set before listening: building the page changes nothing and saves nothing.
            slider.Value = value;
            // Written by hand because the handler that normally updates the text is not attached
            // yet.
            text.Text = ((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            slider.ValueChanged += v =>
            {
                text.Text = ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
                Changed(options, () => set(v));
            };
        }
    }

    /// <summary>
    /// Lays out one row per entry in ControlBindings.Controls, with a key button and a gamepad
    /// button side by side. The loop index doubles as the action number given to each
    /// BindingButton.
    /// </summary>
    private static Action ControlsPage(Scene scene, SceneObject menu, PlayerOptions options)
    {
        var controls = ControlBindings.Controls;
        var (popup, panel, fade) = Popup(scene, menu, "Controls", new Vector2(900, 704));
        // Above the first row, not on it: a heading's line box is half again its font size tall.
        Label(scene, panel, "Keyboard Heading", "Keyboard", 20, new Vector2(130, 52), TextAnchor.MiddleCenter, FontStyle.Bold).Color = HeadingColor;
        Label(scene, panel, "Gamepad Heading", "Gamepad", 20, new Vector2(330, 52), TextAnchor.MiddleCenter, FontStyle.Bold).Color = HeadingColor;
        var status = Label(scene, panel, "Controls Status", "", 18, new Vector2(0, 604), TextAnchor.MiddleCenter);
        status.Color = new Color(0.98f, 0.8f, 0.45f);
        var rows = new List<BindingButton>();
        Button? first = null;
        for (int i = 0; i < controls.Count; i++)
        {
            // Rows are 36 apart and their buttons 32 tall. The status line starts at 604, so
            // fourteen rows fit: the last would start at 84 + 13 * 36 = 552 and end at 584.
            float y = 84 + i * 36;
            var name = Label(scene, panel, $"{controls[i].Id} Label", controls[i].Label, 19, new Vector2(-200, y + 3), TextAnchor.MiddleLeft);
            // Label makes a 440-wide box; 400 centred on -200 spans -400 to 0, which stays clear
            // of the key buttons starting at 130 - 90 = 40.
            name.SceneObject.GetComponent<RectLayout>()!.Size = new Vector2(400, 32);
            var key = Binding(scene, panel, i, gamepad: false, new Vector2(130, y), status, rows);
            Binding(scene, panel, i, gamepad: true, new Vector2(330, y), status, rows);
            // Keeps the first row's key button for the opening focus. The list must hold at least
            // one control, or this stays null when it is passed to Opener.
            first ??= key;
        }
        var reset = Button(scene, panel, "Controls Reset Button", "Reset to defaults", 640);
        // Button always makes a full-width centred row, so both bottom buttons are moved and
        // resized afterwards: this one spans -280 to 20 and Back spans 90 to 310.
        reset.SceneObject.GetComponent<RectLayout>()!.Offset = new Vector2(-130, 640);
        reset.SceneObject.GetComponent<RectLayout>()!.Size = new Vector2(300, RowHeight);
        var back = Button(scene, panel, "Controls Back Button", "Back", 640);
        back.SceneObject.GetComponent<RectLayout>()!.Offset = new Vector2(200, 640);
        back.SceneObject.GetComponent<RectLayout>()!.Size = new Vector2(220, RowHeight);
        foreach (var row in rows) row.Changed += options.Save;
        reset.Clicked += () =>
        {
            options.Bindings.ResetToDefaults();
            options.Save();
            // The reset changes the bindings directly and not through the rows, so each row has to
            // be told to show its new binding.
            foreach (var row in rows) row.Refresh();
            // Translated at the moment of the click, because this text is set long after Finish
            // has localised the page.
            status.Text = MenuTranslations.For("Saved.", Engine.Screen.ScreenService.Of(scene.Host).InterfaceLanguage);
        };
        back.Clicked += fade.FadeOutWrapper;
        Finish(popup, fade);
        return Opener(popup, fade, first!);
    }

    /// <summary>
    /// Builds an ordinary menu button, shrinks it to 180 by 32 and puts a BindingButton on the same
    /// object, so that a click calls Begin. It also adds the binding to rows, which the page later
    /// uses to save and refresh; the button itself is returned for the opening focus.
    /// </summary>
    private static Button Binding(Scene scene, SceneObject panel, int action, bool gamepad, Vector2 at, TextElement status, List<BindingButton> rows)
    {
        var button = Button(scene, panel, $"{ControlBindings.Controls[action].Id} {(gamepad ? "Pad" : "Key")} Button", "", at.Y);
        var layout = button.SceneObject.GetComponent<RectLayout>()!;
        layout.Offset = at;
        layout.Size = new Vector2(180, 32);
        // Relies on MenuWidgets.Caption naming its child "Label"; with another name the lookup
        // would find nothing and the build would fail here.
        var caption = button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<TextElement>()!;
        caption.FontSize = 18;
        var binding = button.SceneObject.AddComponent(new BindingButton { Action = action, Gamepad = gamepad, Caption = caption, Status = status });
        button.Clicked += binding.Begin;
        rows.Add(binding);
        return button;
    }

    /// <summary>
    /// The same values that MenuWidgets uses for checkmarks, slider fills and drop-down captions,
    /// written out separately, so a new accent colour has to be changed in each place.
    /// </summary>
    private static readonly Color HeadingColor = new(0.98f, 0.8f, 0.45f);

    /// <summary>
    /// The order matters: the new value must be in the options before Apply and Save run, or both
    /// would work with the old one.
    /// </summary>
    private static void Changed(PlayerOptions options, Action change)
    {
        change();
        options.Apply();
        options.Save();
    }

    // A canvas of its own beside the menu's, not inside it: the menu below goes non-interactable while a page is up.
    private static (SceneObject Popup, SceneObject Panel, FadePanel Fade) Popup(Scene scene, SceneObject menu, string title, Vector2 size)
    {
        var popup = scene.Create($"{title} Popup", menu.Parent);
        // Above the settings menu's canvas, which has sort order 50.
        popup.AddComponent(new Canvas { SortOrder = 60 });
        popup.AddComponent(RectLayout.Stretch());
        popup.AddComponent(new Image { Color = new Color(0.02f, 0.03f, 0.05f, 0.6f) });
        popup.AddComponent(new CanvasGroup());
        // Between the settings menu's priority of 10 and the reset question's 15.
        popup.AddComponent(new PopupMenuFocus { priority = 12 });
        popup.AddComponent(new DimMenuBelow());
        var panel = Panel(scene, popup, $"{title} Panel", size, title);
        // The fader hangs under the menu and not in the pop-up, because the pop-up is inactive
        // until it is opened, while the menu is showing at that moment.
        var fade = scene.Create($"{title} Fade", menu).AddComponent(new FadePanel { speed = 6f, objWithCanvasGroup = popup });
        return (popup, panel, fade);
    }

    /// <summary>
    /// Hiding comes last, once the controls are wired and their texts localised. Anything added to
    /// the page after this call gets neither a Cancel handler nor a translation.
    /// </summary>
    private static void Finish(SceneObject popup, FadePanel fade)
    {
        CancelClosesPopup.AddToControls(popup, fade);
        LanguageModifier.Localize(popup);
        popup.SetActive(false);
    }

    /// <summary>
    /// Opens nothing itself: it returns the fade-in as a delegate for the settings menu's button.
    /// The Back button uses the same fader's FadeOutWrapper.
    /// </summary>
    private static Action Opener(SceneObject popup, FadePanel fade, Selectable first)
    {
        popup.AddComponent(new FocusOnOpen { First = first });
        return fade.FadeInWrapper;
    }
}
