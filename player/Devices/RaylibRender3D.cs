using System.Numerics;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Foxglade.Engine.Core.Color;
using EngineMesh = Foxglade.Engine.Rendering.Mesh;
using RMesh = Raylib_cs.Mesh;

namespace Foxglade.Player.Devices;

/// <summary>Draws the 3D view with raylib: meshes uploaded on first use, one lit shader.</summary>
internal sealed unsafe class RaylibRender3D : IRender3D, IDisposable
{
    private readonly Dictionary<int, RMesh> uploaded = [];
    private readonly Shader shader;
    private readonly Material material;
    private readonly int sunDirLoc, sunColorLoc, ambientLoc, fogColorLoc, fogDensityLoc, viewPosLoc;

    public RaylibRender3D()
    {
        shader = LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        sunDirLoc = GetShaderLocation(shader, "sunDir");
        sunColorLoc = GetShaderLocation(shader, "sunColor");
        ambientLoc = GetShaderLocation(shader, "ambient");
        fogColorLoc = GetShaderLocation(shader, "fogColor");
        fogDensityLoc = GetShaderLocation(shader, "fogDensity");
        viewPosLoc = GetShaderLocation(shader, "viewPos");
        material = LoadMaterialDefault();
        material.Shader = shader;
    }

    public void BeginView(in ViewSetup view)
    {
        ClearBackground(view.Background.ToRaylib());
        Rlgl.SetClipPlanes(view.Near, view.Far);
        var camera = new Camera3D(view.Position, view.Position + view.Forward, view.Up, view.FieldOfView, CameraProjection.Perspective);
        BeginMode3D(camera);
        SetShaderValue(shader, sunDirLoc, Vector3.Normalize(view.SunDirection), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, sunColorLoc, view.SunColor.ToVector3(), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambientLoc, view.Ambient.ToVector3(), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogColorLoc, view.FogColor.ToVector3(), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogDensityLoc, view.FogDensity, ShaderUniformDataType.Float);
        SetShaderValue(shader, viewPosLoc, view.Position, ShaderUniformDataType.Vec3);
    }

    public void DrawMesh(EngineMesh mesh, in Matrix4x4 localToWorld, EngineColor color)
    {
        if (!uploaded.TryGetValue(mesh.Id, out var gpu)) uploaded[mesh.Id] = gpu = Upload(mesh);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        Raylib.DrawMesh(gpu, material, localToWorld.ToRaylib());
    }

    public void EndView() => EndMode3D();

    private static RMesh Upload(EngineMesh mesh)
    {
        if (mesh.Positions.Length > ushort.MaxValue)
            throw new NotSupportedException($"A mesh may have at most {ushort.MaxValue} vertices; this one has {mesh.Positions.Length}.");
        var m = new RMesh(mesh.Positions.Length, mesh.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        mesh.Positions.AsSpan().CopyTo(m.VerticesAs<Vector3>());
        mesh.Normals.AsSpan().CopyTo(m.NormalsAs<Vector3>());
        mesh.Uvs.AsSpan().CopyTo(m.TexCoordsAs<Vector2>());
        var indices = m.IndicesAs<ushort>();
        for (int i = 0; i < mesh.Indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        UploadMesh(ref m, false);
        return m;
    }

    public void Dispose()
    {
        foreach (var m in uploaded.Values) UnloadMesh(m);
        uploaded.Clear();
        UnloadShader(shader);
    }
}
