/*
 * Builds the house's hinged doors from a table of hinge point, leaf direction, width and kind. For
 * each row the public Build calls the private one, which makes a frame at the hinge, turned along
 * the leaf, with two children: the leaf and its trigger volume. The trigger is handed the leaf's
 * Animator, so the leaf has to be made first. A leaf's mesh slots and its material array come from
 * separate methods and must keep the same order.
 */
using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Props.House;

namespace Foxglade.Game.Scenes;

/// <summary>The nine doors: a leaf on a hinge with its animator, a solid collider that blocks while shut, and the trigger volume that opens it.</summary>
public static class HouseDoors
{
    private const float Thickness = 0.05f;
    private static readonly Vector3 X = Vector3.UnitX, Z = Vector3.UnitZ;

    /// <summary>The doors of the floor plan.</summary>
    public static readonly DoorPlacement[] Placements =
    [
        new(KelvaneEngine.MAINDOOR, new(-0.5f, 0, 6f), X, 1.0f, DoorKind.Planked),
        new(KelvaneEngine.ROOM1, new(-1.1f, 0, -2f), -X, 0.8f, DoorKind.Panel),
        new(KelvaneEngine.BATHROOM, new(0.4f, 0, -2f), -X, 0.8f, DoorKind.Panel),
        new(KelvaneEngine.ROOM3, new(1.1f, 0, -2f), X, 0.8f, DoorKind.Panel),
        new(KelvaneEngine.ROOM2, new(2f, 0, -0.4f), Z, 0.8f, DoorKind.Panel),
        new(KelvaneEngine.GLASSDOOR, new(8f, 0, 2.9f), Z, 0.8f, DoorKind.Glass),
        new(KelvaneEngine.GLASSDOOR2, new(8f, 0, 4.5f), -Z, 0.8f, DoorKind.Glass),
        new(KelvaneEngine.BACKDOOR, new(-8f, 0, -1.45f), Z, 0.9f, DoorKind.Planked),
        new(KelvaneEngine.GARAGEDOOR, new(-8f, 0, 2.95f), Z, 1.1f, DoorKind.Planked),
    ];

    /// <summary>Creates every door; returns the door objects by name.</summary>
    public static Dictionary<string, SceneObject> Build(Scene scene, HouseMaterials m)
    {
        var doors = new Dictionary<string, SceneObject>();
        // Assigning through the indexer means a repeated name would keep only the last door here,
        // though both would stand in the scene.
        foreach (var placement in Placements) doors[placement.Name] = Build(scene, placement, m);
        return doors;
    }

    private static SceneObject Build(Scene scene, DoorPlacement placement, HouseMaterials m)
    {
        var frame = scene.Create("Door Frame " + placement.Name);
        // Hinge, direction and width must fit the opening in HousePlan.Walls: the main door hinges
        // at x = -0.5 and runs 1 m along +X to 0.5, the span of Door(0, 1). The two glass leaves
        // run toward each other and meet at z = 3.7.
        frame.Transform.Position = placement.Hinge;
        // The frame's +X runs along the leaf; turning about +Y swings the latch toward the frame's −Z.
        float heading = MathF.Atan2(-placement.Leaf.Z, placement.Leaf.X);
        frame.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);

        var door = scene.Create(placement.Name, frame);
        door.AddComponent(new MeshRenderer { Mesh = Leaf(placement), SharedMaterials = Materials(placement.Kind, m) });
        // Kinematic, so collisions do not push the leaf; only code moves it.
        door.AddComponent(new Rigidbody { IsKinematic = true, Mass = 20f });
        // Starts at the hinge edge, not centred on it, and stays 1 cm inside the opening on each
        // side: a 0.8 m door is solid from 0.01 to 0.79.
        door.AddComponent(new BoxCollider
        {
            Center = new Vector3(placement.Width / 2f, HousePlan.DoorHeight / 2f, 0f),
            Size = new Vector3(placement.Width - 0.02f, HousePlan.DoorHeight - 0.02f, Thickness),
        });
        var animator = door.AddComponent(new Animator { Controller = Controller(placement.Name) });
        door.AddComponent(new DoorSwing());

