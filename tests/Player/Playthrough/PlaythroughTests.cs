/*
 * Replays the recorded input script in a headless game and judges the run by its log, its queued
 * subtitles and its active scene. A second test, run only on request, lets a pilot walk the route
 * and writes that same script file, so the recorder's output is the replay's input. A change to
 * the route therefore reaches the replay only after a new recording. Subtitles are static state,
 * which is why the class belongs to a shared test collection.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Game.Story;
using Foxglade.Game.Subtitling;

namespace Foxglade.Tests.Playthrough;

/// <summary>The game played from the main menu to the ending by the input script kept in tests/Player/Playthrough.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class PlaythroughTests
{
    private static readonly string[] NarratorLines =
        ["intro_1", "intro_2", "intro_3", "sawmill_1", "sawmill_2", "cottage_1", "cottage_2", "shelter_1", "house_1", "den_1", "den_2", "ending_1", "ending_2"];

    [SkippableFact]
    public void The_scripted_playthrough_reaches_every_place_and_the_ending()
    {
        using var game = new PlaythroughGame();
        var script = InputScript.Parse(File.ReadAllText(PlaythroughGame.ScriptPath));
        // Queue the script before the first step: its events are keyed to frame numbers counted
        // from 1.
        game.Play(script);
        while (game.SceneName != "Glade" && game.Engine.Time.FrameCount < 60 * 30) game.Step();
        Skip.If(game.Engine.Find("Story") is null, "The glade holds no story yet: its builder has to call StoryScenery.Add.");

        // Both conditions are needed: the end state alone would stop the loop before the menu is
        // back, and the menu alone would not prove the ending. The limit is the script's length
        // plus 1800 frames (30 s), counted from here.
        for (int frame = 0; frame < script.LastFrame + 60 * 30 && !(game.Logged("Story state: Story/End") && game.SceneName == "MainMenu"); frame++)
            game.Step();

        foreach (var place in new[] { StoryPlace.Sawmill, StoryPlace.Cottage, StoryPlace.ShelterStone, StoryPlace.HouseDoor, StoryPlace.Den })
            Assert.True(game.Logged($"Story state: {place}/Arrived"), $"{place} was not reached.");
        Assert.True(game.Logged("Story state: House/Inside"), "The house was not entered.");
        Assert.True(game.Logged("Story: the fox comes out of the house"), "The house was not left.");
        // Said holds texts, not ids, so each id is looked up first; the order of the lines is not
        // checked.
        foreach (string id in NarratorLines) Assert.Contains(Subtitles.getMessageByID(id), game.Said);
        // The script plays with the gamepad, so the machine's hint names its button.
        Assert.Contains(Subtitles.getMessageByID("hint_use_pad"), game.Said);
        Assert.Contains(Subtitles.getMessageByID("hint_cap"), game.Said);
        Assert.True(game.Logged("Story state: Story/End"), "The ending was not reached.");
        Assert.Equal("MainMenu", game.SceneName);
        Assert.DoesNotContain(game.Host.LogLines, l => l.Level == LogLevel.Error);
    }

    /// <summary>Writes the script again after the world changed: FOXGLADE_RECORD_PLAYTHROUGH=1 dotnet test --filter Recording.</summary>
    [SkippableFact]
    public void Recording_the_playthrough_script()
    {
        // Recording overwrites the script in the repository, so an ordinary test run must not get
        // past this line.
        Skip.IfNot(Environment.GetEnvironmentVariable("FOXGLADE_RECORD_PLAYTHROUGH") == "1", "Set FOXGLADE_RECORD_PLAYTHROUGH=1 to record the script.");
        using var game = new PlaythroughGame();
        var pilot = new PlaythroughPilot(game);

        try
        {
            PlaythroughRoute.Drive(game, pilot);
        }
        catch (InvalidOperationException e)
        {
            // The pilot's message tells where the walk failed; the last twelve story lines tell
            // how far the plot had come.
            var story = game.Host.LogLines.Where(l => l.Message.StartsWith("Story", StringComparison.Ordinal)).TakeLast(12).Select(l => l.Message);
            throw new InvalidOperationException($"{e.Message} The story's last steps: {string.Join("; ", story)}", e);
        }

        // Reached only when the whole route succeeded, so a failed recording leaves the old script
        // in place.
        File.WriteAllLines(PlaythroughGame.ScriptPath,
        [
            "# The whole game, from the main menu to the ending, as a player plays it with a gamepad.",
            "# Recorded by the test Recording_the_playthrough_script; watch it with",
            "#   dotnet run --project player -- --fixed-step --seed 1 --input-script tests/Player/Playthrough/playthrough.txt",
            .. pilot.Lines,
        ]);
    }
}
