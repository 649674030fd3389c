using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Game.Scenery;

/// <summary>Turns its object half a degree a frame about its own x axis: the speed follows the frame rate.</summary>
public sealed class ContinuousRotate : Component
{
    /// <inheritdoc/>
    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitX, 0.5f);
}
