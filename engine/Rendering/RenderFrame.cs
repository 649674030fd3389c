namespace Foxglade.Engine.Rendering;

/// <summary>Everything the 3D device draws in one frame, gathered and culled by the scene renderer.</summary>
/// <remarks>The scene renderer refills the same frame every time; devices read it during the call and keep nothing.</remarks>
public sealed class RenderFrame
{
    internal readonly List<PointLightInfo> pointLights = [];
    internal readonly List<MeshDraw> opaque = [];
    internal readonly List<MeshDraw> transparent = [];
    internal readonly List<MeshDraw> ground = [];
    internal readonly List<InstanceBatch> instanced = [];
    internal readonly List<ShadowCaster> shadowCasters = [];
    internal readonly List<InstanceBatch> shadowInstanced = [];
    internal readonly List<ShadowCaster> movingShadowCasters = [];
    internal readonly List<ParticleSystem> particles = [];

    /// <summary>The camera and the scene's light.</summary>
    public ViewSetup View { get; internal set; }

    /// <summary>The share of the screen's width the 3D view is drawn at before it is scaled up to fill it; 1 is full size.</summary>
    public float WidthScale { get; internal set; } = 1f;

    /// <summary>The share of the screen's height the 3D view is drawn at before it is scaled up to fill it; 1 is full size.</summary>
    public float HeightScale { get; internal set; } = 1f;

    /// <summary>Whether the finished 3D view is filtered to smooth its edges before anything is drawn over it.</summary>
    public bool EdgeSmoothing { get; internal set; }

    /// <summary>The sun's shadow map, or null when nothing casts sun shadows.</summary>
    public ShadowSetup? Shadow { get; internal set; }

    /// <summary>The point lights that reach the view, nearest first.</summary>
    public IReadOnlyList<PointLightInfo> PointLights => pointLights;

    /// <summary>Solid surfaces, nearest first.</summary>
    public IReadOnlyList<MeshDraw> Opaque => opaque;

    /// <summary>Patches of terrain surface, nearest first; drawn after everything standing on them, which hides much of them.</summary>
    public IReadOnlyList<MeshDraw> Ground => ground;

    /// <summary>See-through surfaces, farthest first.</summary>
    public IReadOnlyList<MeshDraw> Transparent => transparent;

    /// <summary>Instanced copies (terrain trees and details), the batch with the nearest copy first.</summary>
    public IReadOnlyList<InstanceBatch> Instanced => instanced;

    /// <summary>Resting casters for the still part of the shadow map; empty unless <see cref="ShadowSetup.Rerender"/> is set.</summary>
    public IReadOnlyList<ShadowCaster> ShadowCasters => shadowCasters;

    /// <summary>Instanced resting casters (terrain trees) for the still part of the shadow map; empty unless it is drawn again.</summary>
    public IReadOnlyList<InstanceBatch> ShadowInstanced => shadowInstanced;

    /// <summary>Casters that moved lately, added over the still part of the shadow map every frame.</summary>
    public IReadOnlyList<ShadowCaster> MovingShadowCasters => movingShadowCasters;

    /// <summary>Particle systems with live particles in view.</summary>
    public IReadOnlyList<ParticleSystem> Particles => particles;

    internal void Clear()
    {
        Shadow = null;
        pointLights.Clear();
        opaque.Clear();
        transparent.Clear();
        ground.Clear();
        instanced.Clear();
        shadowCasters.Clear();
        shadowInstanced.Clear();
        movingShadowCasters.Clear();
        particles.Clear();
    }
}
