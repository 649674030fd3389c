using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Look;

namespace Foxglade.Game.Scenes;

/// <summary>The glade's kinds of tree, low-poly and coloured per vertex: each near mesh, its cheap far stand-in and its shadow shape.</summary>
public static class GladeTrees
{
    /// <summary>Prototype index of the pine.</summary>
    public const int Pine = 0;

    /// <summary>Prototype index of the tall, narrow fir.</summary>
    public const int Fir = 1;

    /// <summary>Prototype index of the round broadleaf tree.</summary>
    public const int Oak = 2;

    /// <summary>Prototype index of the broadleaf tree already turning.</summary>
    public const int Autumn = 3;

    /// <summary>The prototypes in index order, with one shared material.</summary>
    public static IReadOnlyList<TreePrototype> Prototypes()
    {
        var material = new Material("Trees");
        return
        [
            new TreePrototype(PineMesh(GladePalette.Conifer, 1f), material, ConeFar(GladePalette.Conifer, 1.55f, 6.2f)),
            new TreePrototype(PineMesh(GladePalette.Shade(GladePalette.Conifer, -0.18f), 0.7f), material, ConeFar(GladePalette.Shade(GladePalette.Conifer, -0.18f), 1.1f, 7.6f)),
            new TreePrototype(Broadleaf(GladePalette.Broadleaf), material, CrownFar(GladePalette.Broadleaf)),
            new TreePrototype(Broadleaf(GladePalette.Autumn), material, CrownFar(GladePalette.Autumn)),
        ];
    }

    /// <summary>A great oak, for the shelter stone: a thick trunk, two limbs and a wide crown.</summary>
    public static Mesh GreatOak()
    {
        var builder = new MeshBuilder()
            .Add(MeshFactory.Cylinder(0.55f, 4.2f, 7), Matrix4x4.Identity, GladePalette.Bark)
            .Add(MeshFactory.Cylinder(0.25f, 3f, 5), Matrix4x4.CreateRotationZ(0.8f) * Matrix4x4.CreateTranslation(0.2f, 3.4f, 0), GladePalette.Bark)
            .Add(MeshFactory.Cylinder(0.25f, 3f, 5), Matrix4x4.CreateRotationX(-0.7f) * Matrix4x4.CreateTranslation(0, 3.6f, 0.2f), GladePalette.Bark);
        (Vector3 At, float Radius, float Shade)[] crowns = [(new(0, 7.2f, 0), 4.2f, 0f), (new(-3.2f, 6f, 1f), 3f, -0.1f), (new(2.8f, 6.3f, -1.4f), 3.2f, 0.06f), (new(0.5f, 6.1f, 3f), 2.8f, -0.05f)];
        foreach (var (at, radius, shade) in crowns)
            builder.Add(MeshFactory.Sphere(radius, 4, 7), Matrix4x4.CreateScale(1f, 0.8f, 1f) * Matrix4x4.CreateTranslation(at), GladePalette.Shade(GladePalette.Broadleaf, shade));
        return builder.Build();
    }

    /// <summary>The shape that stands in for a tree of the given kind in the sun's shadow map.</summary>
    /// <remarks>A little inside the tree's own shape, so it darkens the ground but never the tree's sunlit side.</remarks>
    public static Mesh ShadowShape(int kind) => kind is Pine or Fir
        ? new MeshBuilder().Add(GladeMeshes.Cone(1.4f, 6.4f, 4), Matrix4x4.CreateTranslation(0, 0.9f, 0)).Build()
        : new MeshBuilder().Add(MeshFactory.Sphere(1.55f, 3, 5), Matrix4x4.CreateScale(1f, 0.85f, 1f) * Matrix4x4.CreateTranslation(0, 3.7f, 0))
            .Add(MeshFactory.Box(new Vector3(0.4f, 2.2f, 0.4f)), Matrix4x4.CreateTranslation(0, 1.1f, 0)).Build();

    private static Mesh PineMesh(Color needles, float slim) => new MeshBuilder()
        .Add(MeshFactory.Cylinder(0.2f, 1.8f, 4), Matrix4x4.Identity, GladePalette.Bark)
        .Add(GladeMeshes.Cone(1.7f * slim, 3.0f, 6), Matrix4x4.CreateTranslation(0, 1.1f, 0), GladePalette.Shade(needles, -0.08f))
        .Add(GladeMeshes.Cone(1.3f * slim, 2.6f, 6), Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(0, 2.6f, 0), needles)
        .Add(GladeMeshes.Cone(0.85f * slim, 2.2f, 6), Matrix4x4.CreateRotationY(0.9f) * Matrix4x4.CreateTranslation(0, 4.0f, 0), GladePalette.Shade(needles, 0.1f))
        .Build();

    private static Mesh ConeFar(Color needles, float radius, float height) => new MeshBuilder()
        .Add(GladeMeshes.Cone(radius, height, 4), Matrix4x4.CreateTranslation(0, 0.9f, 0), needles)
        .Build();

    private static Mesh Broadleaf(Color leaves) => new MeshBuilder()
        .Add(MeshFactory.Cylinder(0.22f, 2.6f, 4), Matrix4x4.Identity, GladePalette.Bark)
        .Add(MeshFactory.Sphere(1.8f, 3, 6), Matrix4x4.CreateScale(1f, 0.85f, 1f) * Matrix4x4.CreateTranslation(0, 3.7f, 0), leaves)
        .Add(MeshFactory.Sphere(1.1f, 3, 5), Matrix4x4.CreateTranslation(0.9f, 4.6f, 0.5f), GladePalette.Shade(leaves, 0.1f))
        .Build();

    // Far off a crown is two four-sided pyramids base to base on a three-sided spike of a trunk: eleven triangles.
    private static Mesh CrownFar(Color leaves)
    {
        var down = new MeshBuilder().Add(GladeMeshes.Cone(2f, 1.5f, 4), Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, 3.4f, 0), GladePalette.Shade(leaves, -0.15f)).Build();
        return new MeshBuilder()
            .Add(GladeMeshes.Cone(2f, 2.2f, 4), Matrix4x4.CreateTranslation(0, 3.4f, 0), leaves)
            .Add(down, Matrix4x4.Identity)
            .Add(GladeMeshes.Cone(0.3f, 3f, 3), Matrix4x4.Identity, GladePalette.Bark)
            .Build();
    }
}
