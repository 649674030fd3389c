/*
 * Fits a room with a lamp, a wall switch and a reflection probe, all under one root object. Add
 * creates the probe and the lamp first, because the switch made last is handed both. The two lamp
 * materials and the click sounds are made once and shared by all the rooms, so editing one changes
 * every lamp that uses it. The starting state must agree in three places: the shade's material,
 * the light's Enabled and the switch's itsOn.
 */
using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Look;
using Foxglade.Game.Props.House;
using static Foxglade.Game.Scenes.HouseMaterials;

namespace Foxglade.Game.Scenes;

/// <summary>Each room's lamp, its light switch by the door and the reflection probe the switch refreshes.</summary>
public sealed class HouseLamps
{
    /// <summary>The warm light of the lamps.</summary>
    public static readonly Color LampLight = Hex(0xFFC878);

    private readonly Scene scene;
    private readonly HouseMaterials materials;
    private readonly SceneObject root;
    private readonly AudioClip on = HouseSounds.ClickOn(), off = HouseSounds.ClickOff();
    private readonly Material fitting = new("Lamp") { Color = Hex(0xE9DCC0) };
    private readonly Material glowing = new("Lamp lit") { Color = Hex(0xFFF1D6) };

    /// <summary>Starts the lamps of a scene.</summary>
    public HouseLamps(Scene scene, HouseMaterials materials)
    {
        this.scene = scene;
        this.materials = materials;
        root = scene.Create("Lamps");
        glowing.SetColor(Material.EmissionColorProperty, new Color(1f, 0.78f, 0.45f));
    }

    /// <summary>The switches made so far, by room name.</summary>
    public Dictionary<string, Lightswitch> Switches { get; } = [];

    /// <summary>Hangs a lamp from the ceiling (or stands it on the floor) and puts its switch on the wall; <paramref name="facing"/> points from that wall into the room.</summary>
    public void Add(RoomRect room, Vector3 lampAt, bool standing, Vector3 switchAt, Vector3 facing, bool lit, float intensity = 1.5f)
    {
        var probe = scene.Create(room.Name + " Reflection Probe", root);
        probe.Transform.Position = room.Centre + new Vector3(0, HousePlan.WallHeight / 2f, 0);
        // Rooms are measured between wall centre lines, so 0.1 m more on each side takes the box
        // past the 0.08 m half-thickness of the walls.
        var reflections = probe.AddComponent(new ReflectionProbe { Size = room.Size + new Vector3(0.2f, 0.4f, 0.2f) });

        var lamp = scene.Create(room.Name + " Lamp", root);
        lamp.Transform.Position = lampAt;
        // Both lamp meshes keep the shade in slot 1, so lighting either kind only swaps the second
        // material.
        lamp.AddComponent(new MeshRenderer { Mesh = standing ? FloorLamp() : Pendant(), SharedMaterials = lit ? [fitting, glowing] : [fitting, fitting], ShadowCasting = ShadowCasting.Off });
        var bulb = scene.Create("Lamp Light", lamp);
        // Measured from the lamp's origin, the ceiling for a pendant and the floor for a standing
        // lamp, to put the light inside the shade. Move it if the meshes change length.
        bulb.Transform.LocalPosition = new Vector3(0, standing ? 1.45f : -0.45f, 0);
        // Half the floor's diagonal reaches the corners from the middle, and 1.5 m is added for
        // height and falloff: a 2 by 4 m bathroom gets about 3.7 m.
        bulb.AddComponent(new Light { Kind = LightKind.Point, Color = LampLight, Intensity = intensity, Range = new Vector2(room.Size.X, room.Size.Z).Length() * 0.5f + 1.5f }).Enabled = lit;
        // Only a standing lamp is in the player's way, so a pendant gets no collider.
        if (standing) lamp.AddComponent(new CapsuleCollider { Radius = 0.22f, Height = 1.7f, Center = new Vector3(0, 0.85f, 0) });

        var plate = scene.Create(room.Name + " Light Switch", root);
        // Expects a facing of length 1. The plate is 12 mm thick about its centre, so its back
        // ends up 6 mm clear of the given point.
        plate.Transform.Position = switchAt + facing * 0.012f;
        plate.Transform.Rotation = Transform.LookRotation(-facing, Vector3.UnitY);
        plate.AddComponent(new MeshRenderer { Mesh = SwitchPlate(), SharedMaterial = materials.Plain, ShadowCasting = ShadowCasting.Off });
        plate.AddComponent(new BoxCollider { Size = new Vector3(0.09f, 0.13f, 0.03f) });
        // Keyed by room name: a second lamp for a room replaces the entry, while the earlier
        // switch stays in the scene.
        Switches[room.Name] = plate.AddComponent(new Lightswitch
        {
            lightOn = on, lightOff = off, probe = reflections, lamp = lamp, lampsMat = fitting, lampsEmissionMat = glowing, itsOn = lit,
        });
    }

    // Slot 0 the cord and the rose, slot 1 the shade that glows.
    private static Mesh Pendant() => new Parts()
        .Cylinder(0.06f, 0.03f, new Vector3(0, -0.03f, 0), Color.White, 8)
        .Cylinder(0.006f, 0.32f, new Vector3(0, -0.34f, 0), Hex(0x303030), 4)
        .NextSlot()
        .Add(GladeMeshes.Cone(0.24f, 0.2f, 10), Matrix4x4.CreateTranslation(0, -0.52f, 0), Color.White)
        .Sphere(0.05f, new Vector3(0, -0.5f, 0), Color.White, 3, 6)
        .Build();

    /// <summary>
    /// Slot 0 is the foot and pole, slot 1 the shade, from 1.33 to 1.61 m up around the light at
    /// 1.45.
    /// </summary>
    private static Mesh FloorLamp() => new Parts()
        .Cylinder(0.16f, 0.03f, Vector3.Zero, Hex(0x4A4A48), 8)
        .Cylinder(0.015f, 1.35f, Vector3.Zero, Hex(0x4A4A48), 5)
        .NextSlot()
        .Cylinder(0.2f, 0.28f, new Vector3(0, 1.33f, 0), Color.White, 10)
        .Build();

    private static Mesh SwitchPlate() => new Parts()
        .Box(new Vector3(0.08f, 0.12f, 0.012f), Vector3.Zero, Color.White)
        .Box(new Vector3(0.025f, 0.04f, 0.012f), new Vector3(0, 0, 0.01f), Hex(0xDDDAD2))
        .Build();
}
