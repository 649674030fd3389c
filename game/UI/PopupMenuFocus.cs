using System.Collections;
using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Game.UI;

/// <summary>Keeps the controller selection inside the top open pop-up menu, and hands it back to the menu below when that one closes.</summary>
/// <remarks>
/// The open menus form one class-wide list ordered by <see cref="priority"/> (equal priorities in opening order); its last
/// entry is the current menu. Only the current menu remembers the last element selected inside it and selects it again
/// whenever the selection is lost or has left the menu.
/// </remarks>
public class PopupMenuFocus : Component
{
    private const float CanvasDisableDelay = 0.1f;

    private static List<PopupMenuFocus>? stack;

    /// <summary>A menu with a higher priority stands above every menu with a lower one, whatever the order of opening.</summary>
    public int priority;

    /// <summary>When set, closing the menu leaves it in the list.</summary>
    public bool dontRemove;

    private SceneObject? lastSelectable;

    static PopupMenuFocus() => ClassWideState.Register(() => stack = null);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Host.Log.Info("PopupMenuFocus:OnEnable: " + Name);
        stack ??= [];
        if (stack.Contains(this))
        {
            Host.Log.Error("PushFocus: Menu Exists: " + Name);
            return;
        }
        Host.Log.Info("PopupMenuFocus:Add Menu: " + Name);
        stack.Add(this);
        UpdateIteraction();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Host.Log.Info("PopupMenuFocus:OnDisable: " + Name);
        if (dontRemove) return;
        Host.Log.Info("PopupMenuFocus:Remove Menu: " + Name);
        stack?.Remove(this);
        UpdateIteraction();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var current = CurrentMenu();
        if (current is null || IsDead(current) || current.SceneObject != SceneObject) return;
        var selected = EventSystem.Current(Host)?.CurrentSelectedObject;
        if (selected is null)
        {
            SelectRemembered();
            return;
        }
        if (IsInside(selected))
        {
            if (selected != lastSelectable) Host.Log.Info("PopupMenuFocus:Update: last selection: " + SafeName(selected));
            lastSelectable = selected;
            return;
        }
        Host.Log.Info("PopupMenuFocus:Update: force child selection: " + SafeName(lastSelectable));
        SelectRemembered();
    }

    /// <summary>Re-orders the list by priority and makes the current menu's canvas group interactable; never makes one non-interactable.</summary>
    private static void UpdateIteraction()
    {
        if (stack is null) return;
        stack = [.. stack.OrderBy(static m => m.priority)];
        var current = CurrentMenu();
        foreach (var menu in stack)
        {
            if (IsDead(menu)) continue;
            if (menu == current && menu.GetComponent<CanvasGroup>() is { } group) group.Interactable = true;
        }
    }

    /// <summary>The top menu, or null when none is open.</summary>
    private static PopupMenuFocus? CurrentMenu() => stack is { Count: > 0 } ? stack[^1] : null;

    /// <summary>The menu just below the top one, or null when fewer than two are open.</summary>
    internal static PopupMenuFocus? PreviousMenu() => stack is { Count: > 1 } ? stack[^2] : null;

    /// <summary>Makes <paramref name="group"/> non-interactable after a short wait in game time.</summary>
    internal static IEnumerator DisableCanvasAfterDelay(CanvasGroup group)
    {
        yield return Wait.Seconds(CanvasDisableDelay);
        group.Interactable = false;
    }

    /// <summary>The object's name, or "none".</summary>
    private static string SafeName(SceneObject? obj) => obj is null || obj.IsDestroyed ? "none" : obj.Name;

    private static bool IsDead(PopupMenuFocus menu) => menu.SceneObject.IsDestroyed;

    private bool IsInside(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == SceneObject) return true;
        return false;
    }

    private void SelectRemembered()
    {
        if (lastSelectable is { IsDestroyed: false } remembered) remembered.GetComponent<Selectable>()?.Select();
    }
}
