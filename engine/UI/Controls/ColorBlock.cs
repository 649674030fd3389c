using Foxglade.Engine.Core;

namespace Foxglade.Engine.UI;

/// <summary>The tints a selectable gives its target graphic in each state.</summary>
/// <param name="Normal">At rest.</param>
/// <param name="Highlighted">Under a pointer.</param>
/// <param name="Pressed">Held down by a pointer.</param>
/// <param name="Selected">The event system's selection.</param>
/// <param name="Disabled">Not interactable.</param>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled)
{
    /// <summary>White at rest, slightly darker when highlighted or selected, darker still when pressed, faded when disabled.</summary>
    public static ColorBlock Default { get; } = new(
        Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f, 0.5f));

    /// <summary>The tint of <paramref name="state"/>.</summary>
    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
