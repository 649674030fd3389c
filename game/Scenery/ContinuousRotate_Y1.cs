using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Game.Scenery;

/// <summary>Turns its object half a degree a frame the other way about its own y axis.</summary>
public sealed class ContinuousRotate_Y1 : Component
{
    /// <inheritdoc/>
    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitY, -0.5f);
}
