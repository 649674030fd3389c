using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Scenery;

namespace Foxglade.Game.World.Glade;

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
        ("Fox and camera", GladeFox.Build),
    ];

    /// <summary>Builds the whole scene at once.</summary>
    public static void Build(Scene scene)
    {
        var build = new GladeBuild(scene);
        foreach (var (_, run) in Steps) run(build);
        AddCottage(build);
        AddSawmill(build);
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

    // The cottage's ground is levelled and cleared at its place, porch to the west; the prefab goes here.
    private static void AddCottage(GladeBuild build) { }

    // The sawmill's ground is levelled and cleared by the stream; the prefab goes here.
    private static void AddSawmill(GladeBuild build) { }
}
