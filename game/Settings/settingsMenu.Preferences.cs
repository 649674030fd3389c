using System.Globalization;
using System.Text;
using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Engine.Storage;
using Foxglade.Engine.UI;
using Foxglade.Game.Options;

namespace Foxglade.Game.Settings;

public sealed partial class settingsMenu
{
    private const string SaveFile = PreferenceTags.File;
    private const string IniFileName = "QualitySettings.ini";

    /// <summary>
    /// These belong to the engine's preference store and carry no "Pref_" prefix, so they never
    /// match the tags in SavedTags.
    /// </summary>
    private static readonly string[] DeletedPreferenceKeys =
        ["prefsSaved", "graphicsSlider", "antiAliasSlider", "wantedResolutionX", "wantedResolutionY", "windowedModeToggle", "vSyncToggle", "subtitleDropdown"];

    // Wider than any screen made; a stored size beyond it is damage, not a wish.
    private const int MaxPixels = 16384;

    private byte[]? iniDamagedBytes;
    private bool iniRefused;

    // Five short lines; anything near this size is not the settings file.
    private const int IniMaxBytes = 64 * 1024;

    private string IniPath => Host.Options.Folders.ApplicationDataPath + "/" + IniFileName;

    /// <summary>Start-up: fills the resolution list, loads the stored preferences, then applies the ones that act on the game.</summary>
    public void SetValues()
    {
        // The list entries are added in array order, so a drop-down index is also an index into
        // resolutions.
        resolutions = [.. ScreenService.Of(Host).SupportedResolutions];
        if (resDropdown is not null)
        {
            resDropdown.Options.Clear();
            for (int i = 0; i < resolutions.Length; i++)
            {
                resDropdown.Options.Add(ResToString(resolutions[i]));
                // Set after the entry is added, so the index exists. The loop ends on the last
                // entry: with three resolutions the value goes 0, 1, 2. A stored selection can
                // replace it during loading.
                resDropdown.Value = i;
            }
            resDropdown.RefreshShownValue();
        }
        // Must come before the calls below, which read the toggles that loading sets.
        LoadPreferences();
        SetInvertYAxis();
        SetCommentary();
        SetCameraSensitivity(cameraSensitivityValue);
        SetSubtitleToggle();
    }

    /// <summary>Writes the preferences in the chosen storage form; a failed write is logged and leaves the old file whole.</summary>
    public void SavePreferences()
    {
        try
        {
            // LoadPreferences makes the same test, so what one writes the other reads; any value
            // but iniFile means the tagged form.
            if (saveAs == saveFormat.iniFile) SaveIniFile();
            else SaveTaggedFile();
        }
        catch (IOException e)
        {
            Log.Error($"Could not save the settings: {e.Message}");
        }
    }

    /// <summary>Reads the stored preferences back into the controls; every readable value is used and each damaged one is a warning.</summary>
    public void LoadPreferences()
    {
        var screen = ScreenService.Of(Host);
        // The wanted size is the screen's until a stored one is read, so a damaged file never leaves it at zero.
        (wantedResX, wantedResY) = (screen.Width, screen.Height);
        StoredPreferencesFound = QualityStored = false;
        if (saveAs == saveFormat.iniFile) QualityStored = LoadIniFile();
        else LoadTaggedFile();
    }

    /// <summary>Whether the last <see cref="LoadPreferences"/> found stored preferences (complete or not) to read.</summary>
    public bool StoredPreferencesFound { get; private set; }

    /// <summary>Whether the last <see cref="LoadPreferences"/> found a stored quality level, chosen by a first run or the player.</summary>
    public bool QualityStored { get; private set; }

    /// <summary>While set, saving leaves the quality level and anti-aliasing out of "Save.txt": the first run's choice is still to be made.</summary>
    public bool QualityOwed { get; set; }

    /// <summary>Deletes eight keys from the engine's preference store; neither storage form is touched.</summary>
    public void DeletePlayerprefs()
    {
        var store = new PreferenceStore(Host.Options.Folders.PersistentDataFolder);
        foreach (var key in DeletedPreferenceKeys) store.DeleteKey(key);
        try
        {
            store.Save();
        }
        catch (IOException e)
        {
            Log.Error($"Could not save the preference store: {e.Message}");
        }
    }