        // A child of the frame, not of the leaf, so the volume stays in the doorway while the leaf
        // swings. For a 0.8 m door it is 1.1 m wide and reaches 1.3 m to either side of the wall
        // line; its layer lets look rays pass through.
        var trigger = scene.Create("Door Trigger " + placement.Name, frame);
        trigger.Layer = Rays.IgnoreRaycastLayer;
        trigger.Transform.LocalPosition = new Vector3(placement.Width / 2f, 1f, 0f);
        trigger.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(placement.Width + 0.3f, 2f, 2.6f) });
        trigger.AddComponent(new DoorTrigger { animator = animator });
        return door;
    }

    // The animator holds the door's "openDoor"; its swing follows the player, so DoorSwing moves the leaf.
    private static AnimatorController Controller(string name) =>
        new AnimatorController(name).State("Shut", null).Bool(DoorTrigger.ANIM_BOOL);

    /// <summary>
    /// Index 0 covers the leaf and index 1 what follows NextSlot in Leaf. Plain shows the mesh's
    /// own colours, which is how the handles get their brass.
    /// </summary>
    private static Material[] Materials(DoorKind kind, HouseMaterials m) => kind switch
    {
        DoorKind.Panel => [m.Paint, m.Plain],
        DoorKind.Planked => [m.Wood, m.Plain],
        _ => [m.Paint, m.Glass],
    };

    // The leaf, hinge edge at the origin: slot 0 the leaf, slot 1 the handle (or the glass of a glass door).
    private static Mesh Leaf(DoorPlacement placement)
    {
        float w = placement.Width, h = HousePlan.DoorHeight - 0.02f;
        var b = new MeshBuilder();
        Matrix4x4 At(float x, float y, float z = 0f) => Matrix4x4.CreateTranslation(x, y, z);
        if (placement.Kind == DoorKind.Glass)
        {
            // The pane fills what the frame leaves: with h = 2.08 it is 1.78 high, from 0.2 above
            // the bottom rail to 1.98 under the top one. Being w - 0.2 wide, it tucks 1 cm into
            // each upright, so no gap shows.
            const float rail = 0.1f;
            b.Add(MeshFactory.Box(new Vector3(w - 0.02f, rail, Thickness)), At(w / 2f, rail / 2f))
             .Add(MeshFactory.Box(new Vector3(w - 0.02f, rail * 2f, Thickness)), At(w / 2f, rail))
             .Add(MeshFactory.Box(new Vector3(w - 0.02f, rail, Thickness)), At(w / 2f, h - rail / 2f))
             .Add(MeshFactory.Box(new Vector3(rail, h, Thickness)), At(0.01f + rail / 2f, h / 2f))
             .Add(MeshFactory.Box(new Vector3(rail, h, Thickness)), At(w - 0.01f - rail / 2f, h / 2f))
             .Add(MeshFactory.Box(new Vector3(w - 2f * rail, 0.04f, Thickness * 0.8f)), At(w / 2f, h * 0.55f))
             .NextSlot()
             .Add(MeshFactory.Box(new Vector3(w - 2f * rail, h - 3f * rail, 0.01f)), At(w / 2f, rail * 2f + (h - 3f * rail) / 2f));
            return b.Build();
        }
        b.Add(MeshFactory.Box(new Vector3(w - 0.02f, h, Thickness)), At(w / 2f, h / 2f));
        // Raised panels on both faces, or planks' battens.
        float panelDepth = Thickness / 2f + 0.008f;
        // A panel is 0.016 thick and centred 0.033 from the leaf's middle, so its back lies on the
        // face at 0.025. The thicker battens sink 2 mm into the leaf.
        foreach (float side in (float[])[1f, -1f])
            if (placement.Kind == DoorKind.Panel)
            {
                b.Add(MeshFactory.Box(new Vector3(w * 0.62f, h * 0.32f, 0.016f)), At(w / 2f, h * 0.76f, side * panelDepth));
                b.Add(MeshFactory.Box(new Vector3(w * 0.62f, h * 0.4f, 0.016f)), At(w / 2f, h * 0.28f, side * panelDepth));
            }
            else
                foreach (float y in (float[])[0.3f, 1.05f, 1.8f])
                    b.Add(MeshFactory.Box(new Vector3(w * 0.86f, 0.12f, 0.02f)), At(w / 2f, y, side * panelDepth));
        b.NextSlot();
        var brass = HouseMaterials.Hex(0xC9A24A);
        // A knob and its plate on both faces, 8 cm in from the latch edge. Glass doors have
        // returned by now and get none.
        foreach (float side in (float[])[1f, -1f])
        {
            b.Add(MeshFactory.Sphere(0.035f, 4, 6), At(w - 0.08f, 1.0f, side * (Thickness / 2f + 0.05f)), brass);
            b.Add(MeshFactory.Box(new Vector3(0.05f, 0.16f, 0.012f)), At(w - 0.08f, 1.0f, side * (Thickness / 2f + 0.006f)), brass);
        }
        return b.Build();
    }
}
