/*
 * Checks that texts naming a control show what the player has bound, in several languages. Each
 * test first calls Rebind, which changes the live PlayerOptions bindings of the shared world.
 * Subtitle hints are then followed to the drawn text, while menu prompts are translated and filled
 * directly. Because xUnit creates a new instance for each case, every case starts with a new world
 * and rebinds from the start.
 */
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Screen;
using Foxglade.Game.Options;
using Foxglade.Game.Subtitling;
using Foxglade.Game.Translations;
using Foxglade.Tests.Subtitling;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Options;

[Collection(ClassWideStateCollection.Name)]
public sealed class ControlPromptTests : IDisposable
{
    private readonly SubtitleWorld world = new(GameDataFolder.Path);

    public void Dispose() => world.Dispose();

    // After the rebind below: Interact on K and RB, the machine on J and the pad's top button (Y on a common pad).
    [Theory]
    [InlineData("en", "hint_use", "press J to start it")]
    [InlineData("de", "hint_use", "drücke J, um")]
    [InlineData("en", "hint_use_pad", "press Y to start it")]
    [InlineData("ru", "hint_use_pad", "нажмите Y, чтобы")]
    [InlineData("fr", "lorem", "K ouvre les portes")]
    [InlineData("en", "lorem", "Press K to open doors")]
    public void A_hint_line_names_the_controls_the_player_bound(string language, string id, string expected)
    {
        world.AddSubtitles();
        // The language file is loaded before the line is shown by its id, so the id resolves to
        // that language's text.
        Subtitles.loadFromXML($"subtitles_{language}.xml");
        Rebind();

        Subtitles.showByID(id);
        world.Host.Step();

        // The drawn commands are searched instead of the queue, so the control's name must have
        // reached the screen. Only a fragment is matched because the line holds more text.
        Assert.Contains(world.Host.Drawing.Commands, c => c.Kind == DrawKind.Text && c.Text!.Contains(expected, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Press {Interact} to open", "Press K to open")]
    [InlineData(SystemLanguage.German, "Press {Interact} to close", "Drück K zum Schließen")]
    [InlineData(SystemLanguage.English, "Press {Interact}, or {Interact.pad} on the gamepad, to leave a message of your own.", "Press K, or RB on the gamepad, to leave a message of your own.")]
    [InlineData(SystemLanguage.German, "Press {Interact}, or {Interact.pad} on the gamepad, to leave a message of your own.", "Drück K oder RB am Gamepad, um selbst eine Nachricht zu hinterlassen.")]
    public void A_prompt_names_the_controls_the_player_bound(SystemLanguage language, string prompt, string expected)
    {
        var bindings = Rebind();

        // The English prompt, placeholders included, is the translation key, so translating comes
        // before filling. {Interact} becomes K and {Interact.pad} becomes RB, wherever the
        // translated sentence puts them.
        Assert.Equal(expected, ControlPrompts.Fill(MenuTranslations.For(prompt, language), bindings, language, ControlNames.PadFamily.Xbox));
    }

    private ControlBindings Rebind()
    {
        var bindings = PlayerOptions.Of(world.Host.Engine).Bindings;
        // Gives the position in Controls that the bind methods take, or -1 for an unknown id.
        int Index(string id) => ControlBindings.Controls.ToList().FindIndex(c => c.Id == id);
        // Each bind must succeed, otherwise the expected texts would be checked against the
        // default controls.
        Assert.True(bindings.TryBindKey(Index("Interact"), KeyCode.K, out _));
        Assert.True(bindings.TryBindKey(Index("Use"), KeyCode.J, out _));
        // Taking the top button swaps it: Interact gets the machine's old right shoulder.
        Assert.True(bindings.TryBindButton(Index("Use"), GamepadButton.North, out _));
        return bindings;
    }
}
