using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Scenes;

/// <summary>Places the house's furniture: meshes under one parent, turned about the vertical, with a box collider where the player should bump into them.</summary>
public sealed class Furnisher(Scene scene, HouseMaterials materials)
{
    private readonly SceneObject root = scene.Create("Furniture");

    /// <summary>The scene being furnished.</summary>
    public Scene Scene { get; } = scene;

    /// <summary>The shared materials.</summary>
    public HouseMaterials Materials { get; } = materials;

    /// <summary>Places a piece whose mesh is built around its foot; <paramref name="solid"/> is the collider's size, standing on the floor.</summary>
    public SceneObject Piece(string name, Mesh mesh, Vector3 at, float yawDegrees = 0f, Vector3? solid = null, Material? material = null)
    {
        var obj = Scene.Create(name, root);
        obj.Transform.Position = at;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        obj.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material ?? Materials.Plain });
        if (solid is { } size) obj.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2f, 0) });
        return obj;
    }

    /// <summary>An open shelf unit with a collider per board, side and back, so things can stand on the boards.</summary>
    public SceneObject Shelf(string name, Vector3 at, float yawDegrees, float width, float depth, float height, float[] boards, Color? wood = null)
    {
        var shelf = Piece(name, FurnitureMeshes.Shelf(width, depth, height, boards, wood), at, yawDegrees);
        void Solid(Vector3 size, Vector3 centre) => shelf.AddComponent(new BoxCollider { Size = size, Center = centre });
        Solid(new Vector3(width, height, 0.02f), new Vector3(0, height / 2f, -depth / 2f + 0.01f));
        Solid(new Vector3(0.03f, height, depth), new Vector3(-width / 2f, height / 2f, 0));
        Solid(new Vector3(0.03f, height, depth), new Vector3(width / 2f, height / 2f, 0));
        foreach (float y in boards.Append(height - 0.015f)) Solid(new Vector3(width, 0.025f, depth), new Vector3(0, y, 0));
        return shelf;
    }

    /// <summary>A flat rug on the floor, its texture stretched once over it.</summary>
    public void Rug(string name, Vector3 centre, Vector2 size, Material material)
    {
        var rug = Scene.Create(name, root);
        rug.Transform.Position = centre + new Vector3(0, 0.006f, 0);
        rug.AddComponent(new MeshRenderer { Mesh = FlatQuad(size), SharedMaterial = material, ShadowCasting = ShadowCasting.Off });
    }

    /// <summary>A framed picture hung on a wall; <paramref name="facing"/> points into the room.</summary>
    public void Picture(string name, Vector3 centre, Vector3 facing, Vector2 size, Material canvas)
    {
        var frame = Scene.Create(name, root);
        frame.Transform.Position = centre;
        frame.Transform.Rotation = Transform.LookRotation(-facing, Vector3.UnitY);
        var wood = HouseMaterials.Hex(0x5A3E2B);
        var border = new Parts()
            .Box(new Vector3(size.X + 0.08f, 0.04f, 0.03f), new Vector3(0, size.Y / 2f + 0.02f, 0), wood)
            .Box(new Vector3(size.X + 0.08f, 0.04f, 0.03f), new Vector3(0, -size.Y / 2f - 0.02f, 0), wood)
            .Box(new Vector3(0.04f, size.Y, 0.03f), new Vector3(size.X / 2f + 0.02f, 0, 0), wood)
            .Box(new Vector3(0.04f, size.Y, 0.03f), new Vector3(-size.X / 2f - 0.02f, 0, 0), wood)
            .Build();
        frame.AddComponent(new MeshRenderer { Mesh = border, SharedMaterial = Materials.Plain, ShadowCasting = ShadowCasting.Off });
        var painting = Scene.Create("Canvas", frame);
        painting.Transform.LocalPosition = new Vector3(0, 0, 0.005f);
        painting.AddComponent(new MeshRenderer { Mesh = Upright(size), SharedMaterial = canvas, ShadowCasting = ShadowCasting.Off });
    }

    // A quad in the XZ plane facing up, 0 to 1 across.
    private static Mesh FlatQuad(Vector2 size)
    {
        float x = size.X / 2f, z = size.Y / 2f;
        return new Mesh([new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], [0, 2, 1, 0, 3, 2]);
    }

    // A quad in the XY plane facing +Z, the texture upright.
    private static Mesh Upright(Vector2 size)
    {
        float x = size.X / 2f, y = size.Y / 2f;
        return new Mesh([new(-x, -y, 0), new(x, -y, 0), new(x, y, 0), new(-x, y, 0)], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            [new(0, 1), new(1, 1), new(1, 0), new(0, 0)], [0, 1, 2, 0, 2, 3]);
    }
}
