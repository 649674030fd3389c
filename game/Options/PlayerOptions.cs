using System.Globalization;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Storage;

namespace Foxglade.Game.Options;

/// <summary>The player's options beside the settings menu's: subtitle size and background, sound captions, volumes
/// and control bindings. Kept in "Save.txt" under "Opt_" tags of their own, next to the settings' tags.</summary>
/// <remarks>
/// Read once per run, on first use; every change applies at once (the mixer and the input read them each frame, the
/// subtitles each pass). A missing tag (a file from before these options) takes its default quietly; a damaged or
/// unknown value takes its default with a warning in the log.
/// </remarks>
public sealed class PlayerOptions
{
    /// <summary>The subtitle text sizes, as parts of the window's height; the first is the standard presentation,
    /// the last is over 46 px at 1080p.</summary>
    public static IReadOnlyList<(string Name, float HeightShare)> SubtitleSizes { get; } =
        [("Standard", 0.03f), ("Large", 0.036f), ("Larger", 0.042f), ("Largest", 0.048f)];

    /// <summary>The subtitle box's opacity when nothing else is chosen: the standard look.</summary>
    public const float DefaultBackground = 0.55f;

    private const string SaveFile = "Save.txt";
    private readonly EngineHost host;
    private int subtitleSize;
    private float subtitleBackground = DefaultBackground;

    private PlayerOptions(EngineHost host)
    {
        this.host = host;
        Bindings = new ControlBindings(host.Input);
        Load();
        Apply();
    }

    /// <summary>The host's options, read from the save file on first use.</summary>
    public static PlayerOptions Of(EngineHost host) => host.System(h => new PlayerOptions(h));

    /// <summary>The subtitle size: an index of <see cref="SubtitleSizes"/>.</summary>
    public int SubtitleSize { get => subtitleSize; set => subtitleSize = Math.Clamp(value, 0, SubtitleSizes.Count - 1); }

    /// <summary>The subtitle box's opacity, from none (0) to solid (1).</summary>
    public float SubtitleBackground { get => subtitleBackground; set => subtitleBackground = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : DefaultBackground; }

    /// <summary>Whether the sounds that matter show a caption.</summary>
    public bool SoundCaptions { get; set; }

    /// <summary>Whether the game pauses and goes quiet while its window is in the background.</summary>
    public bool PauseOnFocusLoss { get; set; } = true;

    /// <summary>The volumes: master, then each group of sounds; 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>The volume of the wind, the water and the birds.</summary>
    public float AmbienceVolume { get; set; } = 1f;

    /// <summary>The volume of doors, machines, glass and other effects.</summary>
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>The volume of the animals' calls and other voice-like cues.</summary>
    public float VoiceVolume { get; set; } = 1f;

    /// <summary>The player's keys and buttons.</summary>
    public ControlBindings Bindings { get; }

    /// <summary>The subtitle font size for a window <paramref name="height"/> pixels high.</summary>
    public int SubtitleFontSize(int height) =>
        (int)Math.Clamp(MathF.Round(height * SubtitleSizes[subtitleSize].HeightShare, MidpointRounding.ToEven), 18, 50 + 60 * subtitleSize);

    /// <summary>Puts the volumes into the mixer and the bindings into the input.</summary>
    public void Apply()
    {
        var mixer = AudioMixer.Of(host);
        mixer.MasterVolume = MasterVolume;
        mixer.SetBusVolume(AudioBus.Ambience, AmbienceVolume);
        mixer.SetBusVolume(AudioBus.Effects, EffectsVolume);
        mixer.SetBusVolume(AudioBus.Voice, VoiceVolume);
        Bindings.Apply();
    }

    /// <summary>Puts every option back to its default and applies it.</summary>
    public void ResetToDefaults()
    {
        SubtitleSize = 0;
        SubtitleBackground = DefaultBackground;
        SoundCaptions = false;
        PauseOnFocusLoss = true;
        MasterVolume = AmbienceVolume = EffectsVolume = VoiceVolume = 1f;
        Bindings.ResetToDefaults();
        Apply();
    }

