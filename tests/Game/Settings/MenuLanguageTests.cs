using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Engine.UI;
using Foxglade.Game.Menus;
using Foxglade.Game.Translations;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Settings;

/// <summary>Every page of the menus, opened in each language, shows no English a player would have to read.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class MenuLanguageTests
{
    // What keyboards and pads print on their keys, the same in every language.
    private static readonly HashSet<string> Printed = new(StringComparer.Ordinal)
    {
        "Shift", "Ctrl", "Alt", "AltGr", "Enter", "Esc", "Tab", "Backspace", "Num", "Del", "Ins", "Home", "End", "PgUp", "PgDn",
        "LB", "RB", "LT", "RT", "LS", "RS", "Start", "Back",
    };

    [Theory]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("es")]
    [InlineData("it")]
    [InlineData("ru")]
    [InlineData("ja")]
    [InlineData("ko")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    [InlineData("pt-BR")]
    public void Every_menu_page_is_in_the_device_language(string language)
    {
        var english = Texts("en", PlayMenu).Concat(Texts("en", MainMenu)).ToDictionary();
        var translated = Texts(language, PlayMenu).Concat(Texts(language, MainMenu)).ToDictionary();

        var untranslated = translated
            .Where(t => english.TryGetValue(t.Key, out var e) && e == t.Value && ReadsAsEnglish(t.Value) && !SameInBoth(t.Value, language))
            // The subtitle languages are named each in its own tongue, as a language list should be; the game's name is
            // its name everywhere, and the hidden debug panel is for the developers.
            .Where(t => !t.Key.Contains("Subtitle Language Dropdown", StringComparison.Ordinal) && t.Value != "Foxglade" && !t.Key.Contains("Debug Canvas", StringComparison.Ordinal))
            .Select(t => $"{t.Key}: \"{t.Value}\"")
            .ToList();
        Assert.True(untranslated.Count == 0, $"Left in English in {language}:\n{string.Join('\n', untranslated)}");
        Assert.True(translated.Count > 150, $"Only {translated.Count} texts were found on the pages.");
    }

    // Words of two or more Latin letters that no keyboard prints.
    private static bool ReadsAsEnglish(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, "[A-Za-z]{2,}").Any(m => !Printed.Contains(m.Value));

    // A few words are spelled the same in a language as in English ("Standard" in German, "Volume" in French).
    private static bool SameInBoth(string text, string language)
    {
        var lang = Engine.Screen.DeviceLanguage.FromTag(language);
        return MenuTranslations.Has(text) && MenuTranslations.For(text, lang) == text;
    }

    private static void PlayMenu(Scene scene) => SettingsMenuBuilder.Build(scene, playable: true, firstPerson: false);

    private static void MainMenu(Scene scene) => Game.Scenes.MainMenuScene.Build(2)(scene);

    /// <summary>Every text of a menu scene with all its pages open, by object path.</summary>
    private static Dictionary<string, string> Texts(string language, Action<Scene> build)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new GameFolders(GameDataFolder.Path, folder.File("p"), folder.File("a")), language: language, fontMetrics: new Gui.FixedAdvances());
        host.Engine.Scenes.Register(new SceneDefinition("Menus", build));
        host.Engine.Scenes.Load(0);
        host.Step(2);
        foreach (var obj in host.Engine.Scenes.Active!.AllObjects().ToList()) obj.SetActive(true);
        host.Step(3);

        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var obj in host.Engine.Scenes.Active!.AllObjects())
        {
            string path = build.Method.Name + ":" + Path(obj);
            if (obj.GetComponent<TextElement>() is { } text && !string.IsNullOrWhiteSpace(text.Text)) texts[path] = text.Text;
            if (obj.GetComponent<Engine.UI.Dropdown>() is { } dropdown)
                for (int i = 0; i < dropdown.Options.Count; i++) texts[$"{path}#{i}"] = dropdown.Options[i];
        }
        return texts;
    }

    private static string Path(SceneObject obj) => obj.Parent is { } parent ? $"{Path(parent)}/{obj.Name}" : obj.Name;
}