    private void SaveTaggedFile()
    {
        var file = new TaggedSaveFile(Host.Options.Folders.PersistentDataFolder).Open(SaveFile);
        // A damaged file may lack some tags or hold them out of order; written afresh, the fourteen keep their order.
        foreach (string tag in PreferenceTags.All) file.Delete(tag);
        file.SetInt(PreferenceTags.PrefsSaved, 1);
        file.SetFloat(PreferenceTags.CameraSensitivity, cameraSensitivityValue);
        if (!QualityOwed)
        {
            file.SetInt(PreferenceTags.GraphicsSlider, Selection(qualityLevelSlider));
            file.SetInt(PreferenceTags.AntiAliasSlider, Selection(antiAliasSlider));
        }
        file.SetInt(PreferenceTags.SubtitleDropdown, Selection(subtitleDropdown));
        file.SetInt(PreferenceTags.ResDropdown, Selection(resDropdown));
        file.SetInt(PreferenceTags.WantedResolutionX, wantedResX);
        file.SetInt(PreferenceTags.WantedResolutionY, wantedResY);
        file.SetInt(PreferenceTags.VSyncToggle, Flag(vSyncToggle));
        file.SetInt(PreferenceTags.WindowedModeToggle, Flag(windowedModeToggle));
        file.SetInt(PreferenceTags.ImageEffectsToggle, Flag(imageEffectsToggle));
        file.SetInt(PreferenceTags.InvertToggle, Flag(invertToggle));
        file.SetInt(PreferenceTags.SubTitleToggle, Flag(subtitleToggle));
        file.SetInt(PreferenceTags.CommentaryToggle, Flag(commentaryToggle));
        bool keepsCopy = file.KeepsDamagedCopy;
        file.Save();
        if (keepsCopy) Log.Warning($"The damaged {SaveFile} was kept as {Path.GetFileName(file.DamagedCopyPath)} before it was written over.");
    }

    private void LoadTaggedFile()
    {
        TaggedSaveDocument file;
        try
        {
            file = new TaggedSaveFile(Host.Options.Folders.PersistentDataFolder).Open(SaveFile);
        }
        catch (IOException e)
        {
            Log.Warning($"{SaveFile}: {e.Message}; the scene's settings stay.");
            return;
        }
        if (!file.Exists(PreferenceTags.PrefsSaved))
        {
            // No marker in a whole file is a first run; in a damaged one it is a damaged marker, and the rest still counts.
            if (file.LoadWarning is null) return;
            Log.Warning($"{SaveFile} has no readable \"{PreferenceTags.PrefsSaved}\" marker; the settings that can be read are used.");
        }
        StoredPreferencesFound = true;
        Log.Info("Stored preferences found in " + SaveFile);
        if (file.LoadWarning is { } damaged) Log.Warning(damaged);
        var stored = new StoredValues(file);
        // Saved without a quality level, the file was written while the first run's choice was owed; it is still owed.
        QualityStored = file.Exists(PreferenceTags.GraphicsSlider);
        if (QualityStored)
        {
            if (stored.Int(PreferenceTags.GraphicsSlider) is { } graphics) Select(qualityLevelSlider, graphics);
            if (stored.Int(PreferenceTags.AntiAliasSlider) is { } antiAlias) Select(antiAliasSlider, antiAlias);
        }
        if (stored.Int(PreferenceTags.SubtitleDropdown) is { } subtitleChoice) Select(subtitleDropdown, subtitleChoice);
        if (stored.Float(PreferenceTags.CameraSensitivity) is { } sensitivity && CameraSlider is not null) CameraSlider.Value = sensitivity;
        if (stored.Int(PreferenceTags.WantedResolutionX, 1, MaxPixels) is { } x) wantedResX = x;
        if (stored.Int(PreferenceTags.WantedResolutionY, 1, MaxPixels) is { } y) wantedResY = y;
        if (stored.Int(PreferenceTags.ResDropdown) is { } resolution) Select(resDropdown, resolution);
        if (stored.Int(PreferenceTags.WindowedModeToggle) is { } windowed) Switch(windowedModeToggle, windowed);
        if (stored.Int(PreferenceTags.VSyncToggle) is { } vSync) Switch(vSyncToggle, vSync);
        if (stored.Int(PreferenceTags.ImageEffectsToggle) is { } effects) Switch(imageEffectsToggle, effects);
        if (stored.Int(PreferenceTags.InvertToggle) is { } invert) Switch(invertToggle, invert);
        if (stored.Int(PreferenceTags.CommentaryToggle) is { } commentary) Switch(commentaryToggle, commentary);
        if (stored.Int(PreferenceTags.SubTitleToggle) is { } subtitles) Switch(subtitleToggle, subtitles);
        stored.WarnMissing();
    }

