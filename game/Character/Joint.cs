using System.Numerics;

namespace Foxglade.Game.Character;

/// <summary>One joint of an animal's rig: its path below the animated object, its rest place and rest angles in degrees.</summary>
/// <param name="Path">Names from the animator's object down to the joint.</param>
/// <param name="Rest">Local position at rest.</param>
/// <param name="RestAngles">Local pitch, yaw and roll at rest, in degrees.</param>
public sealed record Joint(string Path, Vector3 Rest, Vector3 RestAngles = default)
{
    /// <summary>The joint's own name, the last step of its path.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
}
