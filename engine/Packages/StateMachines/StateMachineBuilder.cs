using Foxglade.Engine.Core;

namespace Foxglade.Engine.Packages.StateMachines;

/// <summary>Builds a state machine in a scene builder: each <see cref="State"/> opens a state that the calls after it fill.</summary>
/// <remarks>
/// The first state is where the machine starts; actions run in the order given. Scene errors fail here, while the
/// scene is built: an operation that does not exist, a transition to an unknown state, a second state of one name.
/// </remarks>
/// <example><code>
/// obj.AddComponent(new StateMachineBuilder("Indicator")
///     .State("Walk").Activate(walkIcon).Deactivate(runIcon).On("ShowRun", "Run")
///     .State("Run").Activate(runIcon).Deactivate(walkIcon).On("ShowWalk", "Walk")
///     .Build());
/// </code></example>
public sealed class StateMachineBuilder(string machineName)
{
    private readonly Dictionary<string, MachineState> states = new(StringComparer.Ordinal);
    private MachineState? first;
    private MachineState? current;
    private bool built;

    /// <summary>Opens the state <paramref name="name"/>; the first one opened is the start state.</summary>
    public StateMachineBuilder State(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        RequireOpen();
        if (states.ContainsKey(name)) throw new ArgumentException($"{machineName} already has a state {name}.", nameof(name));
        current = new MachineState(name);
        states.Add(name, current);
        first ??= current;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time before the next action.</summary>
    public StateMachineBuilder Wait(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), "A wait cannot be negative.");
        return Add(_ => seconds);
    }

    /// <summary>Waits <paramref name="seconds"/> of game time, or <paramref name="shortSeconds"/> while the global boolean <paramref name="shortenWhile"/> is true.</summary>
    /// <remarks>The variable is read when the wait begins.</remarks>
    public StateMachineBuilder Wait(float seconds, string shortenWhile, float shortSeconds)
    {
        if (!(seconds >= 0f) || !(shortSeconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), "A wait cannot be negative.");
        ArgumentException.ThrowIfNullOrEmpty(shortenWhile);
        return Add(m => GlobalVariables.Of(m.Host).Bool(shortenWhile).Value ? shortSeconds : seconds);
    }

    /// <summary>Sends <paramref name="eventName"/> to this machine.</summary>
    public StateMachineBuilder Send(string eventName) => Add(m =>
    {
        m.SendEvent(eventName);
        return null;
    });

    /// <summary>Sends <paramref name="eventName"/> to every state machine on <paramref name="target"/>.</summary>
    public StateMachineBuilder Send(string eventName, SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Add(_ =>
        {
            StateMachine.SendEventTo(target, eventName);
            return null;
        });
    }

    /// <summary>Writes the global boolean <paramref name="variable"/>.</summary>
    public StateMachineBuilder Set(string variable, bool value) => Add(m =>
    {
        GlobalVariables.Of(m.Host).Bool(variable).Value = value;
        return null;
    });

    /// <summary>Writes the global string <paramref name="variable"/>.</summary>
    public StateMachineBuilder Set(string variable, string value) => Add(m =>
    {
        GlobalVariables.Of(m.Host).String(variable).Value = value;
        return null;
    });

    /// <summary>Calls the public operation <paramref name="operation"/> of <paramref name="target"/>.</summary>
    /// <exception cref="MissingOperationException">The target has no such operation.</exception>
    public StateMachineBuilder Call(object target, string operation)
    {
        var run = OperationBinding.Bind(target, operation);
        return Add(_ =>
        {
            run();
            return null;
        });
    }

    /// <summary>Calls the public operation <paramref name="operation"/> of <paramref name="target"/> with <paramref name="argument"/>.</summary>
    /// <exception cref="MissingOperationException">The target has no such operation taking a <typeparamref name="T"/>.</exception>
    public StateMachineBuilder Call<T>(object target, string operation, T argument)
    {
        var run = OperationBinding.Bind<T>(target, operation);
        return Add(_ =>
        {
            run(argument);
            return null;
        });
    }

    /// <summary>Activates <paramref name="obj"/>.</summary>
    public StateMachineBuilder Activate(SceneObject obj) => SetActive(obj, true);

    /// <summary>Deactivates <paramref name="obj"/>.</summary>
    public StateMachineBuilder Deactivate(SceneObject obj) => SetActive(obj, false);

    /// <summary>Goes to <paramref name="targetState"/> when the event <paramref name="eventName"/> arrives.</summary>
    public StateMachineBuilder On(string eventName, string targetState)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        var state = Current;
        if (!state.Events.TryAdd(eventName, targetState))
            throw new ArgumentException($"State {state.Name} already has a transition on {eventName}.", nameof(eventName));
        return this;
    }

    /// <summary>Goes to <paramref name="targetState"/> in the first frame the global boolean <paramref name="variable"/> is true.</summary>
    public StateMachineBuilder WhenTrue(string variable, string targetState) => AddCondition(variable, true, targetState);

    /// <summary>Goes to <paramref name="targetState"/> in the first frame after the global <paramref name="variable"/> is written.</summary>
    /// <remarks>Any write counts, also one of the value the variable already held.</remarks>
    public StateMachineBuilder WhenWritten(string variable, string targetState) => AddCondition(variable, false, targetState);

    /// <summary>The finished machine, to add to a scene object.</summary>
    /// <exception cref="ArgumentException">A transition leads to a state the machine does not have.</exception>
    public StateMachine Build()
    {
        RequireOpen();
        if (first is null) throw new InvalidOperationException($"{machineName} has no states.");
        foreach (var state in states.Values)
            foreach (var target in state.Events.Values.Concat(state.Conditions.Select(c => c.Target)))
                if (!states.ContainsKey(target))
                    throw new ArgumentException($"State {state.Name} of {machineName} leads to the unknown state {target}.");
        built = true;
        return new StateMachine(machineName, states, first);
    }

    private MachineState Current
    {
        get
        {
            RequireOpen();
            return current ?? throw new InvalidOperationException("Open a state before giving it actions or transitions.");
        }
    }

    private StateMachineBuilder Add(StateAction action)
    {
        Current.Actions.Add(action);
        return this;
    }

    private StateMachineBuilder AddCondition(string variable, bool requiresTrue, string targetState)
    {
        ArgumentException.ThrowIfNullOrEmpty(variable);
        Current.Conditions.Add(new StateCondition(variable, requiresTrue, targetState));
        return this;
    }

    private StateMachineBuilder SetActive(SceneObject obj, bool value)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return Add(_ =>
        {
            obj.SetActive(value);
            return null;
        });
    }

    private void RequireOpen()
    {
        if (built) throw new InvalidOperationException($"{machineName} is built; start a new builder for another machine.");
    }
}
