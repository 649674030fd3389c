using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Props.House;

namespace Foxglade.Game.Scenes;

/// <summary>The things a player can pick up, throw and break, and the keys; with the broken-china templates they share.</summary>
public sealed class HouseProps
{
    private const int ShardsPerPiece = 6;
    private readonly Scene scene;
    private readonly HouseMaterials materials;
    private readonly SceneObject root;
    private readonly AudioClip[] breaks = HouseSounds.Breaks();
    private readonly SceneObject brokenCup, brokenPlate, brokenVase;

    /// <summary>Starts the props of a scene.</summary>
    public HouseProps(Scene scene, HouseMaterials materials)
    {
        this.scene = scene;
        this.materials = materials;
        root = scene.Create("Props");
        brokenCup = Broken("Broken Cup", 0.05f, 0.03f);
        brokenPlate = Broken("Broken Plate", 0.09f, 0.01f);
        brokenVase = Broken("Broken Vase", 0.09f, 0.12f);
    }

    /// <summary>A cup that breaks.</summary>
    public SceneObject Cup(Vector3 at, float yaw = 0f) => China("Cup", PropMeshes.Cup(), at, yaw, 0.3f, new Vector3(0.09f, 0.085f, 0.09f), brokenCup);

    /// <summary>A plate that breaks.</summary>
    public SceneObject Plate(Vector3 at) => China("Plate", PropMeshes.Plate(), at, 0f, 0.4f, new Vector3(0.22f, 0.02f, 0.22f), brokenPlate);

    /// <summary>A vase that breaks.</summary>
    public SceneObject Vase(Vector3 at) => China("Vase", PropMeshes.Vase(), at, 0f, 0.6f, new Vector3(0.2f, 0.37f, 0.2f), brokenVase);

    /// <summary>A thing that can be carried and thrown but does not break.</summary>
    public SceneObject Carriable(string name, Mesh mesh, Vector3 at, float mass, Vector3 box, float yaw = 0f, bool centred = false)
    {
        var obj = Body(name, mesh, at, yaw, mass, box, centred);
        obj.AddComponent(new Pickupable());
        return obj;
    }

    /// <summary>A key lying at <paramref name="at"/>, collected by touch; one key component per door it opens.</summary>
    public SceneObject Key(string name, Vector3 at, float yaw, float reach, params Doors[] doors)
    {
        var key = scene.Create(name, root);
        key.Layer = Rays.IgnoreRaycastLayer;
        key.Transform.Position = at;
        key.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var shine = new Material("Brass") { Color = Color.White };
        shine.SetColor(Material.EmissionColorProperty, new Color(0.35f, 0.26f, 0.06f));
        key.AddComponent(new MeshRenderer { Mesh = PropMeshes.Key(), SharedMaterial = shine });
        // Large enough to reach from where the player can stand, past the bed's or the desk's edge.
        key.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(reach, 1.2f, reach), Center = new Vector3(0, 0.3f, 0) });
        foreach (var door in doors) key.AddComponent(new Keys { doorKeyType = door });
        return key;
    }

    private SceneObject China(string name, Mesh mesh, Vector3 at, float yaw, float mass, Vector3 box, SceneObject broken)
    {
        var obj = Body(name, mesh, at, yaw, mass, box, centred: false);
        obj.AddComponent(new Pickupable());
        obj.AddComponent(new Destructible { fracturedTemplate = broken, breakSound = breaks });
        return obj;
    }

    private SceneObject Body(string name, Mesh mesh, Vector3 at, float yaw, float mass, Vector3 box, bool centred)
    {
        var obj = scene.Create(name, root);
        obj.Transform.Position = at;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        obj.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = materials.Plain });
        // Thrown, a small thing crosses a wall's thickness within one step.
        obj.AddComponent(new Rigidbody { Mass = mass, ContinuousCollision = true });
        obj.AddComponent(new BoxCollider { Size = box, Center = centred ? Vector3.Zero : new Vector3(0, box.Y / 2f, 0) });
        return obj;
    }

    // Pieces arranged round the middle without touching, so they fly apart rather than out of each other.
    private SceneObject Broken(string name, float size, float height)
    {
        var template = scene.Host.CreateTemplate(name);
        for (int i = 0; i < ShardsPerPiece; i++)
        {
            float angle = i * MathF.Tau / ShardsPerPiece;
            var shard = scene.Host.CreateTemplateChild(template, "Shard");
            shard.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * size * 0.7f, height * (i % 2), MathF.Sin(angle) * size * 0.7f);
            shard.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            var mesh = PropMeshes.Shard(size * 0.8f, 7 + i, i % 3 == 0 ? PropMeshes.Band : PropMeshes.China);
            shard.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = materials.Plain, ShadowCasting = ShadowCasting.Off });
            // Heavy enough that the breaking blow scatters them about the floor rather than the room.
            shard.AddComponent(new Rigidbody { Mass = 3f, ContinuousCollision = true });
            shard.AddComponent(new MeshCollider { Mesh = mesh });
        }
        return template;
    }
}
