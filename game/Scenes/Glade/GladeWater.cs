/*
 * Builds the valley's water and the ways over it. Build lays a ribbon mesh along the stream's
 * course and a disc for the pond, gives each its own scrolling material, then sets out the sounds,
 * two rows of stones and a footbridge. The crossings share Crossing, which finds where a path
 * comes nearest the stream, and take their height from the land's water level there. That level is
 * looked up by a fraction of the stream's course from 0 to 1. Nothing here is random: the
 * unevenness comes from sines of the loop index, so the same layout and land give the same shapes.
 */
using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Look;
using Foxglade.Game.Places;

namespace Foxglade.Game.Scenes;

/// <summary>The stream and its pond: a flowing surface, its murmur along the banks, the ford, the stepping stones and the footbridge.</summary>
public static class GladeWater
{
    /// <summary>Builds the water and its crossings.</summary>
    public static void Build(GladeBuild build)
    {
        var scene = build.Scene;
        var water = new Material("Stream") { MainTexture = Ripples(), MainTextureScale = new Vector2(1f, 1f) };
        water.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, 0.86f));
        var stream = scene.Create("Stream");
        stream.AddComponent(new MeshRenderer { Mesh = Ribbon(build.Land), SharedMaterial = water, ShadowCasting = ShadowCasting.Off });
        // Ribbon's V coordinate follows the distance downstream, so scrolling V alone moves the
        // ripples along the course, round its bends too.
        stream.AddComponent(new TextureScroll { Material = water, Speed = new Vector2(0, -0.35f) });

        // A material apart from the stream's, because the pond scrolls at another speed and
        // repeats the ripples six times across its disc.
        var still = new Material("Pond") { MainTexture = Ripples(), MainTextureScale = new Vector2(6f, 6f) };
        still.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, 0.88f));
        // The disc reaches up to 4 m past the pond's radius, so its uneven rim ends under the bank
        // and not in open view. The pond's Y in the layout is the world's Z.
        var pond = build.Shape("Pond", Disc(GladeLayout.PondRadius + 4f, 20), new Vector3(GladeLayout.Pond.X, build.Land.PondLevel, GladeLayout.Pond.Y), still);
        pond.GetComponent<MeshRenderer>()!.ShadowCasting = ShadowCasting.Off;
        pond.AddComponent(new TextureScroll { Material = still, Speed = new Vector2(0.01f, 0.006f) });
        // The pond is deep: the fox walks round it.
        var edge = scene.Create("Pond Edge", pond);
        // Out of the way of rays, so the camera and the ground checks see the water's edge, not this wall.
        edge.Layer = Rays.IgnoreRaycastLayer;
        // Stops the fox a metre inside the pond's radius, so it can still wet its feet at the
        // edge.
        edge.AddComponent(new CapsuleCollider { Radius = GladeLayout.PondRadius - 1f, Height = 40f, Center = new Vector3(0, 2f, 0) });

        Murmur(build);
        var stone = new Material("River stone") { Color = GladePalette.Shade(GladePalette.Rock, -0.05f) };
        Stones(build, "Ford", Crossing(GladeLayout.MainPath, near: GladeLayout.Ford), stone, 7, 0.95f, rounded: true);
        Stones(build, "Stepping Stones", Crossing(GladeLayout.DenTrail, near: GladeLayout.SteppingStones), stone, 6, 0.75f, rounded: false);
        Footbridge(build);
    }

    // A strip of water along the stream's course, a little wider than the cut so it meets the banks.
    private static Mesh Ribbon(GladeLand land)
    {
        var line = GladeLayout.Stream;
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        const int Sub = 3;
        float travelled = 0;
        var previous = line[0];
        // Three rows per stretch of the course, and one to close it: four points give 3 * 3 + 1 =
        // 10 rows.
        int count = (line.Length - 1) * Sub + 1;
        for (int k = 0; k < count; k++)
        {
            // Without the limit the last row would start a stretch that isn't there. With four
            // points, k = 9 gives i = 2 and t = 1, the end of the last stretch.
            int i = Math.Min(k / Sub, line.Length - 2);
            float t = (k - i * Sub) / (float)Sub;
            var p = Vector2.Lerp(line[i], line[i + 1], t);
            // Neighbouring points of the course must differ, or there is no direction to
            // normalise.
            var dir = Vector2.Normalize(line[i + 1] - line[i]);
            var side = new Vector2(-dir.Y, dir.X);
            travelled += Vector2.Distance(previous, p);
            previous = p;
            // Counts points and not metres, so it matches the way Murmur asks for the water level.
            float along = (i + t) / (line.Length - 1);
            // The least half-width grows from 2.6 m at the start to 3.8 m at the end, give or take
            // half a metre.
            float halfWidth = 2.6f + 1.2f * along + 0.5f * MathF.Sin(k * 0.7f);
            float y = land.WaterAt(along);
            // Each bank is sought on its own, so the strip may reach further to one side than the
            // other.
            var l = p - side * Shore(land, p, -side, y, halfWidth);
            var r = p + side * Shore(land, p, side, y, halfWidth);
            positions.Add(new Vector3(l.X, y, l.Y));
            positions.Add(new Vector3(r.X, y, r.Y));
            uvs.Add(new Vector2(0, travelled / 6f));
            uvs.Add(new Vector2(1, travelled / 6f));
            if (k == 0) continue;
            // The left corner of the row before. At k = 1 there are four corners, so b = 0 and the
            // two triangles are 0, 1, 2 and 1, 3, 2.
            int b = positions.Count - 4;
            indices.AddRange([b, b + 1, b + 2, b + 1, b + 3, b + 2]);
        }
        var up = Enumerable.Repeat(Vector3.UnitY, positions.Count).ToArray();
        return FacingUp(new Mesh([.. positions], up, [.. uvs], [.. indices]));
    }

    // Out to where the bank rises above the water, and a little under it, so the water meets the bank wherever it is.
    private static float Shore(GladeLand land, Vector2 centre, Vector2 side, float water, float least)
    {
        // Walks outward in half-metre steps until the ground stands 5 cm above the water, or the
        // reach hits 14 m where no bank is found. From 2.6 with the bank at 3.6 the result is 4.1,
        // the last half metre being the part tucked under the bank.
        float reach = least;
        while (reach < 14f && land.HeightAt(centre.X + side.X * reach, centre.Y + side.Y * reach) < water + 0.05f) reach += 0.5f;
        return reach + 0.5f;
    }

    /// <summary>
    /// A fan of triangles round a centre point, its rim wavering between 0.84 and 1 times the
    /// radius so the pond isn't a perfect circle.
    /// </summary>
    private static Mesh Disc(float radius, int sides)
    {
        var positions = new List<Vector3> { Vector3.Zero };
        var uvs = new List<Vector2> { new(0.5f, 0.5f) };
        var indices = new List<int>();
        for (int s = 0; s < sides; s++)
        {
            float a = MathF.Tau * s / sides, r = radius * (0.92f + 0.08f * MathF.Sin(s * 2.3f));
            positions.Add(new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r));
            uvs.Add(new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
            // The remainder joins the last triangle to the first rim corner: with 20 sides it is
            // 0, 20, 1.
            indices.AddRange([0, 1 + s, 1 + (s + 1) % sides]);
        }
        return FacingUp(new Mesh([.. positions], Enumerable.Repeat(Vector3.UnitY, positions.Count).ToArray(), [.. uvs], [.. indices]));
    }

    // Winds every triangle so its front faces the sky, whichever way it was listed.
    private static Mesh FacingUp(Mesh mesh)
    {
        // A copy, because the swaps below would otherwise change the given mesh's own indices.
        var indices = (int[])mesh.Indices.Clone();
        for (int i = 0; i < indices.Length; i += 3)
        {
            var a = mesh.Positions[indices[i]];
            var n = Vector3.Cross(mesh.Positions[indices[i + 1]] - a, mesh.Positions[indices[i + 2]] - a);
            // Swapping two corners reverses the winding. Callers can therefore list triangles
            // either way round.
            if (n.Y < 0) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }
        return new Mesh(mesh.Positions, mesh.Normals, mesh.Uvs, indices);
    }

    // Soft sky-lit ripples on the water's blue.
    private static Texture Ripples() => Texture.Generate(64, 128, (x, y) =>
    {
        float wave = GladeTextures.Noise(x / 16f, y / 6f, 4, 21, 71) * 0.6f + GladeTextures.Noise(x / 4f, y / 3f, 16, 43, 72) * 0.4f;
        float glint = GladeLand.SmoothStep(0.62f, 0.8f, wave);
        // The lighter, sky-tinted blue makes up 15% of the colour in the troughs and 75% where the
        // glint is full.
        return Color.Lerp(GladePalette.Shade(GladePalette.Water, -0.1f), Color.Lerp(GladePalette.Water, GladePalette.SkyHorizon, 0.45f), 0.15f + 0.6f * glint);
    });

    // The stream heard along its length: a looping murmur every sixty metres, fading with distance.
    private static void Murmur(GladeBuild build)
    {
        // Blocks until the sounds are made if they aren't ready; the stepped build has already
        // waited for them before the terrain. The sources share this one clip.
        var clip = build.Sounds.Result.Stream;
        var line = GladeLayout.Stream;
        // Steps by points of the course, so respacing those points changes the distance between
        // the sounds.
        for (int i = 2; i < line.Length; i += 8)
        {
            var source = build.Scene.Create("Stream Sound");
            source.Transform.Position = new Vector3(line[i].X, build.Land.WaterAt(i / (float)(line.Length - 1)), line[i].Y);
            source.AddComponent(new AudioSource { Clip = clip, Bus = AudioBus.Ambience, Loop = true, PlayOnStart = true, Spatial = true, Volume = 0.55f, MinDistance = 4f, MaxDistance = 60f });
        }
    }

    // Where a path meets the stream: the point of the path nearest the water, close to a rough guess.
    private static (Vector2 At, Vector2 Across) Crossing(Vector2[] path, Vector2 near)
    {
        // With no part of the path within 25 m of the guess, the guess itself comes back with the
        // X axis as its direction.
        Vector2 best = near, across = Vector2.UnitX;
        float bestDistance = float.MaxValue;
        for (int i = 0; i + 1 < path.Length; i++)
            for (int s = 0; s < 8; s++)
            {
                var p = Vector2.Lerp(path[i], path[i + 1], s / 8f);
                // Keeps to the crossing that was asked for: the main path is searched for both the
                // ford and the footbridge, and the guess tells them apart.
                if (Vector2.Distance(p, near) > 25f) continue;
                float d = GladeLayout.Nearest(GladeLayout.Stream, p).Distance;
                if (d >= bestDistance) continue;
                bestDistance = d;
                best = p;
                across = Vector2.Normalize(path[i + 1] - path[i]);
            }
        return (best, across);
    }

    /// <summary>
    /// Sets a row of stones along the path's direction, centred on the crossing, with tops just
    /// clear of the water.
    /// </summary>
    private static void Stones(GladeBuild build, string name, (Vector2 At, Vector2 Across) crossing, Material material, int count, float size, bool rounded)
    {
        var group = build.Scene.Create(name);
        var mesh = MeshFactory.Cylinder(size * 0.5f, 0.5f, 7);
        for (int i = 0; i < count; i++)
        {
            // Centres the row: seven stones run from -3.75 to 3.75 m, six from -3.125 to 3.125.
            float offset = (i - (count - 1) / 2f) * 1.25f;
            var p = crossing.At + crossing.Across * offset + new Vector2(crossing.Across.Y, -crossing.Across.X) * (0.25f * MathF.Sin(i * 2.1f));
            float along = GladeLayout.Nearest(GladeLayout.Stream, p).Along;
            // Awash, a low step up from the shallows between them even on a stone's tilted edge.
            float top = MathF.Max(build.Land.WaterAt(along) + 0.02f, build.Ground(p.X, p.Y) + 0.08f);
            // The stone's origin is at its foot and it is half a metre tall, so this puts its
            // upper face at the chosen height.
            var stone = build.Shape($"{name} {i + 1}", mesh, new Vector3(p.X, top - 0.5f, p.Y), material, group);
            // Tilts of at most 3 and 4 degrees, with 37 degrees of turn from one stone to the
            // next, hide that they share one mesh.
            stone.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(3f * MathF.Sin(i), i * 37f, 4f * MathF.Cos(i)));
            stone.Transform.LocalScale = new Vector3(1f + 0.2f * MathF.Sin(i * 1.3f), 1f, 0.85f + 0.15f * MathF.Cos(i));
            if (rounded)
            {
                // A dome whose crown is the stone's top: a fox wading among the stones rides up over one instead of
                // wedging between two square corners.
                float radius = size * 0.5f, widest = MathF.Max(stone.Transform.LocalScale.X, stone.Transform.LocalScale.Z);
                // Dividing by the widest scale cancels the stone's own stretching, so the sphere
                // keeps a radius of half the size and its crown meets the stone's top.
                stone.AddComponent(new SphereCollider { Radius = radius / widest, Center = new Vector3(0, 0.5f - radius, 0) });
            }
            else stone.AddComponent(new BoxCollider { Size = new Vector3(size * 0.9f, 0.5f, size * 0.9f), Center = new Vector3(0, 0.25f, 0) });
        }
    }

    /// <summary>
    /// Builds the bridge in its own space, with the deck at height 0 and Z running along the path,
    /// then relies on the object's position and rotation to lay it over the stream.
    /// </summary>
    private static void Footbridge(GladeBuild build)
    {
        var (at, across) = Crossing(GladeLayout.MainPath, GladeLayout.Footbridge);
        float along = GladeLayout.Nearest(GladeLayout.Stream, at).Along;
        float deck = build.Land.WaterAt(along) + 0.75f;
        var wood = new Material("Bridge timber") { MainTexture = GladeTextures.Wood(), Color = GladePalette.Shade(GladePalette.Timber, 0.1f) };
        var bridge = build.Scene.Create("Footbridge");
        bridge.Transform.Position = new Vector3(at.X, deck, at.Y);
        bridge.Transform.Rotation = Transform.LookRotation(new Vector3(across.X, 0, across.Y), Vector3.UnitY);
        const float Length = 11f, Width = 1.8f;
        var planks = new MeshBuilder();
        // Twenty-two planks half a metre apart, centred from -5.25 to 5.25, fill the 11 m. At 0.44
        // m deep they leave 6 cm gaps, and a slight twist keeps them from looking machine-laid.
        for (int i = 0; i < 22; i++)
            planks.Add(MeshFactory.Box(new Vector3(Width, 0.08f, 0.44f)), Matrix4x4.CreateRotationY(0.02f * MathF.Sin(i * 3f)) * Matrix4x4.CreateTranslation(0, 0, -Length / 2 + 0.25f + i * 0.5f));
        foreach (float x in (float[])[-Width / 2, Width / 2])
        {
            planks.Add(MeshFactory.Box(new Vector3(0.12f, 0.1f, Length)), Matrix4x4.CreateTranslation(x, 0.95f, 0), GladePalette.Bark);
            // Five posts from -5.2 to 5.2, so 2.6 m apart, the end ones set in 0.3 m from the
            // bridge's ends.
            for (int p = 0; p < 5; p++)
                planks.Add(MeshFactory.Box(new Vector3(0.12f, 1f, 0.12f)), Matrix4x4.CreateTranslation(x, 0.48f, -Length / 2 + 0.3f + p * (Length - 0.6f) / 4), GladePalette.Bark);
        }
        bridge.AddComponent(new MeshRenderer { Mesh = planks.Build(), SharedMaterial = wood });
        // One box for the whole deck, so feet don't catch in the gaps. Its top, -0.06 + 0.1 =
        // 0.04, is level with the planks' upper face.
        bridge.AddComponent(new BoxCollider { Size = new Vector3(Width, 0.2f, Length), Center = new Vector3(0, -0.06f, 0) });
        foreach (float x in (float[])[-Width / 2, Width / 2])
        {
            // A solid box from the deck to a metre up closes the openings between the posts, so
            // the fox can't slip through and fall in.
            var rail = build.Scene.Create("Rail", bridge);
            rail.Transform.LocalPosition = new Vector3(x, 0.5f, 0);
            rail.AddComponent(new BoxCollider { Size = new Vector3(0.12f, 1f, Length) });
        }
    }
}
