using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.UI;

/// <summary>A choice among text options, picked from a pop-up list that pointers, keys and pads can all drive.</summary>
/// <remarks>
/// A click or submit opens the list with the current option selected; moves walk the list, a click or submit on an option
/// picks it, and cancel or a click outside the list closes it. Closing gives the selection back to the drop-down.
/// </remarks>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    private const int ListSortOrder = 30000;
    private int value;
    private SceneObject? list, blocker;

    /// <summary>Raised with the new selection index whenever it changes.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>Creates a drop-down without options.</summary>
    public Dropdown() => Options = new DropdownOptions(OnOptionsChanged);

    /// <summary>The option texts, in order; a change clamps the selection to them and refreshes the caption.</summary>
    public DropdownOptions Options { get; }

    /// <summary>The text element that shows the chosen option.</summary>
    public TextElement? CaptionText { get; set; }

    /// <summary>Height of one option in the list, in reference pixels.</summary>
    public float ItemHeight { get; set; } = 34;

    /// <summary>Font size of the options, in reference pixels.</summary>
    public float ItemFontSize { get; set; } = 20;

    /// <summary>Colour of the list's background.</summary>
    public Color ListColor { get; set; } = new(0.12f, 0.13f, 0.16f, 0.97f);

    /// <summary>Colour of an option's background.</summary>
    public Color ItemColor { get; set; } = new(0.22f, 0.24f, 0.29f);

    /// <summary>Colour of the options' text and of the mark on the chosen one.</summary>
    public Color ItemTextColor { get; set; } = Color.White;

    /// <summary>The tints of an option's states.</summary>
    public ColorBlock ItemColors { get; set; } = ColorBlock.Default;

    /// <summary>Whether the list is open.</summary>
    public bool IsExpanded => list is not null;

    /// <summary>The chosen option's index; a selection is clamped to the options and ignored while there are none.</summary>
    public int Value { get => value; set => Set(value, notify: true); }

    /// <summary>Sets the selection without telling the listeners.</summary>
    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    /// <summary>Shows the chosen option's text in the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is not null) CaptionText.Text = value < Options.Count ? Options[value] : "";
    }

    /// <summary>Opens the list; does nothing while it is open, without options, or while the drop-down cannot be used.</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0 || !IsActiveAndEnabled || !IsInteractable()) return;
        var scene = SceneObject.Scene!;
        blocker = scene.Create("Dropdown Blocker", SceneObject);
        blocker.AddComponent(new Canvas { SortOrder = ListSortOrder - 1 });
        blocker.AddComponent(new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = Vector2.Zero, RelativeToScreen = true });
        blocker.AddComponent(new Image { Color = Color.Clear });
        blocker.AddComponent(new DropdownBlocker { Owner = this });

        const float pad = 4;
        list = scene.Create("Dropdown List", SceneObject);
        list.AddComponent(new Canvas { SortOrder = ListSortOrder });
        list.AddComponent(new RectLayout
        {
            AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 0), Size = new(0, Options.Count * ItemHeight + 2 * pad), Offset = new(0, 4),
        });
        list.AddComponent(new Image { Color = ListColor, CornerRadius = 6 });
        var items = new DropdownItem[Options.Count];
        for (int i = 0; i < Options.Count; i++) items[i] = CreateItem(scene, list, i, pad);
        for (int i = 0; i < items.Length; i++)
            items[i].Navigation = new Navigation(NavigationMode.Explicit,
                SelectOnUp: i > 0 ? items[i - 1] : null, SelectOnDown: i + 1 < items.Length ? items[i + 1] : null);
        EventSystem.Current(Host)?.SetSelection(items[Math.Min(value, items.Length - 1)].SceneObject);
    }

    /// <summary>Closes the list and gives the selection back to the drop-down.</summary>
    public void Hide()
    {
        if (list is null) return;
        var system = EventSystem.Current(Host);
        bool selectionInList = system?.CurrentSelectedObject is { } s && (IsBelow(s, list) || s.IsDestroyed);
        Remove(ref list);
        Remove(ref blocker);
        if (selectionInList || system?.CurrentSelectedObject is null) system?.SetSelection(SceneObject);
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData) => Show();

    /// <inheritdoc/>
    public void OnSubmit(BaseEventData eventData) => Show();

    /// <inheritdoc/>
    public void OnCancel(BaseEventData eventData) => Hide();

    internal void Choose(int index)
    {
        Value = index;
        Hide();
    }

    /// <inheritdoc/>
    protected internal override void RefreshVisuals()
    {
        base.RefreshVisuals();
        RefreshShownValue();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        Remove(ref list);
        Remove(ref blocker);
    }

    private DropdownItem CreateItem(Scene scene, SceneObject parent, int index, float pad)
    {
        var obj = scene.Create($"Item {index}: {Options[index]}", parent);
        obj.AddComponent(new RectLayout
        {
            AnchorMin = Vector2.Zero, AnchorMax = new(1, 0), Pivot = new(0.5f, 0), Size = new(-2 * pad, ItemHeight - 2), Offset = new(0, pad + 1 + index * ItemHeight),
        });
        var background = obj.AddComponent(new Image { Color = ItemColor, CornerRadius = 4 });
        var item = obj.AddComponent(new DropdownItem { Owner = this, Index = index, TargetGraphic = background, Colors = ItemColors });
        if (index == value)
        {
            var mark = scene.Create("Item Mark", obj);
            mark.AddComponent(RectLayout.Anchored(new(0, 0.5f), new(8, 8), new(10, 0)));
            mark.AddComponent(new Image { Color = ItemTextColor, CornerRadius = 2 });
        }
        var label = scene.Create("Item Label", obj);
        label.AddComponent(RectLayout.Stretch(left: 26, right: 8));
        label.AddComponent(new TextElement { Text = Options[index], FontSize = ItemFontSize, Color = ItemTextColor });
        return item;
    }

    private void OnOptionsChanged()
    {
        RefreshShownValue();
        Set(value, notify: true);
    }

    private void Set(int index, bool notify)
    {
        if (Options.Count == 0) return;
        index = Math.Clamp(index, 0, Options.Count - 1);
        if (index == value) return;
        value = index;
        RefreshShownValue();
        if (notify) ValueChanged?.Invoke(index);
    }

    private void Remove(ref SceneObject? obj)
    {
        if (obj is null) return;
        // Inactive at once so it takes no more input this frame; removed at the end of the frame.
        obj.SetActive(false);
        Host.Destroy(obj);
        obj = null;
    }

    private static bool IsBelow(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == root) return true;
        return false;
    }
}
