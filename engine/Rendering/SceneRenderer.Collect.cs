/*
 * Fills the frame's lists of point lights, mesh draws, instanced batches and particle systems with
 * what the camera can see. Draw calls the collectors in a fixed order: the shadow setup and the
 * point lights must be in the frame first, because Needs reads both to tell each draw which lights
 * reach it. Renderers and terrains are then culled by bounding sphere against the reach and by
 * frustum, and sorted by distance from viewPosition. Trees and details go through a pool of
 * batches that outlives the frame.
 */
using System.Numerics;

namespace Foxglade.Engine.Rendering;

public sealed partial class SceneRenderer
{
    private static readonly Comparison<MeshDraw> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);
    private static readonly Comparison<MeshDraw> NearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly Comparison<InstanceBatch> NearestBatchFirst = (a, b) => a.NearestDistance.CompareTo(b.NearestDistance);
    /// <summary>
    /// Shared by all terrains and kept between frames, so CollectTerrains must empty each batch
    /// before refilling it. The sun's shadow map has a pool of its own, holding other trees in
    /// another order.
    /// </summary>
    private readonly Dictionary<(Mesh, int, Material), InstanceBatch> batches = [];
    /// <summary>
    /// Built in the constructor because it reads viewPosition, at the moment of sorting rather than
    /// of creation.
    /// </summary>
    private readonly Comparison<PointLightInfo> byDistanceFromView;
    /// <summary>
    /// Set by Draw before anything is collected; the distances below are measured from it.
    /// </summary>
    private Vector3 viewPosition;
    // The quality level's share of the terrains' drawing distances.
    private float drawDistance = 1f;
    // A thing whose bounds look smaller than this from the camera (radius over distance, about three pixels across
    // at 720 lines at full quality) is skipped; lower levels skip larger ones by their share of the distances.
    private const float SmallestSeen = 0.002f;

    private void CollectPointLights(in Frustum frustum)
    {
        foreach (var l in lights)
            if (l.Kind == LightKind.Point && frustum.Intersects(l.Transform.Position, l.Range))
                frame.pointLights.Add(new PointLightInfo(l.Transform.Position, l.Radiance, l.Range));
        // Sorting must come before the cut, so that the lights dropped are the farthest: with 7
        // lights in view and a limit of 4, RemoveRange(4, 3) leaves the nearest four.
        frame.pointLights.Sort(byDistanceFromView);
        if (frame.pointLights.Count > MaxPointLights) frame.pointLights.RemoveRange(MaxPointLights, frame.pointLights.Count - MaxPointLights);
    }

    private void CollectRenderers(in Frustum frustum, float reach)
    {
        foreach (var r in renderers)
        {
            var mesh = r.Mesh;
            // A shadows-only renderer is left out here; PrepareShadows gathers it as a caster.
            if (mesh is null || r.ShadowCasting == ShadowCasting.ShadowsOnly) continue;
            var m = r.Transform.LocalToWorld;
            var box = mesh.Bounds.Transformed(m);
            float distance = Vector3.Distance(viewPosition, box.Center);
            float radius = box.Extents.Length();
            // The reach is tested against the near side of the bounding sphere, so a large object
            // whose centre lies beyond it still shows. At a distance of 100 the smallest radius
            // drawn is 0.2 at full quality and 0.4 when drawDistance is 0.5.
            if (distance - radius > reach || radius < distance * SmallestSeen / drawDistance || !frustum.Intersects(box)) continue;
            var ambient = AmbientAt(box.Center);
            var needs = Needs(box.Center, radius);
            for (int s = 0; s < mesh.SubMeshes.Count; s++)
            {
                // Chosen per sub-mesh, so one renderer can add to both the opaque and the
                // transparent list.
                var material = r.MaterialForSubMesh(s);
                var draw = new MeshDraw(mesh, s, m, material, ambient, distance, needs);
                (material.IsTransparent ? frame.transparent : frame.opaque).Add(draw);
            }
            // Counts renderers, not the draws of their sub-meshes.
            DrawnLastFrame++;
        }
        // Near opaque surfaces go first so the depth test can reject what they hide; transparent
        // ones go far to near because blending depends on that order.
        frame.opaque.Sort(NearestFirst);
        frame.transparent.Sort(FarthestFirst);
    }

    /// <summary>Whether a sphere lies in the sun's shadow map and whether a point light of the frame reaches it.</summary>
    private LightNeeds Needs(Vector3 centre, float radius)
    {
        var needs = frame.Shadow is { } shadow && shadow.Covers(centre, radius) ? LightNeeds.SunShadow : LightNeeds.None;
        // One light in reach settles the answer. Lights already cut by MaxPointLights are not in
        // this list and so do not count.
        foreach (var light in frame.pointLights)
            if (Vector3.Distance(light.Position, centre) < light.Range + radius) return needs | LightNeeds.PointLights;
        return needs;
    }

    private void CollectTerrains(in Frustum frustum, float reach)
    {
        DropUnloaded(batches);
        foreach (var batch in batches.Values) batch.Clear();
        foreach (var terrain in terrains)
        {
            var data = terrain.Data;
            if (data is null) continue;
            CollectSurface(terrain, data, frustum, reach);
            // The nearer limit wins: a TreeDistance of 400 at a drawDistance of 0.5 gives 200,
            // unless the reach is shorter still.
            CollectTrees(terrain, data, frustum, MathF.Min(terrain.TreeDistance * drawDistance, reach));
            if (terrain.CollectDetailPatches && data.DetailPrototypes.Count > 0)
                CollectDetails(terrain, data, frustum, MathF.Min(terrain.DetailDistance * drawDistance, reach));
        }
        // Batches left empty this frame stay in the pool but are not handed over.
        foreach (var batch in batches.Values)
            if (batch.Count > 0)
            {
                batch.SortNearFirst();
                frame.instanced.Add(batch);
            }
        frame.instanced.Sort(NearestBatchFirst);
        frame.ground.Sort(NearestFirst);
    }

    private void CollectSurface(Terrain terrain, TerrainData data, in Frustum frustum, float reach)
    {
        var surface = Matrix4x4.CreateTranslation(terrain.Transform.Position);
        var patches = data.PatchBounds;
        var blocks = data.Blocks;
        for (int b = 0; b < blocks.Count; b++)
        {
            var block = blocks[b];
            var box = block.Bounds.Transformed(surface);
            float distance = Vector3.Distance(viewPosition, box.Center), radius = box.Extents.Length();
            if (distance - radius > reach || !frustum.Intersects(box)) continue;
            // With a limit of 40, a block of radius 30 centred 75 away is one draw (75 - 30 = 45),
            // while at 65 its patches are tested singly.
            if (distance - radius > terrain.WholeBlockDistance)
            {
                frame.ground.Add(new MeshDraw(data.Mesh, block.SubMesh, surface, terrain.Material, Ambient, distance, Needs(box.Center, radius)));
                continue;
            }
            // The patch index serves as the sub-mesh index too, because TerrainData lists the
            // patches' sub-meshes first and the blocks' after them. A block must never be added
            // both whole and by patches, or its surface would be drawn twice.
            for (int p = block.FirstPatch; p < block.FirstPatch + block.PatchCount; p++)
            {
                box = patches[p].Transformed(surface);
                distance = Vector3.Distance(viewPosition, box.Center);
                radius = box.Extents.Length();
                if (distance - radius > reach || !frustum.Intersects(box)) continue;
                frame.ground.Add(new MeshDraw(data.Mesh, p, surface, terrain.Material, Ambient, distance, Needs(box.Center, radius)));
            }
        }
    }

    private void CollectTrees(Terrain terrain, TerrainData data, in Frustum frustum, float reach)
    {
        float far = terrain.FarTreeDistance * drawDistance;
        foreach (ref readonly var tree in terrain.TreePlacements())
        {
            // The cast turns a negative index into a huge number, so one comparison rejects
            // indices off either end.
            if ((uint)tree.Prototype >= data.TreePrototypes.Count) continue;
            float distance = Vector3.Distance(viewPosition, tree.Centre);
            if (distance - tree.Radius > reach || !frustum.Intersects(tree.Centre, tree.Radius)) continue;
            var proto = data.TreePrototypes[tree.Prototype];
            // The switch to the far mesh goes by the tree's centre, and a prototype without a far
            // mesh keeps its full one.
            var mesh = distance > far && proto.FarMesh is not null ? proto.FarMesh : proto.Mesh;
            var needs = Needs(tree.Centre, tree.Radius);
            for (int s = 0; s < mesh.SubMeshes.Count; s++) Batch(batches, mesh, s, proto.Material).Add(tree.Matrix, distance, needs);
            TreesDrawnLastFrame++;
        }
    }

    private void CollectDetails(Terrain terrain, TerrainData data, in Frustum frustum, float reach)
    {
        var local = viewPosition - terrain.Transform.Position;
        float size = terrain.PatchSize;
        int columns = (int)MathF.Ceiling(data.Size.X / size), rows = (int)MathF.Ceiling(data.Size.Z / size);
        // Limits the loops to patches near the camera. With patches of 8, a reach of 40 and
        // local.X at 100, columns 7 to 17 are visited, if the terrain has that many. A camera too
        // far off the terrain leaves the first index above the last, and nothing is visited.
        int c0 = Math.Max(0, (int)MathF.Floor((local.X - reach) / size)), c1 = Math.Min(columns - 1, (int)MathF.Floor((local.X + reach) / size));
        int r0 = Math.Max(0, (int)MathF.Floor((local.Z - reach) / size)), r1 = Math.Min(rows - 1, (int)MathF.Floor((local.Z + reach) / size));
        for (int row = r0; row <= r1; row++)
            for (int column = c0; column <= c1; column++)
            {
                var patch = terrain.Patch(column, row);
                float distance = Vector3.Distance(viewPosition, patch.Centre);
                // The loops cover a square; this drops the corners beyond the reach.
                if (distance - patch.Radius > reach || !frustum.Intersects(patch.Centre, patch.Radius)) continue;
                var needs = Needs(patch.Centre, patch.Radius);
                for (int p = 0; p < patch.Placements.Length; p++)
                {
                    // Patch fills one placement array per detail prototype in list order, so p
                    // indexes both.
                    var proto = data.DetailPrototypes[p];
                    for (int s = 0; s < proto.Mesh.SubMeshes.Count; s++)
                        Batch(batches, proto.Mesh, s, proto.Material).Add(patch.Placements[p], distance, needs);
                }
            }
    }

    private void CollectParticles()
    {
        // Systems with no particles are skipped; the others are passed on without a frustum or
        // distance test here.
        foreach (var p in particleSystems)
            if (p.ParticleCount > 0) frame.particles.Add(p);
    }

    // A batch keeps its mesh, and a mesh its scene: batches of an unloaded scene's meshes would hold that whole scene.
    private static void DropUnloaded(Dictionary<(Mesh, int, Material), InstanceBatch> pool)
    {
        // Dictionary permits Remove while its keys are enumerated in modern .NET, but adding a key
        // in this loop would make it throw. Meshes with no owner are kept.
        foreach (var key in pool.Keys)
            if (key.Item1.Owner is { IsLive: false }) pool.Remove(key);
    }

    private static InstanceBatch Batch(Dictionary<(Mesh, int, Material), InstanceBatch> pool, Mesh mesh, int subMesh, Material material)
    {
        if (!pool.TryGetValue((mesh, subMesh, material), out var batch))
            pool[(mesh, subMesh, material)] = batch = new InstanceBatch(mesh, subMesh, material);
        return batch;
    }
}
