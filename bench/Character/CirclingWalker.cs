using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ThirdPerson;

namespace Foxglade.Bench.Character;

/// <summary>Asks its character to walk forward along a wide circle, every frame, so a long benchmark never leaves the ground.</summary>
internal sealed class CirclingWalker : Component
{
    protected override void OnUpdate() =>
        GetComponent<ThirdPersonCharacter>()!.Move(0f, 1f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)Host.Time.Time * 0.4f));
}
