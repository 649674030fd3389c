using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Platform;
using Foxglade.Engine.Screen;

namespace Foxglade.Engine.Rendering;

/// <summary>Draws the 3D view through the main camera: gathers, culls and batches what is seen, then hands one frame to the device.</summary>
/// <remarks>
/// Renderers, lights, cameras, probes, terrains and particle systems join while enabled. Nothing is drawn
/// beyond the fog's reach; terrain trees and details are batched per mesh and material; the still part of
/// the sun's shadow map is drawn again only when the sun, the covered area or a resting caster in it changed,
/// and the few casters that move are added over it every frame. The quality level decides whether the sun casts
/// shadows and how much of each terrain's drawing distances is drawn.
/// </remarks>
public sealed partial class SceneRenderer : IDrawStage, IComponentRegistry<MeshRenderer>, IComponentRegistry<Light>, IComponentRegistry<Camera>,
    IComponentRegistry<ReflectionProbe>, IComponentRegistry<Terrain>, IComponentRegistry<ParticleSystem>
{
    private readonly EngineHost host;
    private readonly IRender3D view;
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<Light> lights = [];
    private readonly List<Camera> cameras = [];
    private readonly List<ReflectionProbe> probes = [];
    private readonly List<Terrain> terrains = [];
    private readonly List<ParticleSystem> particleSystems = [];
    private readonly RenderFrame frame = new();

    internal SceneRenderer(EngineHost host)
    {
        this.host = host;
        view = host.Device<IRender3D>();
        GlobalIllumination = new GlobalIllumination(lights);
        byDistanceFromView = (a, b) => Vector3.DistanceSquared(a.Position, viewPosition).CompareTo(Vector3.DistanceSquared(b.Position, viewPosition));
    }

    /// <summary>The renderer of a host, created on first use.</summary>
    public static SceneRenderer Of(EngineHost host) => host.System(h => new SceneRenderer(h));

    /// <summary>The bounce light of glowing surfaces and point lights.</summary>
    public GlobalIllumination GlobalIllumination { get; }

    /// <summary>Ambient light colour.</summary>
    public Color Ambient { get; set; } = new(0.32f, 0.34f, 0.40f);

    /// <summary>Colour that distance fades to.</summary>
    public Color FogColor { get; set; } = new(0.72f, 0.78f, 0.84f);

    /// <summary>Exponential fog density per unit.</summary>
    public float FogDensity { get; set; } = 0.004f;

    /// <summary>The sky colour high overhead; the camera's background is the colour at the horizon.</summary>
    public Color SkyTop { get; set; } = new(0.36f, 0.55f, 0.80f);

    /// <summary>Half the side of the area around the camera that the sun's shadow map covers.</summary>
    public float ShadowDistance { get; set; } = 45f;

    /// <summary>Most point lights that light one frame; the nearest win.</summary>
    public int MaxPointLights { get; set; } = 4;

    /// <summary>Scales the 3D view down to hold the frame budget at the quality levels that ask for it.</summary>
    public DynamicResolution DynamicResolution { get; } = new();

    /// <summary>Mesh renderers drawn in the last frame.</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>Terrain trees drawn in the last frame.</summary>
    public int TreesDrawnLastFrame { get; private set; }

    /// <summary>How many times the still part of the shadow map has been drawn.</summary>
    public int ShadowMapRenders { get; private set; }

    /// <inheritdoc/>
    public int DrawOrder => IDrawStage.View3D;

    /// <inheritdoc/>
    public void Draw()
    {
        frame.Clear();
        DrawnLastFrame = TreesDrawnLastFrame = 0;
        var camera = MainCamera();
        if (camera is null) return;
        var window = host.Window;
        var frustum = camera.Frustum(window.Width, window.Height);
        var t = camera.Transform;
        viewPosition = t.Position;
        // Past this distance the fog has swallowed more than 99.5% of a surface: drawing it buys nothing.
        float reach = FogDensity > 0 ? MathF.Min(camera.Far, MathF.Log(200f) / FogDensity) : camera.Far;
        var qualityService = QualityService.Of(host);
        var quality = qualityService.Current;
        frame.EdgeSmoothing = qualityService.EdgeSmoothing;
        drawDistance = quality.DrawDistance;
        ScaleView(camera, quality);
        var sun = FindSun();
        var sunDir = sun is null ? Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f)) : Vector3.Normalize(sun.Transform.Forward);
        frame.View = new ViewSetup(t.Position, t.Forward, t.Up, camera.FieldOfView, camera.Near, camera.Far,
            camera.Background, SkyTop, sunDir, sun?.Radiance ?? Color.Black, Ambient, FogColor, FogDensity);
        // Shadows and lights first: each draw is told which of them reach it.
        PrepareShadows(quality.Shadows ? sun : null, sunDir, camera);
        CollectPointLights(frustum);
        CollectRenderers(frustum, reach);
        CollectTerrains(frustum, reach);
        CollectParticles();
        view.Render(frame);
    }

    /// <summary>The first enabled camera whose object is tagged "MainCamera", or null.</summary>
    public Camera? MainCamera()
    {
        foreach (var c in cameras)
            if (c.Tag == Camera.MainCameraTag) return c;
        return null;
    }

    /// <summary>The first enabled terrain, or null.</summary>
    public Terrain? ActiveTerrain() => terrains.Count > 0 ? terrains[0] : null;

    /// <summary>The ambient light at a world point: a probe's capture inside its box, else the scene's ambient plus bounce light.</summary>
    public Color AmbientAt(Vector3 position)
    {
        foreach (var probe in probes)
            if (probe.RenderCount > 0 && probe.Bounds.Contains(position)) return probe.Captured;
        var bounce = GlobalIllumination.BounceAt(position);
        return new Color(Ambient.R + bounce.R, Ambient.G + bounce.G, Ambient.B + bounce.B);
    }

    void IComponentRegistry<MeshRenderer>.Register(MeshRenderer component) => renderers.Add(component);

    void IComponentRegistry<MeshRenderer>.Unregister(MeshRenderer component) => renderers.Remove(component);

    void IComponentRegistry<Light>.Register(Light component) => lights.Add(component);

    void IComponentRegistry<Light>.Unregister(Light component) => lights.Remove(component);

    void IComponentRegistry<Camera>.Register(Camera component) => cameras.Add(component);

    void IComponentRegistry<Camera>.Unregister(Camera component) => cameras.Remove(component);

    void IComponentRegistry<ReflectionProbe>.Register(ReflectionProbe component) => probes.Add(component);

    void IComponentRegistry<ReflectionProbe>.Unregister(ReflectionProbe component) => probes.Remove(component);

    void IComponentRegistry<Terrain>.Register(Terrain component) => terrains.Add(component);

    void IComponentRegistry<Terrain>.Unregister(Terrain component) => terrains.Remove(component);

    void IComponentRegistry<ParticleSystem>.Register(ParticleSystem component) => particleSystems.Add(component);

    void IComponentRegistry<ParticleSystem>.Unregister(ParticleSystem component) => particleSystems.Remove(component);

    // The level's controller sets the screen's scale factors; a camera that allows dynamic resolution at other
    // levels draws at the factors the game set itself.
    private void ScaleView(Camera camera, QualityLevel quality)
    {
        var screen = ScreenService.Of(host);
        if (quality.DynamicResolution)
        {
            DynamicResolution.Observe(host.Time.UnscaledDeltaTime);
            screen.SetScaleFactors(DynamicResolution.Scale, DynamicResolution.Scale);
        }
        else if (DynamicResolution.Step != 0)
        {
            DynamicResolution.Reset();
            screen.SetScaleFactors(1f, 1f);
        }
        bool scaled = quality.DynamicResolution || camera.AllowDynamicResolution;
        frame.WidthScale = scaled ? screen.WidthScaleFactor : 1f;
        frame.HeightScale = scaled ? screen.HeightScaleFactor : 1f;
    }

    private Light? FindSun()
    {
        foreach (var l in lights)
            if (l.Kind == LightKind.Directional) return l;
        return null;
    }
}