    /// <summary>Writes the options into the save file, keeping every other tag; a failed write is logged.</summary>
    public void Save()
    {
        try
        {
            var file = new TaggedSaveFile(host.Options.Folders.PersistentDataFolder).Open(SaveFile);
            // Written afresh at the end, so the options follow the settings' fourteen tags.
            foreach (var tag in file.Tags.Where(t => t.StartsWith("Opt_", StringComparison.Ordinal)).ToList()) file.Delete(tag);
            file.SetInt("Opt_SubtitleSize", SubtitleSize);
            file.SetFloat("Opt_SubtitleBackground", SubtitleBackground);
            file.SetInt("Opt_SoundCaptions", SoundCaptions ? 1 : 0);
            file.SetInt("Opt_PauseOnFocusLoss", PauseOnFocusLoss ? 1 : 0);
            file.SetFloat("Opt_VolumeMaster", MasterVolume);
            file.SetFloat("Opt_VolumeAmbience", AmbienceVolume);
            file.SetFloat("Opt_VolumeEffects", EffectsVolume);
            file.SetFloat("Opt_VolumeVoice", VoiceVolume);
            for (int i = 0; i < ControlBindings.Controls.Count; i++)
            {
                var control = ControlBindings.Controls[i];
                file.SetInt($"Opt_Key_{control.Id}", (int)Bindings.KeyOf(i));
                if (Bindings.ButtonOf(i) is { } button) file.SetInt($"Opt_Pad_{control.Id}", (int)button);
            }
            file.Save();
        }
        catch (IOException e)
        {
            host.Log.Error($"Could not save the options: {e.Message}");
        }
    }

    private void Load()
    {
        TaggedSaveDocument file;
        try
        {
            file = new TaggedSaveFile(host.Options.Folders.PersistentDataFolder).Open(SaveFile);
        }
        catch (IOException e)
        {
            host.Log.Warning($"{SaveFile}: {e.Message}; the options keep their defaults.");
            return;
        }
        var stored = new StoredValues(file);
        int? Int(string tag, int min, int max) => file.Exists(tag) ? stored.Int(tag, min, max) : null;
        float? Unit(string tag)
        {
            if (!file.Exists(tag) || stored.Float(tag) is not { } v) return null;
            if (v is >= 0f and <= 1f) return v;
            host.Log.Warning($"{SaveFile}: \"{tag}\" was not used ({v.ToString(CultureInfo.InvariantCulture)} is outside 0..1); it keeps its default.");
            return null;
        }
        // A number in range that names no key or button is as damaged as one out of range.
        T? Named<T>(string tag, int max) where T : struct, Enum
        {
            if (Int(tag, 0, max) is not { } number) return null;
            T value = (T)Enum.ToObject(typeof(T), number);
            if (Enum.IsDefined(value)) return value;
            host.Log.Warning($"{SaveFile}: \"{tag}\" was not used ({number} names no {(typeof(T) == typeof(KeyCode) ? "key" : "gamepad button")}); it keeps its default.");
            return null;
        }
        if (Int("Opt_SubtitleSize", 0, SubtitleSizes.Count - 1) is { } size) SubtitleSize = size;
        if (Unit("Opt_SubtitleBackground") is { } background) SubtitleBackground = background;
        if (Int("Opt_SoundCaptions", 0, 1) is { } captions) SoundCaptions = captions == 1;
        if (Int("Opt_PauseOnFocusLoss", 0, 1) is { } pause) PauseOnFocusLoss = pause == 1;
        if (Unit("Opt_VolumeMaster") is { } master) MasterVolume = master;
        if (Unit("Opt_VolumeAmbience") is { } ambience) AmbienceVolume = ambience;
        if (Unit("Opt_VolumeEffects") is { } effects) EffectsVolume = effects;
        if (Unit("Opt_VolumeVoice") is { } voice) VoiceVolume = voice;
        var keys = new KeyCode[ControlBindings.Controls.Count];
        var buttons = new GamepadButton?[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var control = ControlBindings.Controls[i];
            keys[i] = Named<KeyCode>($"Opt_Key_{control.Id}", 511) ?? control.Key;
            buttons[i] = Named<GamepadButton>($"Opt_Pad_{control.Id}", 64) ?? control.Button;
        }
        if (!Bindings.TrySetAll(keys, buttons, out var problem))
            host.Log.Warning($"{SaveFile}: the stored controls were not used ({problem}); every action keeps its default.");
    }
}