    private void SaveIniFile()
    {
        if (iniRefused) throw new IOException($"{IniFileName} could not be read at start, so it is left alone.");
        outPut[0] = string.Format(CultureInfo.InvariantCulture, "Quality level={0}", Selection(qualityLevelSlider));
        outPut[1] = string.Format(CultureInfo.InvariantCulture, "Anti Alias level={0}", Selection(antiAliasSlider));
        outPut[2] = string.Format(CultureInfo.InvariantCulture, "Windowed Mode={0}", Flag(windowedModeToggle));
        outPut[3] = string.Format(CultureInfo.InvariantCulture, "V Sync={0}", Flag(vSyncToggle));
        outPut[4] = string.Format(CultureInfo.InvariantCulture, "Resolution(widthxheight)={0}x{1}", wantedResX, wantedResY);
        var text = new StringBuilder();
        foreach (var line in outPut) text.Append(line).Append(Environment.NewLine);
        if (iniDamagedBytes is { } damaged)
        {
            AtomicFileWriter.Default.Write(IniPath + TaggedSaveDocument.DamagedSuffix, damaged);
            iniDamagedBytes = null;
            Log.Warning($"The damaged {IniFileName} was kept as {IniFileName}{TaggedSaveDocument.DamagedSuffix} before it was written over.");
        }
        AtomicFileWriter.Default.Write(IniPath, new UTF8Encoding(false).GetBytes(text.ToString()));
    }

    // Whether there was a file to read: its quality line is always there, so it counts as stored.
    private bool LoadIniFile()
    {
        iniRefused = false;
        Array.Clear(inPut);
        lineCounter = 0;
        byte[]? bytes;
        try
        {
            bytes = PlayerFile.Read(IniPath, IniMaxBytes);
        }
        catch (IOException e)
        {
            // Saving over it would replace what the player put there (a pipe, a link), so it is left as it is.
            iniRefused = true;
            StoredPreferencesFound = true;
            Log.Warning($"{IniFileName} could not be read ({e.Message}); the settings keep their scene values and are not saved.");
            return true;
        }
        if (bytes is null) return false;
        StoredPreferencesFound = true;
        using (var reader = new StringReader(Encoding.UTF8.GetString(bytes)))
        {
            while (reader.ReadLine() is { } line)
            {
                lineToRead = line;
                splitLine = line.Split('=');
                if (lineCounter < inPut.Length) inPut[lineCounter] = splitLine.Length > 1 ? splitLine[1] : "";
                lineCounter++;
            }
        }
        bool damaged = lineCounter != inPut.Length;
        if (damaged) Log.Warning($"{IniFileName} has {lineCounter} lines, not {inPut.Length}; the lines that can be read are used.");
        int? Slot(string? text, int line, int min = int.MinValue, int max = int.MaxValue)
        {
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max) return value;
            Log.Warning($"Line {line} of {IniFileName} is damaged (\"{Shown(text)}\"); that setting keeps its scene value.");
            damaged = true;
            return null;
        }
        if (Slot(inPut[0], 1) is { } quality) Select(qualityLevelSlider, quality);
        if (Slot(inPut[1], 2) is { } antiAlias) Select(antiAliasSlider, antiAlias);
        splitLine = (inPut[4] ?? "").Split('x');
        if (Slot(splitLine[0], 5, 1, MaxPixels) is { } width) wantedResX = width;
        if (Slot(splitLine.Length > 1 ? splitLine[1] : null, 5, 1, MaxPixels) is { } height) wantedResY = height;
        if (Slot(inPut[2], 3) is { } windowed) Switch(windowedModeToggle, windowed);
        if (Slot(inPut[3], 4) is { } vSync) Switch(vSyncToggle, vSync);
        iniDamagedBytes = damaged ? bytes : null;
        return true;
    }

    // Shows a damaged value in a log line: bounded, one line, no control characters.
    private static string Shown(string? text) =>
        text is null ? "" : new string([.. text.Take(40).Select(c => char.IsControl(c) ? '?' : c)]);

    /// <summary>
    /// A control the scene lacks is saved as 0, the same as a first entry.
    /// </summary>
    private static int Selection(Dropdown? dropdown) => dropdown?.Value ?? 0;

    private static int Flag(Toggle? toggle) => toggle is { IsOn: true } ? 1 : 0;

    private static void Select(Dropdown? dropdown, int index)
    {
        if (dropdown is not null) dropdown.Value = index;
    }

    private static void Switch(Toggle? toggle, int stored)
    {
        // Only 1 means on; 0, 2 or -1 all switch the toggle off.
        if (toggle is not null) toggle.IsOn = stored == 1;
    }
}
