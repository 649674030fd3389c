using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Game.Subtitling;

namespace Foxglade.Game.Settings;

public sealed partial class settingsMenu
{
    // In the order of the menu's subtitle language list.
    private static readonly (SystemLanguage Language, string File, string Line)[] SubtitleFiles =
    [
        (SystemLanguage.English, "subtitles_en.xml", "Subtitles: English"),
        (SystemLanguage.French, "subtitles_fr.xml", "Subtitles: French"),
        (SystemLanguage.German, "subtitles_de.xml", "Subtitles: German"),
        (SystemLanguage.Italian, "subtitles_it.xml", "Subtitles: Italian"),
        (SystemLanguage.Spanish, "subtitles_es.xml", "Subtitles: Spanish"),
        (SystemLanguage.Russian, "subtitles_ru.xml", "Subtitles: Russian"),
        (SystemLanguage.ChineseSimplified, "subtitles_zh-simplified.xml", "Subtitles: CSimp"),
        (SystemLanguage.ChineseTraditional, "subtitles_zh-traditional.xml", "Subtitles: CTrad"),
        (SystemLanguage.Japanese, "subtitles_ja.xml", "Subtitles: Jap"),
        (SystemLanguage.Korean, "subtitles_ko.xml", "Subtitles: Kor"),
        (SystemLanguage.Portuguese, "subtitles_pt-BR.xml", "Subtitles: Portguguese"),
    ];

    /// <summary>The entry of a device language in the menu's subtitle language list, or -1.</summary>
    public static int SubtitleLanguageIndex(SystemLanguage language) => Array.FindIndex(SubtitleFiles, f => f.Language == language);

    /// <summary>The subtitle file of a device language, or null for a language the game has no subtitles in.</summary>
    public static string? SubtitleFileFor(SystemLanguage language) => SubtitleLanguageIndex(language) is >= 0 and var i ? SubtitleFiles[i].File : null;

    /// <summary>Takes the invert toggle into <see cref="InvertY"/> and, in first-person scenes, into the first-person input.</summary>
    public void SetInvertYAxis()
    {
        InvertY = invertToggle is { IsOn: true };
        if (fpsScene && fpsInput is not null)
        {
            fpsInput.InvertLook = InvertY;
            fpsInput.RefreshDefaultState();
        }
    }

    /// <summary>Shows or hides the developer commentary (gameplay scenes only).</summary>
    public void SetCommentary()
    {
        if (PlayableScene) commentaryParent?.SetActive(commentaryToggle is { IsOn: true });
    }

    /// <summary>Records the camera sensitivity and applies it to the scene's camera controller.</summary>
    /// <remarks>A non-finite value is refused with a warning, and a finite one kept within the slider's range: either would spin the camera out of the world.</remarks>
    public void SetCameraSensitivity(float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"A camera sensitivity of {value} was refused; it stays {cameraSensitivityValue.ToString(System.Globalization.CultureInfo.InvariantCulture)}.");
            return;
        }
        if (CameraSlider is { } slider) value = Math.Clamp(value, MathF.Min(slider.MinValue, slider.MaxValue), MathF.Max(slider.MinValue, slider.MaxValue));
        cameraSensitivityValue = value;
        if (!PlayableScene) return;
        if (fpsScene)
        {
            if (fpsInput is null) return;
            float sensitivity = value * 4f * 0.95f;
            fpsInput.MouseLookSensitivity = new System.Numerics.Vector2(sensitivity, sensitivity);
            fpsInput.RefreshDefaultState();
        }
        else if (cameraController is not null)
        {
            cameraController.TurnSpeed = value;
        }
    }

    /// <summary>Loads the subtitle file of the device language, then shows or hides subtitles by the toggle.</summary>
    public void SetSubtitleToggle()
    {
        if (SubtitleLanguageIndex(mobileLanguageSetting) is >= 0 and var i)
        {
            var choice = SubtitleFiles[i];
            Subtitles.LoadOrWarn(choice.File);
            Log.Info(choice.Line);
        }
        if (subtitleScript is null) return;
        if (subtitleToggle is { IsOn: true })
        {
            if (PlayableScene) subtitleScript.Enabled = true;
        }
        else
        {
            subtitleScript.Enabled = false;
        }
    }

    /// <summary>Kept for the quality control's binding; the display side applies it.</summary>
    public void SetQuality() { }

    /// <summary>Kept for the windowed-mode control's binding; the display side applies it.</summary>
    public void SetWindowedMode() { }

    /// <summary>Kept for the v-sync control's binding; the display side applies it.</summary>
    public void SetVSync() { }

    /// <summary>Kept for the anti-aliasing control's binding; the display side applies it.</summary>
    public void SetAntiAlias() { }

    /// <summary>Kept for the image-effects control's binding.</summary>
    public void SetImageEffects() { }

    /// <summary>Kept for the resolution control's binding; the display side applies it.</summary>
    public void SetResolution() { }

    /// <summary>Kept for the subtitle-language control's binding; the language follows the device.</summary>
    public void SetSubtitleFile() { }
}
