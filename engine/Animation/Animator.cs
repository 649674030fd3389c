using Foxglade.Engine.Core;

namespace Foxglade.Engine.Animation;

/// <summary>Runs an animator controller on its object: states, boolean parameters, transitions and cross-fades.</summary>
/// <remarks>
/// Advances by game time in its update hook. Events of the clips it passes run the operation of their name: one
/// bound with <see cref="BindEvent"/>, else the object's message of that name.
/// </remarks>
public sealed class Animator : Component, IClipEventTarget
{
    private readonly Dictionary<string, Action> boundEvents = [];
    private AnimatorController? controller;
    private Playback? playback;

    /// <summary>The controller run; an override set of the same states keeps the state, time and parameters.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            var old = controller;
            controller = value;
            if (value is not null && old is not null && value.SharesStatesWith(old) && Own() is { } p) p.Reclip(value);
            else playback = null;
        }
    }

    /// <summary>How fast everything runs.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state playing (the one faded from, during a cross-fade), or null before the first evaluation.</summary>
    public string? CurrentState => Own()?.State?.Name;

    /// <summary>The state being faded to, or null.</summary>
    public string? NextState => Own()?.Next?.Name;

    /// <summary>Whether a cross-fade is under way.</summary>
    public bool IsInTransition => Own()?.Next is not null;

    /// <summary>Time in the current state as a fraction of its clip; 1 is one pass.</summary>
    public float NormalizedTime => Own()?.Clip is { } c && c.Clip.Length > 0f ? c.Time / c.Clip.Length : 0f;

    /// <summary>Sets a boolean parameter; a name the controller lacks is logged and ignored.</summary>
    public void SetBool(string name, bool value)
    {
        if (Run() is not { } p || !p.Parameters.ContainsKey(name))
        {
            Host.Log.Warning($"Parameter '{name}' does not exist on {SceneObject.Name}.");
            return;
        }
        p.Parameters[name] = value;
    }

    /// <summary>A boolean parameter's value; false for a name the controller lacks.</summary>
    public bool GetBool(string name) => Run() is { } p && p.Parameters.GetValueOrDefault(name);

    /// <summary>Enters a state at once, from its start.</summary>
    public void Play(string state)
    {
        if (Run() is not { } p || Find(state) is not { } s) return;
        p.Enter(s);
    }

    /// <summary>Fades from the current state into <paramref name="state"/> over a fraction of the current clip's length.</summary>
    public void CrossFade(string state, float normalizedDuration)
    {
        if (Run() is not { } p || Find(state) is not { } s) return;
        if (p.State is null) p.Enter(s);
        else if (p.State != s || p.Next is not null) p.FadeTo(s, normalizedDuration);
    }

    /// <summary>Advances by <paramref name="dt"/> seconds and poses the object; 0 applies the present state now.</summary>
    public void Evaluate(float dt)
    {
        if (Run() is not { } p) return;
        if (p.State is null)
        {
            if (controller!.DefaultState is not { } first) return;
            p.Enter(first);
        }
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var transitions = controller!.Transitions;
        for (int i = 0; p.Next is null && i < transitions.Count; i++)
        {
            var t = transitions[i];
            if ((t.From is null || t.From == p.State!.Name) && t.To != p.State!.Name && p.Parameters.GetValueOrDefault(t.Parameter) == t.Value)
                p.FadeTo(controller.Find(t.To)!, t.Duration);
        }
        float step = dt * Speed;
        p.Clip?.Advance(step * p.State!.Speed, this);
        p.Clip?.Apply(1f);
        if (p.Next is null) return;
        p.NextClip?.Advance(step * p.Next.Speed, this);
        p.FadeElapsed += step;
        float weight = p.FadeSeconds <= 0f ? 1f : Math.Clamp(p.FadeElapsed / p.FadeSeconds, 0f, 1f);
        p.NextClip?.Apply(weight);
        if (weight >= 1f) p.FinishFade();
    }

    /// <summary>Runs <paramref name="handler"/> for the clip events called <paramref name="name"/> instead of sending a message.</summary>
    public void BindEvent(string name, Action handler) => boundEvents[name] = handler;

    /// <inheritdoc/>
    protected internal override void OnUpdate() => Evaluate(Host.Time.DeltaTime);

    private AnimatorState? Find(string state)
    {
        var s = controller?.Find(state);
        if (s is null) Host.Log.Warning($"Animator on {SceneObject.Name} has no state '{state}'.");
        return s;
    }

    void IClipEventTarget.Fire(AnimationEvent e)
    {
        if (boundEvents.TryGetValue(e.Name, out var handler)) handler();
        else SceneObject.SendMessage(e.Name, e.Argument);
    }

    // A copied animator shares nothing of the original's playback.
    private Playback? Own() => playback?.Owner == this ? playback : null;

    private Playback? Run()
    {
        if (controller is null) return null;
        return Own() ?? (playback = new Playback(this, controller));
    }

    private sealed class Playback(Animator owner, AnimatorController controller)
    {
        private AnimatorController controller = controller;

        private readonly Dictionary<AnimationClip, Stack<ClipPlayback>> spare = [];

        public Animator Owner { get; } = owner;

        public Dictionary<string, bool> Parameters { get; } = new(controller.Parameters);

        public AnimatorState? State { get; private set; }

        public ClipPlayback? Clip { get; private set; }

        public AnimatorState? Next { get; private set; }

        public ClipPlayback? NextClip { get; private set; }

        public float FadeSeconds { get; private set; }

        public float FadeElapsed { get; set; }

        public void Enter(AnimatorState state)
        {
            Drop(Clip);
            Drop(NextClip);
            State = state;
            Clip = Start(state);
            Next = null;
            NextClip = null;
        }

        public void FadeTo(AnimatorState state, float normalizedDuration)
        {
            Drop(NextClip);
            Next = state;
            NextClip = Start(state);
            FadeSeconds = normalizedDuration * (Clip?.Clip.Length ?? 0f);
            FadeElapsed = 0f;
        }

        public void FinishFade()
        {
            Drop(Clip);
            State = Next;
            Clip = NextClip;
            Next = null;
            NextClip = null;
        }

        public void Reclip(AnimatorController swapped)
        {
            controller = swapped;
            var (clip, next) = (Restart(State, Clip), Restart(Next, NextClip));
            Drop(Clip);
            Drop(NextClip);
            (Clip, NextClip) = (clip, next);
        }

        // A grazing deer cross-fades every few seconds; each fade reuses a playback its clip left, not a new one.
        private ClipPlayback? Start(AnimatorState state)
        {
            if (controller.ClipOf(state) is not { } clip) return null;
            if (spare.TryGetValue(clip, out var kept) && kept.TryPop(out var playback))
            {
                playback.Time = 0f;
                return playback;
            }
            return new ClipPlayback(clip, Owner.Transform);
        }

        private void Drop(ClipPlayback? playback)
        {
            if (playback is null) return;
            if (!spare.TryGetValue(playback.Clip, out var kept)) spare[playback.Clip] = kept = new Stack<ClipPlayback>(2);
            kept.Push(playback);
        }

        private ClipPlayback? Restart(AnimatorState? state, ClipPlayback? old)
        {
            if (state is null) return null;
            var fresh = Start(state);
            if (fresh is not null && old is not null) fresh.Time = old.Time;
            return fresh;
        }
    }
}
