/*
 * Plays the shelter stone from the player's side: the lines it speaks when the fox stands near it,
 * and the panel for leaving a message. Each test builds a ShelterStoneWorld with the fox inside or
 * outside the stone's space, then steps frames or sends keys, pad buttons and typed text. Results
 * come from the static subtitle queue, the panel, the event system's selection, the
 * SaveUserMessages objects and the fox's input flag. In the panel, Return moves from the message
 * to the name to Send, and a further Return presses Send.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Game.Subtitling;

namespace Foxglade.Tests.Messages;

/// <summary>
/// The subtitle queue is static, so sharing one collection keeps xUnit from running this class in
/// parallel with others in it.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class ShelterStoneTests
{
    private const string Default = "This place can be a shelter if you let it.";
    private const string Hint = "Press E, or Y on the gamepad, to leave a message of your own.";
    /// <summary>
    /// The fox's two standing places relative to the stone at the origin: about 1.4 units away
    /// along the ground, and 6 units away.
    /// </summary>
    private static readonly Vector3 Inside = new(1.2f, 0.05f, 0.8f);
    private static readonly Vector3 Outside = new(0, 0.05f, 6f);

    [Fact]
    public void Offline_the_narrator_line_comes_first_then_the_default_sentence_in_the_narrator_look_then_the_hint()
    {
        using var w = new ShelterStoneWorld(Inside);
        string narrator = Subtitles.getMessageByID("shelter_1");
        w.Host.Step(10);
        Assert.Equal([narrator], w.Lines);

        // At 10 frames only the narrator has spoken; by frame 190 the default sentence and the
        // hint have followed.
        w.Host.Step(180);

        Assert.Equal([narrator, Default, Hint], w.Lines);
        // Index 1 is the default sentence, which must look like the narrator's own lines.
        var said = Subtitles.subtitles[1];
        Assert.True(said.italic);
        Assert.Equal(Color.White, said.color);
    }

    [Fact]
    public void The_message_waits_for_the_fetch_and_an_empty_one_is_not_shown()
    {
        // With the fetch object switched off, nothing fills the global string until the test does
        // so below.
        using var w = new ShelterStoneWorld(Inside, fetch: false);
        string narrator = Subtitles.getMessageByID("shelter_1");
        // 300 frames is well beyond the 190 in which the offline lines all appear, so the silence
        // here is a real wait and not a delay still running.
        w.Host.Step(300);
        Assert.Equal([narrator], w.Lines);

        GlobalVariables.Of(w.Engine).String("WebStringGlobal").Value = "Rest here, little fox.";
        w.Host.Step();
        Assert.Equal([narrator, "Rest here, little fox.", Hint], w.Lines);
    }

    [Fact]
    public void Walking_past_outside_the_space_reads_nothing()
    {
        using var w = new ShelterStoneWorld(Outside);
        w.Host.Step(200);
        Assert.Empty(w.Lines);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void E_or_the_north_button_inside_opens_the_panel_on_the_message_field_and_stops_the_fox(bool inside, bool pad)
    {
        using var w = new ShelterStoneWorld(inside ? Inside : Outside);
        if (pad) w.Pad(GamepadButton.North);
        else w.Tap(KeyCode.E);
        // The text is typed in the outside cases too, where the panel must stay closed and the fox
        // must keep its input.
        w.Type("Hi");

        Assert.Equal(inside, w.Panel.IsOpen);
        Assert.Equal(!inside, w.Fox.GameplayInputAllowed);
        if (inside)
        {
            Assert.Equal(w.Panel.MessageField!.SceneObject, w.EventSystem.CurrentSelectedObject);
            // The key that opened the panel is not typed into it.
            Assert.Equal("Hi", w.Panel.MessageField.Text);
        }
    }

    [Fact]
    public void Send_leaves_the_typed_message_and_name_closes_the_panel_and_gives_the_fox_back_its_input()
    {
        using var w = new ShelterStoneWorld(Inside);
        w.Tap(KeyCode.E);
        w.Type(" Rest here, little fox. ");
        // The first Return moves on to the name field, the second to the Send button, and the
        // third presses it.
        w.Tap(KeyCode.Return);
        w.Type("Mira");
        w.Tap(KeyCode.Return);
        Assert.Equal("Send Button", w.EventSystem.CurrentSelectedObject?.Name);
        w.Tap(KeyCode.Return);
        w.Host.Step(2);

        var sent = Assert.Single(w.Sent);
        // The spaces typed around the message are trimmed before it is sent.
        Assert.Equal("Rest here, little fox.", sent.message);
        Assert.Equal("Mira", sent.author);
        Assert.True(sent.IsActiveAndEnabled);
        // It went to the service: with none set up, it says so.
        Assert.Contains(w.Host.LogLines, l => l.Message.StartsWith("The message service is not set up", StringComparison.Ordinal));
        Assert.False(w.Panel.IsOpen);
        Assert.True(w.Fox.GameplayInputAllowed);
        Assert.Null(w.EventSystem.CurrentSelectedObject);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_message_is_not_sent_and_the_panel_asks_for_one(string typed)
    {
        using var w = new ShelterStoneWorld(Inside);
        w.Tap(KeyCode.E);
        w.Type(typed);
        // With nothing usable typed, the three Returns still walk to Send and press it; the panel
        // then refuses, stays open and selects the message field again. Text made only of spaces
        // counts as empty.
        w.Tap(KeyCode.Return);
        w.Tap(KeyCode.Return);
        w.Tap(KeyCode.Return);
        w.Host.Step(2);

        Assert.Empty(w.Sent);
        Assert.True(w.Panel.IsOpen);
        Assert.Equal("Write a message first.", w.Panel.Status!.Text);
        Assert.Equal(w.Panel.MessageField!.SceneObject, w.EventSystem.CurrentSelectedObject);
    }

    [Fact]
    public void The_stone_speaks_and_labels_its_panel_in_the_device_language()
    {
        using var w = new ShelterStoneWorld(Inside, language: "de");
        // By frame 190 the hint is the last line queued, as in the English run.
        w.Host.Step(190);
        Assert.Equal("Drück E oder Y am Gamepad, um selbst eine Nachricht zu hinterlassen.", w.Lines.Last());

        w.Tap(KeyCode.E);
        w.Host.Step();
        var texts = w.Panel.SceneObject.GetComponentsInChildren<Engine.UI.TextElement>().Select(t => t.Text).ToList();
        Assert.Contains("Eine Nachricht hinterlassen", texts);
        Assert.Contains("Senden", texts);
        Assert.Contains("Abbrechen", texts);
        w.Tap(KeyCode.Return);
        w.Tap(KeyCode.Return);
        w.Tap(KeyCode.Return);
        w.Host.Step(2);
        // The status text is translated as well, not only the labels set when the panel is built.
        Assert.Equal("Schreib zuerst eine Nachricht.", w.Panel.Status!.Text);
    }

    [Theory]
    [InlineData("Escape while typing")]
    [InlineData("the pad's East button")]
    [InlineData("the Cancel button")]
    public void Cancel_closes_without_sending(string how)
    {
        using var w = new ShelterStoneWorld(Inside);
        w.Tap(KeyCode.E);
        w.Type("Almost said something");
        switch (how)
        {
            case "Escape while typing":
                w.Tap(KeyCode.Escape);
                break;
            case "the pad's East button":
                w.Pad(GamepadButton.East);
                break;
            default:
                // Two Returns reach the Send button, and Right then moves the selection to Cancel
                // beside it.
                w.Tap(KeyCode.Return);
                w.Tap(KeyCode.Return);
                w.Tap(KeyCode.RightArrow);
                Assert.Equal("Cancel Button", w.EventSystem.CurrentSelectedObject?.Name);
                w.Tap(KeyCode.Return);
                break;
        }
        w.Host.Step(2);

        Assert.False(w.Panel.IsOpen, how);
        Assert.Empty(w.Sent);
        Assert.True(w.Fox.GameplayInputAllowed);
    }
}
