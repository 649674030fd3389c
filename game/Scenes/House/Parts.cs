using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Scenes;

/// <summary>A small fluent wrapper over <see cref="MeshBuilder"/> for furniture: coloured boxes and cylinders placed by their centre or foot.</summary>
public sealed class Parts
{
    private readonly MeshBuilder builder = new();

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="centre"/>.</summary>
    public Parts Box(Vector3 size, Vector3 centre, Color color)
    {
        builder.Add(MeshFactory.Box(size), Matrix4x4.CreateTranslation(centre), color);
        return this;
    }

    /// <summary>An upright cylinder standing on <paramref name="foot"/>.</summary>
    public Parts Cylinder(float radius, float height, Vector3 foot, Color color, int segments = 8)
    {
        builder.Add(MeshFactory.Cylinder(radius, height, segments), Matrix4x4.CreateTranslation(foot), color);
        return this;
    }

    /// <summary>A sphere centred at <paramref name="centre"/>.</summary>
    public Parts Sphere(float radius, Vector3 centre, Color color, int rings = 5, int segments = 8)
    {
        builder.Add(MeshFactory.Sphere(radius, rings, segments), Matrix4x4.CreateTranslation(centre), color);
        return this;
    }

    /// <summary>Any mesh, placed.</summary>
    public Parts Add(Mesh mesh, Matrix4x4 placement, Color color)
    {
        builder.Add(mesh, placement, color);
        return this;
    }

    /// <summary>Starts the next material slot.</summary>
    public Parts NextSlot()
    {
        builder.NextSlot();
        return this;
    }

    /// <summary>The merged mesh.</summary>
    public Mesh Build() => builder.Build();
}
