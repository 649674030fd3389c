using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ThirdPerson;

namespace Foxglade.Tests.Packages;

/// <summary>A scripted mover: asks its character to walk forward once every frame, as a deer's steering does.</summary>
internal sealed class ForwardMover : Component
{
    protected internal override void OnUpdate() => GetComponent<ThirdPersonCharacter>()!.Move(0f, 1f, Quaternion.Identity);
}
