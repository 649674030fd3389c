namespace Foxglade.Game.Scenes;

/// <summary>A straight wall on a grid line, with its openings.</summary>
/// <param name="AlongX">True for a wall running east–west (on the line z = <paramref name="At"/>), false for north–south (x = <paramref name="At"/>).</param>
/// <param name="At">The fixed coordinate of the wall line.</param>
/// <param name="From">Start along the line.</param>
/// <param name="To">End along the line.</param>
/// <param name="Outside">For an outside wall, the side that faces out: +1 toward larger coordinates, −1 toward smaller; 0 inside.</param>
/// <param name="Openings">Doors, arches and windows, along the line.</param>
public sealed record WallLine(bool AlongX, float At, float From, float To, int Outside, Opening[] Openings);
