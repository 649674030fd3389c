using System.Numerics;

namespace Foxglade.Engine.Rendering;

public sealed partial class SceneRenderer
{
    // Casters a little outside the covered square still throw their long evening shadows into it.
    private const float CasterMargin = 1.4f;
    // A caster that has not moved for this many frames rests again and rejoins the map of still casters.
    private const int SettleFrames = 30;
    private readonly Dictionary<(Mesh, int, Material), InstanceBatch> shadowBatches = [];
    private List<(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 Placement)> casters = [], lastCasters = [];
    private List<(Terrain Terrain, TerrainData Data, int Version, Vector3 Origin)> forests = [], lastForests = [];
    private Dictionary<MeshRenderer, (Matrix4x4 Placement, int StillFrames)> motion = [], lastMotion = [];
    private ShadowSetup? lastShadow;

    private void PrepareShadows(Light? sun, Vector3 sunDir, Camera camera)
    {
        if (sun is null || !sun.CastsShadows)
        {
            lastShadow = null;
            return;
        }
        float radius = ShadowDistance;
        var centre = ShadowCentre(camera, radius);
        float reach = radius * CasterMargin;
        casters.Clear();
        motion.Clear();
        foreach (var r in renderers)
        {
            if (r.Mesh is null || r.ShadowCasting == ShadowCasting.Off) continue;
            var m = r.Transform.LocalToWorld;
            var box = r.Mesh.Bounds.Transformed(m);
            if (Vector3.Distance(box.Center, centre) - box.Extents.Length() > reach) continue;
            // A caster seen for the first time rests: only a change of placement makes it a mover.
            int still = !lastMotion.TryGetValue(r, out var before) ? SettleFrames
                        : before.Placement == m ? Math.Min(before.StillFrames + 1, SettleFrames) : 0;
            motion[r] = (m, still);
            if (still >= SettleFrames) casters.Add((r, r.Mesh, m));
            else AddCaster(frame.movingShadowCasters, r.Mesh, m);
        }
        (motion, lastMotion) = (lastMotion, motion);
        forests.Clear();
        foreach (var t in terrains)
            if (t.TreesCastShadows && t.Data is { } data) forests.Add((t, data, data.Version, t.Transform.Position));

        bool rerender = lastShadow is not { } last || last.Direction != sunDir || last.Centre != centre || last.Radius != radius
                        || !casters.SequenceEqual(lastCasters) || !forests.SequenceEqual(lastForests);
        var setup = new ShadowSetup(centre, sunDir, radius, rerender);
        frame.Shadow = lastShadow = setup;
        if (!rerender) return;

        ShadowMapRenders++;
        (casters, lastCasters) = (lastCasters, casters);
        (forests, lastForests) = (lastForests, forests);
        foreach (var (_, mesh, m) in lastCasters) AddCaster(frame.shadowCasters, mesh, m);
        DropUnloaded(shadowBatches);
        foreach (var batch in shadowBatches.Values) batch.Clear();
        foreach (var (terrain, data, _, _) in lastForests)
            foreach (ref readonly var tree in terrain.TreePlacements())
            {
                if ((uint)tree.Prototype >= data.TreePrototypes.Count || Vector3.Distance(tree.Centre, centre) - tree.Radius > reach) continue;
                // The far mesh throws nearly the same shadow for a fraction of the triangles.
                var proto = data.TreePrototypes[tree.Prototype];
                var mesh = proto.FarMesh ?? proto.Mesh;
                // Ordered from the sun down, so the trees nearest it hide the rest from the depth test.
                float depth = Vector3.Dot(tree.Centre - centre, sunDir);
                for (int s = 0; s < mesh.SubMeshes.Count; s++) Batch(shadowBatches, mesh, s, proto.Material).Add(tree.Matrix, depth, LightNeeds.None);
            }
        foreach (var batch in shadowBatches.Values)
            if (batch.Count > 0)
            {
                batch.SortNearFirst();
                frame.shadowInstanced.Add(batch);
            }
    }

    private static void AddCaster(List<ShadowCaster> list, Mesh mesh, in Matrix4x4 placement)
    {
        for (int s = 0; s < mesh.SubMeshes.Count; s++) list.Add(new ShadowCaster(mesh, s, placement));
    }

    /// <summary>The middle of the shadowed area: ahead of the camera, on the ground, in steps so small moves keep the map.</summary>
    private Vector3 ShadowCentre(Camera camera, float radius)
    {
        var t = camera.Transform;
        var flat = new Vector3(t.Forward.X, 0, t.Forward.Z);
        var ahead = t.Position + (flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero) * radius * 0.5f;
        float step = radius / 4f;
        var centre = new Vector3(MathF.Round(ahead.X / step) * step, 0, MathF.Round(ahead.Z / step) * step);
        var ground = ActiveTerrain();
        if (ground?.Data is not null) centre.Y = MathF.Round(ground.SampleHeight(centre) / step) * step;
        return centre;
    }
}
