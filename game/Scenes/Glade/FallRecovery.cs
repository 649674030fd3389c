using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Scenes;

/// <summary>Puts the fox back where it last stood on firm ground should it ever fall below the world.</summary>
public sealed class FallRecovery : Component
{
    /// <summary>How far below the last safe place counts as fallen out of the world.</summary>
    public float FallDepth { get; set; } = 30f;

    /// <summary>The last place the fox stood on ground that was not too steep.</summary>
    public Vector3 LastSafe { get; private set; }

    private readonly List<RayHit> groundHits = [];

    /// <inheritdoc/>
    protected override void OnStart() => LastSafe = Transform.Position;

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        var position = Transform.Position;
        // Below the terrain's surface, or far below where it last stood: either way it has left the world.
        float ground = Terrain.Active(Host)?.SampleHeight(position) ?? float.NegativeInfinity;
        if (position.Y < ground - 3f || position.Y < LastSafe.Y - FallDepth)
        {
            Transform.Position = LastSafe + new Vector3(0, 0.3f, 0);
            if (GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
            Log.Info("The fox fell out of the world and is back where it last stood.");
            return;
        }
        // Firm ground: a short ray finds a surface under the fox that it could stand on.
        Rays.CastAll(position + new Vector3(0, 0.4f, 0), -Vector3.UnitY, groundHits, 0.7f);
        foreach (var hit in groundHits)
            if (!hit.Collider.IsTrigger && hit.Normal.Y > 0.75f && !IsSelf(hit.Collider.SceneObject))
            {
                LastSafe = position;
                return;
            }
    }

    private bool IsSelf(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == SceneObject) return true;
        return false;
    }
}
