using System.Numerics;

namespace Foxglade.Engine.UI;

/// <summary>A value between a minimum and a maximum, set by dragging along the track or by left and right moves.</summary>
/// <remarks>A move steps by one for whole numbers, else by a tenth of the range; up and down moves navigate as usual.</remarks>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float min, max = 1f, value;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The track the pointer is measured along; by default the slider's own layout.</summary>
    public RectLayout? Track { get; set; }

    /// <summary>The fill that grows from the left up to the value.</summary>
    public RectLayout? Fill { get; set; }

    /// <summary>The handle placed at the value.</summary>
    public RectLayout? Handle { get; set; }

    /// <summary>Whether the value snaps to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The lowest value.</summary>
    public float MinValue { get => min; set { if (float.IsFinite(value)) min = value; Set(this.value, notify: true); } }

    /// <summary>The highest value.</summary>
    public float MaxValue { get => max; set { if (float.IsFinite(value)) max = value; Set(this.value, notify: true); } }

    /// <summary>The value, kept inside the range; setting a different value notifies the listeners. A non-finite value is refused.</summary>
    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue => max > min ? (value - min) / (max - min) : 0f;

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    /// <inheritdoc/>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    /// <inheritdoc/>
    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        switch (eventData.MoveDir)
        {
            case MoveDirection.Left when FindSelectableOn(MoveDirection.Left) is null: Set(value - Step, notify: true); break;
            case MoveDirection.Right when FindSelectableOn(MoveDirection.Right) is null: Set(value + Step, notify: true); break;
            default: base.OnMove(eventData); break;
        }
    }

    /// <summary>Left and right change the value unless explicit neighbours are named.</summary>
    public override Selectable? FindSelectableOn(MoveDirection direction) =>
        direction is MoveDirection.Left or MoveDirection.Right && Navigation.Mode != NavigationMode.Explicit ? null : base.FindSelectableOn(direction);

    /// <inheritdoc/>
    protected internal override void RefreshVisuals()
    {
        base.RefreshVisuals();
        float t = NormalizedValue;
        if (Fill is not null)
        {
            Fill.AnchorMin = Vector2.Zero;
            Fill.AnchorMax = new Vector2(t, 1f);
        }
        if (Handle is not null) Handle.AnchorMin = Handle.AnchorMax = new Vector2(t, 0.5f);
    }

    private float Step => WholeNumbers ? 1f : (max - min) * 0.1f;

    private void SetFromPointer(Vector2 position)
    {
        var track = (Track ?? GetComponent<RectLayout>())?.ScreenRect;
        if (track is not { Width: > 0 } rect) return;
        float t = Math.Clamp((position.X - rect.X) / rect.Width, 0f, 1f);
        Set(min + (max - min) * t, notify: true);
    }

    private void Set(float v, bool notify)
    {
        // NaN passes every clamp; refusing it here keeps it out of every listener.
        if (!float.IsFinite(v)) return;
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        if (v == value) return;
        value = v;
        if (notify) ValueChanged?.Invoke(v);
    }
}
