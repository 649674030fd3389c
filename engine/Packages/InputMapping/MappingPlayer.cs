using Foxglade.Engine.Core;
using Foxglade.Engine.Input;

namespace Foxglade.Engine.Packages.InputMapping;

/// <summary>One player of the input-mapping package: its action map read from the keyboard and its gamepad.</summary>
public sealed class MappingPlayer
{
    private readonly EngineHost host;
    private readonly Dictionary<string, InputAction> byName = [];

    internal MappingPlayer(EngineHost host, int id, ActionMap map)
    {
        this.host = host;
        Id = id;
        Map = map;
        foreach (var a in map.Actions) byName[a.Name] = a;
    }

    /// <summary>The player's number; player 0 also owns the keyboard.</summary>
    public int Id { get; }

    /// <summary>The actions this player reads.</summary>
    public ActionMap Map { get; }

    /// <summary>Whether an action went down this frame.</summary>
    /// <exception cref="ArgumentException">The map has no action of this name.</exception>
    public bool GetButtonDown(string action) => Any(Action(action), static (c, raw, pad) => c.WentDown(raw, pad));

    /// <summary>Whether an action is held.</summary>
    /// <exception cref="ArgumentException">The map has no action of this name.</exception>
    public bool GetButton(string action) => Any(Action(action), static (c, raw, pad) => c.IsHeld(raw, pad));

    /// <summary>Whether an action came up this frame.</summary>
    /// <exception cref="ArgumentException">The map has no action of this name.</exception>
    public bool GetButtonUp(string action) => Any(Action(action), static (c, raw, pad) => c.WentUp(raw, pad));

    /// <summary>Whether any action of the map went down this frame.</summary>
    public bool GetAnyButtonDown()
    {
        foreach (var a in Map.Actions)
            if (Any(a, static (c, raw, pad) => c.WentDown(raw, pad))) return true;
        return false;
    }

    private bool Any(InputAction action, Func<InputControl, RawInput, int?, bool> test)
    {
        var raw = host.Input;
        foreach (var c in action.Controls)
            if ((c.Source == ControlSource.Pad || Id == 0) && test(c, raw, Id)) return true;
        return false;
    }

    private InputAction Action(string name) =>
        byName.TryGetValue(name, out var a) ? a : throw new ArgumentException($"The action map has no action \"{name}\".", nameof(name));
}
