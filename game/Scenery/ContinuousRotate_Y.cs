using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Game.Scenery;

/// <summary>Turns its object half a degree a frame about its own y axis: the speed follows the frame rate.</summary>
public sealed class ContinuousRotate_Y : Component
{
    /// <inheritdoc/>
    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitY, 0.5f);
}
