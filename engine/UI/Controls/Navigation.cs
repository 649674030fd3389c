namespace Foxglade.Engine.UI;

/// <summary>A selectable's neighbours for moves: found by position, or named one per direction.</summary>
/// <param name="Mode">How neighbours are found.</param>
/// <param name="SelectOnUp">The neighbour above, in explicit mode.</param>
/// <param name="SelectOnDown">The neighbour below, in explicit mode.</param>
/// <param name="SelectOnLeft">The neighbour to the left, in explicit mode.</param>
/// <param name="SelectOnRight">The neighbour to the right, in explicit mode.</param>
public readonly record struct Navigation(
    NavigationMode Mode, Selectable? SelectOnUp = null, Selectable? SelectOnDown = null, Selectable? SelectOnLeft = null, Selectable? SelectOnRight = null)
{
    /// <summary>Neighbours by position in all four directions.</summary>
    public static Navigation Automatic => new(NavigationMode.Automatic);

    /// <summary>No neighbours.</summary>
    public static Navigation None => new(NavigationMode.None);
}
