namespace Foxglade.Engine.UI;

/// <summary>The direction of a navigation move.</summary>
public enum MoveDirection
{
#pragma warning disable CS1591 // The names say it all.
    Left, Up, Right, Down, None,
#pragma warning restore CS1591
}
