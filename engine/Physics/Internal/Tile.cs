using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Foxglade.Engine.Physics.Internal;

/// <summary>A square of a large static collider's shapes waiting to be added to the simulation.</summary>
internal sealed class Tile(Vector3 centre, Collider collider)
{
    public List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>The square's centre in the world, on the ground plane.</summary>
    public Vector3 Centre { get; } = centre;

    public Collider Collider { get; } = collider;

    /// <summary>How far the nearest moving body was when the tiles were last sorted.</summary>
    public float Distance { get; set; }
}
