namespace Foxglade.Engine.Animation;

/// <summary>The states, boolean parameters and transitions an <see cref="Animator"/> runs; the first state added is the default.</summary>
public class AnimatorController
{
    private readonly List<AnimatorState> states;
    private readonly Dictionary<string, bool> parameters;
    private readonly List<AnimatorTransition> transitions;

    /// <summary>Creates an empty controller.</summary>
    public AnimatorController(string name)
    {
        Name = name;
        states = [];
        parameters = [];
        transitions = [];
    }

    /// <summary>Creates a controller that shares the states, parameters and transitions of <paramref name="source"/>.</summary>
    protected AnimatorController(string name, AnimatorController source)
    {
        Name = name;
        states = source.states;
        parameters = source.parameters;
        transitions = source.transitions;
    }

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>The states, the default first.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Boolean parameters with their start values.</summary>
    public IReadOnlyDictionary<string, bool> Parameters => parameters;

    /// <summary>Transitions, tested in the order added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The state entered first.</summary>
    public AnimatorState? DefaultState => states.Count > 0 ? states[0] : null;

    /// <summary>Adds a state.</summary>
    public AnimatorController State(string name, AnimationClip? clip, float speed = 1f)
    {
        if (Find(name) is not null) throw new ArgumentException($"{Name} already has a state {name}.", nameof(name));
        states.Add(new AnimatorState(name, clip, speed));
        return this;
    }

    /// <summary>Adds a boolean parameter.</summary>
    public AnimatorController Bool(string name, bool start = false)
    {
        parameters[name] = start;
        return this;
    }

    /// <summary>Adds a transition from <paramref name="from"/> (null: any state) to <paramref name="to"/> when a parameter has a value.</summary>
    public AnimatorController Transition(string? from, string to, string parameter, bool value, float duration = 0.25f)
    {
        if (!parameters.ContainsKey(parameter)) throw new ArgumentException($"{Name} has no parameter {parameter}.", nameof(parameter));
        if (Find(to) is null || (from is not null && Find(from) is null)) throw new ArgumentException($"{Name} lacks a state of the transition.");
        transitions.Add(new AnimatorTransition(from, to, parameter, value, duration));
        return this;
    }

    /// <summary>The state called <paramref name="name"/>, or null.</summary>
    public AnimatorState? Find(string name)
    {
        // A loop, not a predicate: the lambda would capture the name and allocate at every cross-fade.
        foreach (var state in states)
            if (state.Name == name) return state;
        return null;
    }

    /// <summary>The clip a state plays under this controller.</summary>
    public virtual AnimationClip? ClipOf(AnimatorState state) => state.Clip;

    /// <summary>Whether two controllers run the same states (one overrides the other's clips).</summary>
    public bool SharesStatesWith(AnimatorController other) => ReferenceEquals(states, other.states);
}
