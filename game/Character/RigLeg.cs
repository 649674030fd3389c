namespace Foxglade.Game.Character;

/// <summary>One leg for <see cref="LegRig"/>: two joints below the animator's object, hanging down the -Y of each, pitched about X.</summary>
/// <param name="Upper">Path of the upper joint (shoulder or hip).</param>
/// <param name="Lower">Path of the lower joint (elbow or hock), a child of the upper.</param>
/// <param name="UpperLength">Distance from the upper joint to the lower one.</param>
/// <param name="LowerLength">Distance from the lower joint to the sole.</param>
/// <param name="BendsForward">True when the middle joint points forward (a front leg's wrist), false when back (a hind leg's hock).</param>
public sealed record RigLeg(string Upper, string Lower, float UpperLength, float LowerLength, bool BendsForward);
