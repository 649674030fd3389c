using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Input;

/// <summary>Reads the input manager of the host that runs on this thread.</summary>
public static class GameInput
{
    private static InputManager Manager => InputManager.Of(EngineHost.Current);

    /// <summary>The smoothed value of a named axis.</summary>
    public static float GetAxis(string name) => Manager.GetAxis(name);

    /// <summary>The unsmoothed value of a named axis.</summary>
    public static float GetAxisRaw(string name) => Manager.GetAxisRaw(name);

    /// <summary>Whether a named button (or a key of a named axis) went down this frame.</summary>
    public static bool GetButtonDown(string name) => Manager.GetButtonDown(name);

    /// <summary>Whether a named button is held.</summary>
    public static bool GetButton(string name) => Manager.GetButton(name);

    /// <summary>Whether a named button came up this frame.</summary>
    public static bool GetButtonUp(string name) => Manager.GetButtonUp(name);

    /// <summary>Whether a key is held.</summary>
    public static bool GetKey(KeyCode key) => Manager.GetKey(key);

    /// <summary>Whether a key went down this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => Manager.GetKeyDown(key);

    /// <summary>Whether a key came up this frame.</summary>
    public static bool GetKeyUp(KeyCode key) => Manager.GetKeyUp(key);

    /// <summary>The mouse position in pixels from the top-left corner.</summary>
    public static Vector2 MousePosition => Manager.MousePosition;

    /// <summary>Whether a mouse button went down this frame.</summary>
    public static bool GetMouseButtonDown(MouseButton button) => Manager.GetMouseButtonDown(button);

    /// <summary>Whether the device reports touches.</summary>
    public static bool TouchSupported => Manager.TouchSupported;

    /// <summary>Number of touches this frame.</summary>
    public static int TouchCount => Manager.TouchCount;

    /// <summary>Touch <paramref name="index"/> of this frame.</summary>
    public static TouchPoint GetTouch(int index) => Manager.GetTouch(index);
}
