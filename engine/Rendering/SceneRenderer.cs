using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;

namespace Foxglade.Engine.Rendering;

/// <summary>Draws the 3D view through the main camera: every enabled mesh renderer, lit by the sun.</summary>
public sealed class SceneRenderer(EngineHost host) : IDrawStage
{
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<Light> lights = [];
    private readonly List<Camera> cameras = [];

    /// <summary>The renderer of a host, created on first use.</summary>
    public static SceneRenderer Of(EngineHost host) => host.System(h => new SceneRenderer(h));

    /// <summary>Ambient light colour.</summary>
    public Color Ambient { get; set; } = new(0.32f, 0.34f, 0.40f);

    /// <summary>Colour that distance fades to.</summary>
    public Color FogColor { get; set; } = new(0.72f, 0.78f, 0.84f);

    /// <summary>Exponential fog density per unit.</summary>
    public float FogDensity { get; set; } = 0.004f;

    /// <summary>Mesh renderers drawn in the last frame.</summary>
    public int DrawnLastFrame { get; private set; }

    /// <inheritdoc/>
    public int DrawOrder => IDrawStage.View3D;

    /// <inheritdoc/>
    public void Draw()
    {
        DrawnLastFrame = 0;
        var camera = MainCamera();
        if (camera is null) return;
        var sun = FindSun();
        var sunDir = sun?.Transform.Forward ?? Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
        var sunColor = sun is null ? Color.White : sun.Color * new Color(sun.Intensity, sun.Intensity, sun.Intensity);
        var t = camera.Transform;
        var render = host.Devices.Render3D;
        render.BeginView(new ViewSetup(t.Position, t.Forward, t.Up, camera.FieldOfView, camera.Near, camera.Far,
            camera.Background, sunDir, sunColor, Ambient, FogColor, FogDensity));
        foreach (var r in renderers)
        {
            if (r.Mesh is null) continue;
            render.DrawMesh(r.Mesh, r.Transform.LocalToWorld, r.Color);
            DrawnLastFrame++;
        }
        render.EndView();
    }

    /// <summary>The first enabled camera whose object is tagged "MainCamera", or null.</summary>
    public Camera? MainCamera()
    {
        foreach (var c in cameras)
            if (c.Tag == Camera.MainCameraTag) return c;
        return null;
    }

    internal void Add(MeshRenderer r) => renderers.Add(r);

    internal void Remove(MeshRenderer r) => renderers.Remove(r);

    internal void Add(Light l) => lights.Add(l);

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(Camera c) => cameras.Add(c);

    internal void Remove(Camera c) => cameras.Remove(c);

    private Light? FindSun()
    {
        foreach (var l in lights)
            if (l.Kind == LightKind.Directional) return l;
        return null;
    }
}
