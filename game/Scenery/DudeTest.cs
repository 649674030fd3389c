using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Game.Scenery;

/// <summary>Turns its object five degrees a second about its own x axis, whatever the frame rate.</summary>
public sealed class DudeTest : Component
{
    /// <inheritdoc/>
    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitX, 5f * Time.Delta);
}
