using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.UI;

/// <summary>A UI element that can be the selection: it tints its target graphic by state and moves the selection to its neighbours.</summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    private bool pointerInside, pointerDown, hasSelection;

    /// <summary>Whether the element can be used; a canvas group above can also forbid it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; by default the first graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The tints of the states.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>How moves find the next element.</summary>
    public Navigation Navigation { get; set; } = Navigation.Automatic;

    /// <summary>The state shown now.</summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : pointerDown && pointerInside ? SelectionState.Pressed
        : hasSelection ? SelectionState.Selected
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Whether the element and every canvas group above it allow use.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    /// <summary>Asks the event system to make this element the selection; ignored while the selection is already changing.</summary>
    public virtual void Select()
    {
        var system = EventSystem.Current(Host);
        if (system is null || system.AlreadySelecting) return;
        system.SetSelection(SceneObject);
    }

    /// <summary>The neighbour a move in <paramref name="direction"/> goes to, or null.</summary>
    public virtual Selectable? FindSelectableOn(MoveDirection direction)
    {
        var nav = Navigation;
        return direction switch
        {
            _ when nav.Mode == NavigationMode.Explicit => direction switch
            {
                MoveDirection.Left => nav.SelectOnLeft,
                MoveDirection.Right => nav.SelectOnRight,
                MoveDirection.Up => nav.SelectOnUp,
                MoveDirection.Down => nav.SelectOnDown,
                _ => null,
            },
            MoveDirection.Left when Horizontal(nav) => FindSelectable(new Vector2(-1, 0)),
            MoveDirection.Right when Horizontal(nav) => FindSelectable(new Vector2(1, 0)),
            MoveDirection.Up when Vertical(nav) => FindSelectable(new Vector2(0, -1)),
            MoveDirection.Down when Vertical(nav) => FindSelectable(new Vector2(0, 1)),
            _ => null,
        };
    }

    /// <summary>The usable element whose centre lies most squarely and closely in a screen direction (+Y down) from this one's edge.</summary>
    public Selectable? FindSelectable(Vector2 direction)
    {
        var own = GetComponent<RectLayout>();
        if (own is null) return null;
        var rect = own.ScreenRect;
        var from = rect.Center + new Vector2(direction.X * rect.Width, direction.Y * rect.Height) / 2f;
        Selectable? best = null;
        float bestScore = 0f;
        var all = UISystem.Of(Host).Selectables;
        for (int i = 0; i < all.Count; i++)
        {
            var candidate = all[i];
            if (candidate == this || candidate.Navigation.Mode == NavigationMode.None || !candidate.IsInteractable()) continue;
            if (candidate.GetComponent<RectLayout>() is not { } layout) continue;
            var toward = layout.ScreenRect.Center - from;
            float dot = Vector2.Dot(direction, toward);
            if (dot <= 0f) continue;
            float score = dot / toward.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    /// <inheritdoc/>
    public virtual void OnMove(AxisEventData eventData)
    {
        var next = FindSelectableOn(eventData.MoveDir);
        if (next is { IsActiveAndEnabled: true }) EventSystem.Current(Host)?.SetSelection(next.SceneObject, eventData);
    }

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable() && Navigation.Mode != NavigationMode.None) EventSystem.Current(Host)?.SetSelection(SceneObject, eventData);
        pointerDown = true;
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData eventData) => pointerDown = false;

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEventData eventData) => pointerInside = true;

    /// <inheritdoc/>
    public virtual void OnPointerExit(PointerEventData eventData) => pointerInside = false;

    /// <inheritdoc/>
    public virtual void OnSelect(BaseEventData eventData) => hasSelection = true;

    /// <inheritdoc/>
    public virtual void OnDeselect(BaseEventData eventData) => hasSelection = false;

    /// <summary>Brings the element's look up to date with its state; the UI calls it before each layout for drawing.</summary>
    protected internal virtual void RefreshVisuals()
    {
        if (TargetGraphic is { } graphic) graphic.Tint = Colors.For(CurrentState);
    }

    /// <inheritdoc/>
    protected internal override void OnCreate() => TargetGraphic ??= GetComponent<Graphic>();

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        pointerInside = pointerDown = hasSelection = false;
        RefreshVisuals();
    }

    private static bool Horizontal(Navigation nav) => nav.Mode is NavigationMode.Horizontal or NavigationMode.Automatic;

    private static bool Vertical(Navigation nav) => nav.Mode is NavigationMode.Vertical or NavigationMode.Automatic;
}
