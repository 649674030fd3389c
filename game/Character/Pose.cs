using System.Numerics;

namespace Foxglade.Game.Character;

/// <summary>A pose being written by a clip's pose function: angles and shifts added to the rest pose, by joint name.</summary>
public sealed class Pose
{
    private readonly Dictionary<string, Vector3> angles = [];
    private readonly Dictionary<string, Vector3> shifts = [];

    /// <summary>Adds pitch (about X, positive swings a hanging limb forward), yaw and roll in degrees to a joint.</summary>
    public Pose Turn(string joint, float pitch, float yaw = 0f, float roll = 0f)
    {
        angles[joint] = angles.GetValueOrDefault(joint) + new Vector3(pitch, yaw, roll);
        return this;
    }

    /// <summary>Moves a joint from its rest place.</summary>
    public Pose Shift(string joint, Vector3 offset)
    {
        shifts[joint] = shifts.GetValueOrDefault(joint) + offset;
        return this;
    }

    /// <summary>The angles added to a joint.</summary>
    public Vector3 AnglesOf(string joint) => angles.GetValueOrDefault(joint);

    /// <summary>The shift of a joint.</summary>
    public Vector3 ShiftOf(string joint) => shifts.GetValueOrDefault(joint);
}
