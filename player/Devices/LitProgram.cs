using System.Numerics;
using Foxglade.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Foxglade.Engine.Core.Color;
using EngineMaterial = Foxglade.Engine.Rendering.Material;
using RMaterial = Raylib_cs.Material;

namespace Foxglade.Player.Devices;

/// <summary>One compiled variant of the lit shader with its raylib material and uniform locations.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly Shader shader;
    private readonly int sunDir, sunColor, ambient, fogColor, fogDensity, viewPos, lightVP, shadowTexel;
    private readonly int pointCount, pointPos, pointColor, pointRange, uvOffset, uvScale, emission, detailTileSize, detailDistance;
    /// <summary>
    /// Sized to the shader's light limit and refilled by BeginFrame, so setting the lights
    /// allocates no arrays per frame.
    /// </summary>
    private readonly Vector3[] pointPositions = new Vector3[LitShader.MaxPointLights];
    private readonly Vector3[] pointColors = new Vector3[LitShader.MaxPointLights];
    private readonly float[] pointRanges = new float[LitShader.MaxPointLights];
    /// <summary>
    /// The default material's own albedo texture, kept so that SetSurface can put it back for
    /// surfaces without a texture.
    /// </summary>
    private readonly Texture2D blank;
    private readonly RMaterial material;

    public LitProgram(bool instanced, LightNeeds needs, bool textured, bool detailed = false)
    {
        var (vertex, fragment) = LitShader.Variant(instanced, needs, textured, detailed);
        shader = LoadShaderFromMemory(vertex, fragment);
        if (instanced) shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
        shader.Locs[(int)ShaderLocationIndex.MapOcclusion] = GetShaderLocation(shader, "shadowMap");
        // The detail texture and its mask ride in two more map slots, bound by DrawMesh like the shadow map.
        shader.Locs[(int)ShaderLocationIndex.MapNormal] = GetShaderLocation(shader, "detailMap");
        shader.Locs[(int)ShaderLocationIndex.MapRoughness] = GetShaderLocation(shader, "detailMask");
        detailTileSize = GetShaderLocation(shader, "detailTileSize");
        detailDistance = GetShaderLocation(shader, "detailDistance");
        sunDir = GetShaderLocation(shader, "sunDir");
        sunColor = GetShaderLocation(shader, "sunColor");
        ambient = GetShaderLocation(shader, "ambient");
        fogColor = GetShaderLocation(shader, "fogColor");
        fogDensity = GetShaderLocation(shader, "fogDensity");
        viewPos = GetShaderLocation(shader, "viewPos");
        lightVP = GetShaderLocation(shader, "lightVP");
        shadowTexel = GetShaderLocation(shader, "shadowTexel");
        pointCount = GetShaderLocation(shader, "pointCount");
        pointPos = GetShaderLocation(shader, "pointPos");
        pointColor = GetShaderLocation(shader, "pointColor");
        pointRange = GetShaderLocation(shader, "pointRange");
        uvOffset = GetShaderLocation(shader, "uvOffset");
        uvScale = GetShaderLocation(shader, "uvScale");
        emission = GetShaderLocation(shader, "emission");
        material = LoadMaterialDefault();
        material.Shader = shader;
        blank = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>The raylib material to draw with; its maps are shared, so surface settings reach every copy.</summary>
    public RMaterial Material => material;

    /// <summary>The frame whose values the program holds.</summary>
    public int Frame { get; private set; } = -1;

    /// <summary>Sets what is the same for every draw of the frame.</summary>
    /// <remarks>A variant leaves out the uniforms it does not use; raylib skips setting those.</remarks>
    public void BeginFrame(int frameNumber, in ViewSetup view, IReadOnlyList<PointLightInfo> lights, in Matrix4x4 lightViewProjection, Texture2D shadowDepth, float texel)
    {
        // Records which frame's values are loaded, so a caller can compare it with the current
        // frame number. It starts at -1, before any frame has been loaded.
        Frame = frameNumber;
        // DrawMesh binds every map that has a texture to its own unit, so the shadow map rides in the occlusion slot.
        material.Maps[(int)MaterialMapIndex.Occlusion].Texture = shadowDepth;
        SetShaderValue(shader, sunDir, view.SunDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, sunColor, view.SunColor.ToVector3(), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogColor, view.FogColor.ToVector3(), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogDensity, view.FogDensity, ShaderUniformDataType.Float);
        SetShaderValue(shader, viewPos, view.Position, ShaderUniformDataType.Vec3);
        SetShaderValueMatrix(shader, lightVP, lightViewProjection);
        SetShaderValue(shader, shadowTexel, texel, ShaderUniformDataType.Float);
        // Lights beyond the limit are dropped in list order, so the caller's order decides which
        // ones count. With a limit of 4 and 6 lights, the first 4 are used.
        int n = Math.Min(lights.Count, LitShader.MaxPointLights);
        for (int i = 0; i < n; i++)
        {
            pointPositions[i] = lights[i].Position;
            pointColors[i] = lights[i].Radiance.ToVector3();
            pointRanges[i] = lights[i].Range;
        }
        // Carries how many array entries are current. The arrays below are sent at full length, so
        // entries from n onward may still hold lights of an earlier frame.
        SetShaderValue(shader, pointCount, n, ShaderUniformDataType.Int);
        SetShaderValueV(shader, pointPos, pointPositions, ShaderUniformDataType.Vec3, LitShader.MaxPointLights);
        SetShaderValueV(shader, pointColor, pointColors, ShaderUniformDataType.Vec3, LitShader.MaxPointLights);
        SetShaderValueV(shader, pointRange, pointRanges, ShaderUniformDataType.Float, LitShader.MaxPointLights);
    }

    /// <summary>Sets one surface's values; uniforms belong to the shader, so this comes right before its draw.</summary>
    public void SetSurface(EngineMaterial surface, EngineColor ambientLight, GpuCache gpu)
    {
        var albedo = &material.Maps[(int)MaterialMapIndex.Albedo];
        albedo->Texture = surface.MainTexture is { } t ? gpu.Texture(t) : blank;
        albedo->Color = surface.SurfaceColor.ToRaylib();
        SetShaderValue(shader, uvOffset, surface.MainTextureOffset, ShaderUniformDataType.Vec2);
        SetShaderValue(shader, uvScale, surface.MainTextureScale, ShaderUniformDataType.Vec2);
        SetShaderValue(shader, emission, surface.Emission.ToVector3(), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambient, ambientLight.ToVector3(), ShaderUniformDataType.Vec3);
        if (surface is { DetailTexture: { } detail, DetailMask: { } mask })
        {
            material.Maps[(int)MaterialMapIndex.Normal].Texture = gpu.Texture(detail);
            material.Maps[(int)MaterialMapIndex.Roughness].Texture = gpu.Texture(mask);
            SetShaderValue(shader, detailTileSize, surface.DetailTileSize, ShaderUniformDataType.Float);
            SetShaderValue(shader, detailDistance, surface.DetailDistance, ShaderUniformDataType.Float);
        }
    }

    public void Dispose() => UnloadShader(shader);
}
