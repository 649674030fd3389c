using System.Globalization;
using System.Text;
using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Engine.Storage;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Settings;

public sealed partial class settingsMenu
{
    private const string SaveFile = "Save.txt";
    private const string IniFileName = "QualitySettings.ini";

    private static readonly string[] DeletedPreferenceKeys =
        ["prefsSaved", "graphicsSlider", "antiAliasSlider", "wantedResolutionX", "wantedResolutionY", "windowedModeToggle", "vSyncToggle", "subtitleDropdown"];

    private string IniPath => Host.Options.Folders.ApplicationDataPath + "/" + IniFileName;

    /// <summary>Start-up: fills the resolution list, loads the stored preferences, then applies the ones that act on the game.</summary>
    public void SetValues()
    {
        resolutions = [.. ScreenService.Of(Host).SupportedResolutions];
        if (resDropdown is not null)
        {
            resDropdown.Options.Clear();
            for (int i = 0; i < resolutions.Length; i++)
            {
                resDropdown.Options.Add(ResToString(resolutions[i]));
                resDropdown.Value = i;
            }
            resDropdown.RefreshShownValue();
        }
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
            if (saveAs == saveFormat.iniFile) SaveIniFile();
            else SaveTaggedFile();
        }
        catch (IOException e)
        {
            Log.Error($"Could not save the settings: {e.Message}");
        }
    }

    /// <summary>Reads the stored preferences back into the controls; damaged storage keeps what was read and logs one warning.</summary>
    public void LoadPreferences()
    {
        var screen = ScreenService.Of(Host);
        // The wanted size is the screen's until a stored one is read, so a damaged file never leaves it at zero.
        (wantedResX, wantedResY) = (screen.Width, screen.Height);
        StoredPreferencesFound = false;
        if (saveAs == saveFormat.iniFile) LoadIniFile();
        else LoadTaggedFile();
    }

    /// <summary>Whether the last <see cref="LoadPreferences"/> found stored preferences (complete or not) to read.</summary>
    public bool StoredPreferencesFound { get; private set; }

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
        file.SetInt("Pref_PrefsSaved", 1);
        file.SetFloat("Pref_CameraSensitivity", cameraSensitivityValue);
        file.SetInt("Pref_GraphicsSlider", Selection(qualityLevelSlider));
        file.SetInt("Pref_AntiAliasSlider", Selection(antiAliasSlider));
        file.SetInt("Pref_SubtitleDropdown", Selection(subtitleDropdown));
        file.SetInt("Pref_ResDropdown", Selection(resDropdown));
        file.SetInt("Pref_WantedResolutionX", wantedResX);
        file.SetInt("Pref_WantedResolutionY", wantedResY);
        file.SetInt("Pref_VSyncToggle", Flag(vSyncToggle));
        file.SetInt("Pref_WindowedModeToggle", Flag(windowedModeToggle));
        file.SetInt("Pref_ImageEffectsToggle", Flag(imageEffectsToggle));
        file.SetInt("Pref_InvertToggle", Flag(invertToggle));
        file.SetInt("Pref_SubTitleToggle", Flag(subtitleToggle));
        file.SetInt("Pref_CommentaryToggle", Flag(commentaryToggle));
        file.Save();
    }

    private void LoadTaggedFile()
    {
        TaggedSaveDocument file;
        try
        {
            file = new TaggedSaveFile(Host.Options.Folders.PersistentDataFolder).Open(SaveFile);
            if (!file.Exists("Pref_PrefsSaved")) return;
        }
        catch (IOException e)
        {
            Log.Warning($"{SaveFile}: {e.Message}; the scene's settings stay.");
            return;
        }
        StoredPreferencesFound = true;
        Log.Info("Stored preferences found in " + SaveFile);
        try
        {
            Select(qualityLevelSlider, file.GetInt("Pref_GraphicsSlider"));
            Select(antiAliasSlider, file.GetInt("Pref_AntiAliasSlider"));
            Select(subtitleDropdown, file.GetInt("Pref_SubtitleDropdown"));
            if (CameraSlider is not null) CameraSlider.Value = file.GetFloat("Pref_CameraSensitivity");
            wantedResX = file.GetInt("Pref_WantedResolutionX");
            wantedResY = file.GetInt("Pref_WantedResolutionY");
            Select(resDropdown, file.GetInt("Pref_ResDropdown"));
            Switch(windowedModeToggle, file.GetInt("Pref_WindowedModeToggle"));
            Switch(vSyncToggle, file.GetInt("Pref_VSyncToggle"));
            Switch(imageEffectsToggle, file.GetInt("Pref_ImageEffectsToggle"));
            Switch(invertToggle, file.GetInt("Pref_InvertToggle"));
            Switch(commentaryToggle, file.GetInt("Pref_CommentaryToggle"));
            Switch(subtitleToggle, file.GetInt("Pref_SubTitleToggle"));
            if (file.LoadWarning is { } damaged) Log.Warning(damaged);
        }
        catch (SaveDataException e)
        {
            Log.Warning($"{SaveFile} is incomplete ({e.Message}); the rest of the settings keep their scene values.");
        }
    }

    private void SaveIniFile()
    {
        outPut[0] = string.Format(CultureInfo.InvariantCulture, "Quality level={0}", Selection(qualityLevelSlider));
        outPut[1] = string.Format(CultureInfo.InvariantCulture, "Anti Alias level={0}", Selection(antiAliasSlider));
        outPut[2] = string.Format(CultureInfo.InvariantCulture, "Windowed Mode={0}", Flag(windowedModeToggle));
        outPut[3] = string.Format(CultureInfo.InvariantCulture, "V Sync={0}", Flag(vSyncToggle));
        outPut[4] = string.Format(CultureInfo.InvariantCulture, "Resolution(widthxheight)={0}x{1}", wantedResX, wantedResY);
        var text = new StringBuilder();
        foreach (var line in outPut) text.Append(line).Append(Environment.NewLine);
        AtomicFileWriter.Default.Write(IniPath, new UTF8Encoding(false).GetBytes(text.ToString()));
    }

    private void LoadIniFile()
    {
        if (!File.Exists(IniPath)) return;
        StoredPreferencesFound = true;
        try
        {
            Array.Clear(inPut);
            lineCounter = 0;
            using (var reader = new StreamReader(IniPath, Encoding.UTF8))
            {
                while (reader.ReadLine() is { } line)
                {
                    lineToRead = line;
                    splitLine = line.Split('=');
                    if (lineCounter < inPut.Length) inPut[lineCounter] = splitLine.Length > 1 ? splitLine[1] : "";
                    lineCounter++;
                }
            }
            Select(qualityLevelSlider, Number(inPut[0]));
            Select(antiAliasSlider, Number(inPut[1]));
            splitLine = (inPut[4] ?? "").Split('x');
            wantedResX = Number(splitLine[0]);
            wantedResY = Number(splitLine.Length > 1 ? splitLine[1] : null);
            Switch(windowedModeToggle, Number(inPut[2]));
            Switch(vSyncToggle, Number(inPut[3]));
        }
        catch (Exception e) when (e is FormatException or OverflowException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{IniFileName} could not be read ({e.Message}); the rest of the settings keep their scene values.");
        }
    }

    private static int Number(string? text) =>
        int.Parse(text ?? throw new FormatException("a line is missing"), NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static int Selection(Dropdown? dropdown) => dropdown?.Value ?? 0;

    private static int Flag(Toggle? toggle) => toggle is { IsOn: true } ? 1 : 0;

    private static void Select(Dropdown? dropdown, int index)
    {
        if (dropdown is not null) dropdown.Value = index;
    }

    private static void Switch(Toggle? toggle, int stored)
    {
        if (toggle is not null) toggle.IsOn = stored == 1;
    }
}
