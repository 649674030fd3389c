using Foxglade.Engine.Core;
using Foxglade.Engine.Input;

namespace Foxglade.Engine.UI;

/// <summary>The base of the components that turn input into UI events; it sits beside the <see cref="UI.EventSystem"/>.</summary>
public abstract class BaseInputModule : Component
{
    private readonly BaseEventData baseEvent = new();
    private readonly AxisEventData axisEvent = new();
    private EventSystem? eventSystem;

    /// <summary>The event system on the module's own object.</summary>
    protected EventSystem EventSystem => eventSystem ??= GetComponent<EventSystem>()
        ?? throw new InvalidOperationException($"{Name} has an input module but no event system.");

    /// <summary>The input manager the module reads named axes and buttons, the mouse and touches from.</summary>
    protected InputManager Input => InputManager.Of(Host);

    /// <summary>Whether the module can run on this platform.</summary>
    public virtual bool IsModuleSupported() => true;

    /// <summary>Whether the module wants to become the active one this frame; the base asks only that it is enabled and active.</summary>
    public virtual bool ShouldActivateModule() => IsActiveAndEnabled;

    /// <summary>Called when the module becomes the active one.</summary>
    public virtual void ActivateModule() { }

    /// <summary>Called when another module takes over.</summary>
    public virtual void DeactivateModule() { }

    /// <summary>Called every frame, active or not, before the event system picks the active module.</summary>
    public virtual void UpdateModule() { }

    /// <summary>Turns this frame's input into events; called on the active module only.</summary>
    public abstract void Process();

    /// <summary>The shared event record, its used flag cleared.</summary>
    protected BaseEventData GetBaseEventData()
    {
        baseEvent.Reset();
        return baseEvent;
    }

    /// <summary>The shared move record, filled with a vector and the direction it resolves to.</summary>
    protected AxisEventData GetAxisEventData(float x, float y, float moveDeadZone)
    {
        axisEvent.Reset();
        axisEvent.MoveVector = new(x, y);
        axisEvent.MoveDir = DetermineMoveDirection(x, y, moveDeadZone);
        return axisEvent;
    }

    /// <summary>The direction of a vector: the larger component wins, a tie moves vertically; none inside the dead zone.</summary>
    protected static MoveDirection DetermineMoveDirection(float x, float y, float deadZone)
    {
        if (x * x + y * y < deadZone * deadZone) return MoveDirection.None;
        if (MathF.Abs(x) > MathF.Abs(y)) return x > 0 ? MoveDirection.Right : MoveDirection.Left;
        return y > 0 ? MoveDirection.Up : MoveDirection.Down;
    }

    /// <summary>The nearest object that is <paramref name="a"/> or above it and also <paramref name="b"/> or above it.</summary>
    protected static SceneObject? FindCommonRoot(SceneObject? a, SceneObject? b)
    {
        for (var x = a; x is not null; x = x.Parent)
            for (var y = b; y is not null; y = y.Parent)
                if (x == y) return x;
        return null;
    }

    /// <summary>Moves a pointer's hover to <paramref name="newEnter"/>: exits below the shared ancestor, then enters below it.</summary>
    protected void HandlePointerExitAndEnter(PointerEventData pointer, SceneObject? newEnter)
    {
        if (newEnter is null || pointer.PointerEnter is null)
        {
            foreach (var hovered in pointer.Hovered) UIEvents.Send(hovered, pointer, UIEvents.PointerExit);
            pointer.Hovered.Clear();
            if (newEnter is null)
            {
                pointer.PointerEnter = null;
                return;
            }
        }
        if (pointer.PointerEnter == newEnter) return;
        var common = FindCommonRoot(pointer.PointerEnter, newEnter);
        for (var t = pointer.PointerEnter; t is not null && t != common; t = t.Parent)
        {
            UIEvents.Send(t, pointer, UIEvents.PointerExit);
            pointer.Hovered.Remove(t);
        }
        pointer.PointerEnter = newEnter;
        for (var t = newEnter; t is not null && t != common; t = t.Parent)
        {
            UIEvents.Send(t, pointer, UIEvents.PointerEnter);
            pointer.Hovered.Add(t);
        }
    }
}
