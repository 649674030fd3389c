using Foxglade.Engine.Input;

namespace Foxglade.Game.Options;

/// <summary>The player's keys and gamepad buttons for the gameplay actions; applied to the input as it comes in, so
/// every part of the game that reads an action's default control follows them.</summary>
/// <remarks>Two actions never share a control, and the keys the menus and text fields need stay theirs. Each action
/// has a default of its own, so moving one never moves another.</remarks>
public sealed class ControlBindings
{
    /// <summary>The actions in the order of the controls page.</summary>
    public static IReadOnlyList<GameControl> Controls { get; } =
    [
        new("WalkForward", "Walk forward", KeyCode.W, null),
        new("WalkBack", "Walk back", KeyCode.S, null),
        new("WalkLeft", "Walk left", KeyCode.A, null),
        new("WalkRight", "Walk right", KeyCode.D, null),
        new("Run", "Run", KeyCode.LeftShift, GamepadButton.LeftStick),
        new("Jump", "Jump", KeyCode.Space, GamepadButton.South),
        new("Interact", "Open, switch, carry, leave a message", KeyCode.E, GamepadButton.North),
        new("Use", "Run the machine", KeyCode.F, GamepadButton.RightShoulder),
        new("Break", "Break a pane", KeyCode.G, GamepadButton.LeftShoulder),
        new("ChangeCap", "Next cap, at the cap rack", KeyCode.C, GamepadButton.LeftTriggerButton),
        new("CapCamera", "Camera at the cap rack", KeyCode.X, GamepadButton.RightTriggerButton),
        new("LookAtTree", "Look at a tree", KeyCode.M, GamepadButton.West),
        new("FirstPerson", "First-person view", KeyCode.V, GamepadButton.RightStick),
        new("Menu", "Settings menu", KeyCode.Escape, GamepadButton.Start),
    ];

    /// <summary>Keys that stay with the menus and fields: binding an action to one would take it from them.</summary>
    public static IReadOnlySet<KeyCode> ReservedKeys { get; } = new HashSet<KeyCode>
    {
        KeyCode.Return, KeyCode.KeypadEnter, KeyCode.Backspace, KeyCode.Tab, KeyCode.F3,
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow,
    };

    /// <summary>Buttons that stay with the menus: South submits and East cancels there, the d-pad moves.</summary>
    public static IReadOnlySet<GamepadButton> ReservedButtons { get; } = new HashSet<GamepadButton>
    {
        GamepadButton.East, GamepadButton.Select, GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadRight,
    };

    private readonly KeyCode[] keys = [.. Controls.Select(c => c.Key)];
    private readonly GamepadButton?[] buttons = [.. Controls.Select(c => c.Button)];
    private readonly RawInput input;

    /// <summary>Bindings over <paramref name="input"/>, at their defaults.</summary>
    public ControlBindings(RawInput input) => this.input = input;

    /// <summary>The key bound to the action at <paramref name="index"/>.</summary>
    public KeyCode KeyOf(int index) => keys[index];

    /// <summary>The gamepad button bound to the action at <paramref name="index"/>, if it has one.</summary>
    public GamepadButton? ButtonOf(int index) => buttons[index];

    /// <summary>Binds a key; refused (false, with the reason) when it is reserved or another action has it.</summary>
    public bool TryBindKey(int index, KeyCode key, out string? conflict)
    {
        conflict = ReservedKeys.Contains(key) ? "reserved"
            : Holder(index, i => keys[i] == key) is { } other ? Controls[other].Label : null;
        if (conflict is not null) return false;
        keys[index] = key;
        Apply();
        return true;
    }

    /// <summary>Binds a gamepad button; refused (false) when it is reserved or the action has no button. A button
    /// another action holds is swapped: that action takes this one's button, named in <paramref name="swappedWith"/>.</summary>
    /// <remarks>A pad has about as many free buttons as there are actions, so refusing a held one would leave none to pick.</remarks>
    public bool TryBindButton(int index, GamepadButton button, out string? swappedWith)
    {
        swappedWith = null;
        if (Controls[index].Button is null || ReservedButtons.Contains(button)) return false;
        if (Holder(index, i => buttons[i] == button) is { } other)
        {
            buttons[other] = buttons[index];
            swappedWith = Controls[other].Label;
        }
        buttons[index] = button;
        Apply();
        return true;
    }

    /// <summary>Takes a whole set of bindings at once (as stored), so two actions may swap controls; refused, changing
    /// nothing, when a control is reserved, used twice or given to an action without a button.</summary>
    public bool TrySetAll(IReadOnlyList<KeyCode> newKeys, IReadOnlyList<GamepadButton?> newButtons, out string? problem)
    {
        problem = null;
        if (newKeys.Count != Controls.Count || newButtons.Count != Controls.Count) problem = "the wrong number of actions";
        else if (newKeys.FirstOrDefault(ReservedKeys.Contains) is var k && ReservedKeys.Contains(k)) problem = $"{k} is reserved";
        else if (newKeys.Distinct().Count() != newKeys.Count) problem = "a key is bound twice";
        else if (newButtons.Where((b, i) => b is not null && (Controls[i].Button is null || ReservedButtons.Contains(b.Value))).Any()) problem = "a button is reserved";
        else if (newButtons.OfType<GamepadButton>().Distinct().Count() != newButtons.OfType<GamepadButton>().Count()) problem = "a button is bound twice";
        if (problem is not null) return false;
        for (int i = 0; i < Controls.Count; i++) (keys[i], buttons[i]) = (newKeys[i], Controls[i].Button is null ? null : newButtons[i]);
        Apply();
        return true;
    }

    /// <summary>Puts every action back on its default controls.</summary>
    public void ResetToDefaults()
    {
        for (int i = 0; i < Controls.Count; i++) (keys[i], buttons[i]) = (Controls[i].Key, Controls[i].Button);
        Apply();
    }

    /// <summary>Sets the input's remapping from the bindings.</summary>
    public void Apply()
    {
        var keyPairs = Controls.Select((c, i) => (c.Key, keys[i]));
        var buttonPairs = Controls.Select((c, i) => (c.Button, buttons[i])).Where(p => p.Item1 is not null && p.Item2 is not null).Select(p => (p.Item1!.Value, p.Item2!.Value));
        input.Remap.Set(keyPairs, buttonPairs);
    }

    private int? Holder(int except, Func<int, bool> holds)
    {
        for (int i = 0; i < Controls.Count; i++)
            if (i != except && holds(i)) return i;
        return null;
    }
}
