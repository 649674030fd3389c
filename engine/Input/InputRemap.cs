namespace Foxglade.Engine.Input;

/// <summary>The player's own bindings, applied where input comes in: a key or button the player bound to an action
/// is read as that action's default one, and a default the player moved away is read as nothing.</summary>
/// <remarks>
/// Everything that reads a default control (a key code, a gamepad button, a named axis) follows the player's
/// bindings without knowing of them. Controls no binding mentions pass through unchanged. Text typed into fields
/// comes through the character queue and is never remapped.
/// </remarks>
public sealed class InputRemap
{
    private readonly Dictionary<KeyCode, KeyCode> keys = [];
    private readonly HashSet<KeyCode> releasedKeys = [];
    private readonly Dictionary<GamepadButton, GamepadButton> buttons = [];
    private readonly HashSet<GamepadButton> releasedButtons = [];

    /// <summary>Raised after the bindings change, so held controls can be let go.</summary>
    public event Action? Changed;

    /// <summary>The key the game reads for a physical key; null when the player moved its action elsewhere.</summary>
    public KeyCode? Key(KeyCode physical) =>
        keys.TryGetValue(physical, out var read) ? read : releasedKeys.Contains(physical) ? null : physical;

    /// <summary>The gamepad button the game reads for a physical one; null when the player moved its action elsewhere.</summary>
    public GamepadButton? Button(GamepadButton physical) =>
        buttons.TryGetValue(physical, out var read) ? read : releasedButtons.Contains(physical) ? null : physical;

    /// <summary>Replaces the bindings: each pair is an action's default control and the one the player chose for it.</summary>
    /// <exception cref="ArgumentException">Two actions are bound to the same control.</exception>
    public void Set(IEnumerable<(KeyCode Default, KeyCode Bound)> keyBindings, IEnumerable<(GamepadButton Default, GamepadButton Bound)> buttonBindings)
    {
        var newKeys = Build(keyBindings, out var newReleasedKeys);
        var newButtons = Build(buttonBindings, out var newReleasedButtons);
        Replace(keys, newKeys, releasedKeys, newReleasedKeys);
        Replace(buttons, newButtons, releasedButtons, newReleasedButtons);
        Changed?.Invoke();
    }

    private static Dictionary<T, T> Build<T>(IEnumerable<(T Default, T Bound)> bindings, out HashSet<T> released) where T : struct, Enum
    {
        var map = new Dictionary<T, T>();
        released = [];
        foreach (var (def, bound) in bindings)
        {
            if (!map.TryAdd(bound, def)) throw new ArgumentException($"{bound} is bound to two actions.", nameof(bindings));
            if (!EqualityComparer<T>.Default.Equals(def, bound)) released.Add(def);
        }
        foreach (var bound in map.Keys) released.Remove(bound);
        foreach (var same in map.Where(p => EqualityComparer<T>.Default.Equals(p.Key, p.Value)).Select(p => p.Key).ToList()) map.Remove(same);
        return map;
    }

    private static void Replace<T>(Dictionary<T, T> map, Dictionary<T, T> with, HashSet<T> released, HashSet<T> withReleased) where T : notnull
    {
        map.Clear();
        foreach (var (k, v) in with) map[k] = v;
        released.Clear();
        released.UnionWith(withReleased);
    }
}
