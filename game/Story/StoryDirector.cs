using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Game.Loading;
using Foxglade.Game.Subtitling;

namespace Foxglade.Game.Story;

/// <summary>The operations the story's state machines call by name: lines, hints, progress, the fox's sad walk and the way back to the menu.</summary>
/// <remarks>Sits on the "Story" object with the machines; each machine is named after its place, the main one "Story".</remarks>
public sealed class StoryDirector : Component
{
    /// <summary>The main machine's name.</summary>
    public const string MainMachine = "Story";

    /// <summary>The global boolean that is true while the narrator is neither telling nor has a line on screen; a place's lines wait for it.</summary>
    public const string NarratorQuiet = "NarratorQuiet";

    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();

    private readonly Dictionary<string, SubtitleMessage> hintsShown = [];
    private SceneObject? fox;
    private bool padLastUsed;
    private int telling;
    private double saidUntil;

    /// <summary>Where the fox stands when the story continues at a place; coming out of the house, the door puts it outside.</summary>
    public Dictionary<StoryPlace, Vector3> SpawnPoints = [];

    /// <summary>The closing card, shown at the end.</summary>
    public ClosingCard? Card;

    /// <summary>Whether <paramref name="obj"/> is the player: the fox outside, the walker in the house.</summary>
    public static bool IsPlayer(SceneObject obj) => obj.Tag == "Player" || obj.Name == "SimplePlayer";

    /// <inheritdoc/>
    protected override void OnStart() => fox = Host.FindWithTag("Player") ?? Host.Find("SimplePlayer");

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        // Hints name the controls of whatever the player touched last.
        var input = Host.Input;
        if (PadTouched(input)) padLastUsed = true;
        else if (input.AnyKeyPressed || input.WasMousePressed(MouseButton.Left) || input.WasMousePressed(MouseButton.Right)) padLastUsed = false;
        GlobalVariables.Of(Host).Bool(NarratorQuiet).Value = telling == 0 && Host.Time.Time >= saidUntil;
    }

    /// <summary>Queues the subtitle line <paramref name="id"/>; the narrator is not quiet until it has faded (or at once under "DebugFast").</summary>
    public void Say(string id)
    {
        Subtitles.showByID(id);
        if (GlobalVariables.Of(Host).Bool("DebugFast").Value) return;
        var line = Subtitles.subtitles[^1];
        float fadeOut = Subtitles.instance?.fadeOutTime ?? 0.5f;
        saidUntil = Math.Max(saidUntil, Host.Time.Time + line.duration + fadeOut);
    }

    /// <summary>Marks the start (true) or end (false) of lines told with pauses between them, so no other place speaks in a pause.</summary>
    public void Telling(bool on) => telling = Math.Max(0, telling + (on ? 1 : -1));

    /// <summary>Queues the hint <paramref name="id"/>, or its gamepad wording "<paramref name="id"/>_pad" when the gamepad was used last.</summary>
    public void Hint(string id)
    {
        Subtitles.showByID(padLastUsed && Subtitles.subtitlesDatabase.ContainsKey(id + "_pad") ? id + "_pad" : id);
        hintsShown[id] = Subtitles.subtitles[^1];
    }

    /// <summary>Fades the hint <paramref name="id"/> out now, if it is still on screen: the player has left what it names.</summary>
    public void EndHint(string id)
    {
        if (hintsShown.Remove(id, out var line)) Subtitles.FadeOutNow(line);
    }

    /// <summary>Notes that the fox reached <paramref name="place"/> (a <see cref="StoryPlace"/> name).</summary>
    public void Reach(string place) => StoryProgress.Current.Reach(Enum.Parse<StoryPlace>(place));

    /// <summary>Tells the machine of <paramref name="place"/> "Known" when the place was reached before, so its lines are not said again.</summary>
    public void Recall(string place)
    {
        if (StoryProgress.Current.HasReached(Enum.Parse<StoryPlace>(place)))
            StateMachine.Find(SceneObject, place)?.SendEvent("Known");
    }

    /// <summary>Sets up the story where the player left it and tells the main machine "Fresh", "Continued" or "Sad" (after the den).</summary>
    public void Resume()
    {
        var progress = StoryProgress.Current;
        fox ??= Host.FindWithTag("Player");
        // Only Continue puts the fox back; coming out of the house, the door's arrival point places it.
        bool continuing = StoryProgress.TakeContinuing();
        if (progress.LastPlace == StoryPlace.House) Log.Info("Story: the fox comes out of the house");
        else if (continuing && progress.LastPlace is StoryPlace last && SpawnPoints.TryGetValue(last, out var at) && fox is not null)
        {
            fox.Transform.Position = at;
            Log.Info($"Story: the fox goes on from {last}");
        }
        string start = !progress.HasBegun ? "Fresh" : progress.HasReached(StoryPlace.Den) ? "Sad" : "Continued";
        StateMachine.Find(SceneObject, MainMachine)?.SendEvent(start);
    }

    /// <summary>Starts the fox's sad walk: it walks slowly from now on and no longer jumps or runs.</summary>
    public void StartSadWalk()
    {
        Log.Info("Story: the sad walk begins");
        fox?.SendMessage("StartSadWalk");
    }

    /// <summary>Takes the controls away from the player for the ending.</summary>
    public void StopPlayerControl() => fox?.SendMessage("StopPlayerControl");

    /// <summary>The story's first moment: the fox, curled up in the hollow, wakes through the first level's animation; the player waits for it.</summary>
    public void WakeFox()
    {
        Log.Info("Story: the fox wakes");
        fox?.SendMessage("StopPlayerControl");
        fox?.SendMessage("StartLevel1Animation");
    }

    /// <summary>Gives the controls back to the player.</summary>
    public void ResumePlayerControl() => fox?.SendMessage("ResumePlayerControl");

    /// <summary>The ending: the fox lies down where it stands by the stone and curls up to sleep.</summary>
    public void CurlUp()
    {
        Log.Info("Story: the fox curls up by the stone");
        // An eighth of the clip it leaves: a short settle into lying down.
        fox?.GetComponent<Animator>()?.CrossFade("Curl Up", 0.125f);
    }

    /// <summary>The story is told: the next Play or Continue starts afresh.</summary>
    public void FinishStory()
    {
        StoryProgress.Finish();
        Log.Info("Story: the end");
    }

    /// <summary>Shows the closing card.</summary>
    public void ShowClosingCard() => Card?.Show();

    /// <summary>Goes back to the main menu through the loading screen.</summary>
    public void ReturnToMenu() => LoadingScreenManager.LoadScene(BuildIndex.MainMenu);

    private static bool PadTouched(RawInput input)
    {
        for (int pad = 0; pad < RawInput.GamepadSlots; pad++)
        {
            if (!input.IsGamepadConnected(pad)) continue;
            foreach (var button in Buttons)
                if (input.WasGamepadPressed(pad, button)) return true;
            if (Math.Abs(input.GamepadAxisValue(pad, GamepadAxis.LeftX)) > 0.5f || Math.Abs(input.GamepadAxisValue(pad, GamepadAxis.LeftY)) > 0.5f) return true;
        }
        return false;
    }
}
