using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ThirdPerson;

namespace Foxglade.Game.Character;

/// <summary>Steers a deer through its character controller, one frame's request per call.</summary>
public sealed class MoveDeer : Component
{
    /// <summary>The deer's character controller, found on start.</summary>
    public ThirdPersonCharacter? m_Controller;

    /// <inheritdoc/>
    protected override void OnStart() => m_Controller = GetComponent<ThirdPersonCharacter>();

    /// <summary>Asks the deer to move sideways and forward (-1 to 1) in the frame of a heading of <paramref name="lookRotationY"/> degrees about the vertical.</summary>
    public void MoveDeerForward(float horizontal, float forward, float lookRotationY) =>
        m_Controller!.Move(horizontal, forward, EulerAngles.ToQuaternion(new System.Numerics.Vector3(0, lookRotationY, 0)));
}
