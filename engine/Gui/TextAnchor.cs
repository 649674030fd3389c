/*
 * Numbers nine text placements row by row from 0, left to right.
 */
namespace Foxglade.Engine.Gui;

/// <summary>Where text sits inside its rectangle.</summary>
public enum TextAnchor
{
#pragma warning disable CS1591 // Vertical then horizontal placement, as the names say.
    UpperLeft, UpperCenter, UpperRight,
    /// <summary>
    /// MiddleRight is 5: row 5 / 3 = 1, column 5 % 3 = 2.
    /// </summary>
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
#pragma warning restore CS1591
}
