using System.Numerics;

namespace Foxglade.Game.Scenes;

/// <summary>Where one door hangs: its name, the hinge on the wall line, which way the leaf runs from the hinge, its width and its look; it swings away from whoever opens it.</summary>
/// <param name="Name">The door object's name, one of the nine the registry knows.</param>
/// <param name="Hinge">The hinge's foot on the wall's centre line.</param>
/// <param name="Leaf">Unit direction from the hinge to the latch edge, along the wall.</param>
/// <param name="Width">The leaf's width.</param>
/// <param name="Kind">How the leaf looks.</param>
public sealed record DoorPlacement(string Name, Vector3 Hinge, Vector3 Leaf, float Width, DoorKind Kind);
