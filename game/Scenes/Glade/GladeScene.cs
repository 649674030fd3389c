using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Character;
using Foxglade.Game.Places;
using Foxglade.Game.Props.Cottage;
using Foxglade.Game.Props.Sawmill;
using Foxglade.Game.Story;

namespace Foxglade.Game.Scenes;

/// <summary>The glade, the outdoor world the fox walks through: a valley with a stream, a path and six places.</summary>
/// <remarks>Built as a list of steps, each complete on its own, so loading can spread them over frames.</remarks>
public static class GladeScene
{
    /// <summary>The build steps in order; each needs only the steps before it.</summary>
    public static IReadOnlyList<(string Name, Action<GladeBuild> Run)> Steps { get; } =
    [
        ("Sky and sun", SkyAndSun),
        ("Terrain", GladeTerrain.Build),
        ("Water", GladeWater.Build),
        ("Rocks", GladeRocks.Build),
        ("Places", GladePlaces.Build),
        ("Landmarks", GladeLandmarks.Build),
        ("Life and sound", GladeLife.Build),
        ("Edges", GladeEdges.Build),
        ("Cottage", AddCottage),
        ("Sawmill", AddSawmill),
        ("Cap rack and deer", AddCapRackAndDeer),
        ("Fox and camera", GladeFox.Build),
        ("Story", build => StoryScenery.Add(build.Scene, build.Ground)),
    ];

    /// <summary>Builds the whole scene at once.</summary>
    public static void Build(Scene scene)
    {
        SceneDefinition.RunWhole(BuildInSteps(scene));
    }

    /// <summary>Builds the scene one step at a time, yielding the share of the steps done after each (for loading in the background).</summary>
    /// <remarks>The terrain's data and the sounds are made on other threads meanwhile; the build waits for them before the terrain, yielding without progress (or, in a scripted run, blocking).</remarks>
    public static IEnumerable<float> BuildInSteps(Scene scene)
    {
        var build = new GladeBuild(scene);
        int seed = scene.Host.Random.Next();
        build.PreparedTerrain = Task.Run(() => GladeTerrain.Prepare(build.Land, seed));
        for (int i = 0; i < Steps.Count; i++)
        {
            if (Steps[i].Run == GladeTerrain.Build)
            {
                // A scripted run waits here, so the terrain comes in the same frame however busy the machine is.
                if (scene.Host.Scenes.RepeatableBuilds) Task.WaitAll(build.PreparedTerrain, build.Sounds);
                while (!(build.PreparedTerrain.IsCompleted && build.Sounds.IsCompleted)) yield return i / (float)Steps.Count;
            }
            Steps[i].Run(build);
            yield return (i + 1f) / Steps.Count;
        }
    }

    // The evening: the sun low in the west-south-west, a warm sky, haze in the distance.
    private static void SkyAndSun(GladeBuild build)
    {
        var renderer = SceneRenderer.Of(build.Scene.Host);
        renderer.Ambient = new Color(0.42f, 0.4f, 0.45f);
        renderer.FogColor = GladePalette.Fog;
        // A quarter of a hill 60 m off is haze; the far end of the valley, 300 m away, mostly haze.
        renderer.FogDensity = 0.0048f;
        renderer.SkyTop = GladePalette.SkyZenith;
        renderer.ShadowDistance = 48f;
        var sun = build.Scene.Create("Sun");
        sun.Transform.Rotation = Transform.LookRotation(-SunDirection(azimuthDegrees: 250f, elevationDegrees: 12f), Vector3.UnitY);
        sun.AddComponent(new Light { Color = GladePalette.Sun, Intensity = 1.25f });
        build.Sun = sun;
    }

    /// <summary>The direction towards the sun from its compass bearing (0 north, 90 east) and height above the horizon.</summary>
    public static Vector3 SunDirection(float azimuthDegrees, float elevationDegrees)
    {
        float a = azimuthDegrees * MathF.PI / 180f, e = elevationDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a) * MathF.Cos(e), MathF.Sin(e), -MathF.Cos(a) * MathF.Cos(e));
    }

    // On its levelled ground east of the stream, the porch facing west to the footbridge.
    private static void AddCottage(GladeBuild build) =>
        CottagePrefab.Build(build.Scene, build.OnGround(GladeLayout.Cottage.Centre), yawDegrees: 90f);

    // The rack just south-east of the hollow, its pegs turned to the fox as it wakes; the deer grazing in its meadow.
    private static void AddCapRackAndDeer(GladeBuild build)
    {
        CapRack.Build(build.Scene, build.OnGround(GladeLayout.CapRack), yawDegrees: -140f);
        DeerPrefab.Build(build.Scene, build.OnGround(GladeLayout.Meadow.Centre), yawDegrees: 200f);
    }

    // Its yard by the stream; the open front with the machine faces east, to the water and the path.
    private static void AddSawmill(GladeBuild build) =>
        SawmillPrefab.Build(build.Scene, build.OnGround(GladeLayout.Sawmill.Centre), yawDegrees: -90f);
}
