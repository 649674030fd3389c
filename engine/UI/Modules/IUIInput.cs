using System.Numerics;
using Foxglade.Engine.Input;

namespace Foxglade.Engine.UI;

/// <summary>The input an input module reads: named axes and buttons, the mouse and touches.</summary>
public interface IUIInput
{
    /// <summary>The unsmoothed value of a named axis.</summary>
    float GetAxisRaw(string name);

    /// <summary>Whether a named button (or a key or button of a named axis) went down this frame.</summary>
    bool GetButtonDown(string name);

    /// <summary>The mouse position in screen pixels.</summary>
    Vector2 MousePosition { get; }

    /// <summary>Whether a mouse button is held.</summary>
    bool GetMouseButton(MouseButton button);

    /// <summary>Whether a mouse button went down this frame.</summary>
    bool GetMouseButtonDown(MouseButton button);

    /// <summary>Whether a mouse button came up this frame.</summary>
    bool GetMouseButtonUp(MouseButton button);

    /// <summary>Whether the device reports touches.</summary>
    bool TouchSupported { get; }

    /// <summary>Touches this frame.</summary>
    int TouchCount { get; }

    /// <summary>Touch <paramref name="index"/> of this frame.</summary>
    TouchPoint GetTouch(int index);
}
