using System.Numerics;
using Foxglade.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Foxglade.Engine.Rendering.Material;

namespace Foxglade.Player.Devices;

/// <summary>The lit shader's variants, compiled on first use and given the frame's values before their first draw in it.</summary>
internal sealed class LitPrograms : IDisposable
{
    private readonly Dictionary<(bool Instanced, LightNeeds Needs, bool Textured, bool Detailed), LitProgram> programs = [];
    private int frameNumber;
    private ViewSetup view;
    private IReadOnlyList<PointLightInfo> lights = [];
    private Matrix4x4 lightViewProjection;
    private Texture2D shadowDepth;
    private bool shadowed;

    /// <summary>Starts a frame: what every variant drawn in it will be given.</summary>
    public void BeginFrame(in ViewSetup frameView, IReadOnlyList<PointLightInfo> pointLights, in Matrix4x4 lightVP, Texture2D depth, bool shadowsReady)
    {
        frameNumber++;
        view = frameView;
        lights = pointLights;
        lightViewProjection = lightVP;
        shadowDepth = depth;
        shadowed = shadowsReady;
    }

    /// <summary>The cheapest variant that draws a surface with what reaches it, ready for this frame.</summary>
    public LitProgram For(bool instanced, LightNeeds needs, EngineMaterial surface)
    {
        if (!shadowed) needs &= ~LightNeeds.SunShadow;
        if (lights.Count == 0) needs &= ~LightNeeds.PointLights;
        var key = (instanced, needs, surface.MainTexture is not null, surface.HasDetail);
        if (!programs.TryGetValue(key, out var program)) programs[key] = program = new LitProgram(key.instanced, key.needs, key.Item3, key.Item4);
        if (program.Frame != frameNumber) program.BeginFrame(frameNumber, view, lights, lightViewProjection, shadowDepth, 1f / ShadowMap.Size);
        return program;
    }

    public void Dispose()
    {
        foreach (var p in programs.Values) p.Dispose();
        programs.Clear();
    }
}
