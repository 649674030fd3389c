using Foxglade.Engine.Core;

namespace Foxglade.Engine.Packages.StateMachines;

/// <summary>A state machine on a scene object: named states whose actions run on entry, left on named events or global-variable conditions.</summary>
/// <remarks>
/// The machine enters its first state on start. An event the active state has no transition for is ignored, and so
/// is every event while the machine is inactive or not started. A deactivated machine holds its place: a pending wait
/// and the conditions are checked again once it runs. Build machines with <see cref="StateMachineBuilder"/>.
/// </remarks>
public sealed class StateMachine : Component
{
    private readonly IReadOnlyDictionary<string, MachineState> states;
    private readonly MachineState first;
    private MachineState? active;
    private int nextAction;
    private double? resumeAt;
    private int[] writesAtEntry = [];
    private int entries;

    internal StateMachine(string machineName, IReadOnlyDictionary<string, MachineState> states, MachineState first)
    {
        MachineName = machineName;
        this.states = states;
        this.first = first;
    }

    /// <summary>The machine's name, to tell several machines on one object apart.</summary>
    public string MachineName { get; }

    /// <summary>The name of the state the machine is in; null before it starts.</summary>
    public string? ActiveStateName => active?.Name;

    /// <summary>Raised with the state's name each time the machine enters a state, before the state's actions run.</summary>
    public event Action<StateMachine, string>? StateEntered;

    /// <summary>Sends the event <paramref name="eventName"/>; the active state's transition for it, if any, is taken at once.</summary>
    public void SendEvent(string eventName)
    {
        if (active is null || !IsActiveAndEnabled) return;
        if (active.Events.TryGetValue(eventName, out var target)) Enter(states[target]);
    }

    /// <summary>Sends <paramref name="eventName"/> to every state machine on <paramref name="target"/>.</summary>
    public static void SendEventTo(SceneObject target, string eventName)
    {
        foreach (var machine in target.GetComponents<StateMachine>()) machine.SendEvent(eventName);
    }

    /// <summary>The state machine called <paramref name="machineName"/> on <paramref name="obj"/>, or null.</summary>
    public static StateMachine? Find(SceneObject obj, string machineName) =>
        obj.GetComponents<StateMachine>().Find(m => m.MachineName == machineName);

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        // A condition on a name that holds a string is a scene error: fail once here, not every frame.
        var globals = GlobalVariables.Of(Host);
        foreach (var state in states.Values)
            foreach (var condition in state.Conditions)
                if (condition.RequiresTrue) globals.Bool(condition.Variable);
        Enter(first);
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        if (resumeAt is double at && Host.Time.Time >= at) RunActions();
        CheckConditions();
    }

    private void Enter(MachineState state)
    {
        active = state;
        entries++;
        nextAction = 0;
        resumeAt = null;
        var globals = GlobalVariables.Of(Host);
        writesAtEntry = state.Conditions.Select(c => globals.Find(c.Variable)?.Writes ?? 0).ToArray();
        int entry = entries;
        StateEntered?.Invoke(this, state.Name);
        if (entry == entries) RunActions();
    }

    private void RunActions()
    {
        var state = active!;
        int entry = entries;
        resumeAt = null;
        while (nextAction < state.Actions.Count)
        {
            float? wait;
            try
            {
                wait = state.Actions[nextAction++](this);
            }
            catch (Exception e)
            {
                // One failing action should not stall the story: log it and go on with the next.
                Host.Log.Exception(e, this);
                continue;
            }
            if (entry != entries) return;
            if (wait is float seconds)
            {
                resumeAt = Host.Time.Time + seconds;
                return;
            }
        }
    }

    private void CheckConditions()
    {
        if (active is null) return;
        var globals = GlobalVariables.Of(Host);
        for (int i = 0; i < active.Conditions.Count; i++)
        {
            var condition = active.Conditions[i];
            var variable = globals.Find(condition.Variable);
            bool met = condition.RequiresTrue
                ? variable is GlobalVariable<bool> { Value: true }
                : (variable?.Writes ?? 0) != writesAtEntry[i];
            if (met)
            {
                Enter(states[condition.Target]);
                return;
            }
        }
    }
}
