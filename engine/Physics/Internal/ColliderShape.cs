using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Foxglade.Engine.Physics.Internal;

/// <summary>A Jitter shape made for a collider, offset from the collider's origin in its own frame.</summary>
internal readonly record struct ColliderShape(RigidBodyShape Shape, Vector3 Offset);
