using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Game.Loading;
using Foxglade.Game.Look;
using Foxglade.Game.Menus;
using Foxglade.Game.Props.House;
using Foxglade.Game.Story;

namespace Foxglade.Game.Scenes;

/// <summary>The house on the hill, walked through in first person: nine doors, four keys, lamps, china and the evening outside.</summary>
public static class HouseScene
{
    /// <summary>Name of the volume outside the main door that leads back to the glade.</summary>
    public const string GladeDoorTrigger = "Glade Door Trigger";

    /// <summary>Name of the spot inside the main door where a player arriving from the glade stands.</summary>
    public const string ArrivalMainDoor = "Arrival Main Door";

    /// <summary>Builds the scene with the first room as the kids' room.</summary>
    public static void Build(Scene scene) => Build(scene, Room1Variant.KidsRoom);

    /// <summary>Builds the scene with the first room in the given variant.</summary>
    public static void Build(Scene scene, Room1Variant variant)
    {
        SceneDefinition.RunWhole(BuildInSteps(scene, variant));
    }

    /// <summary>Builds the scene with the kids' room one part at a time, yielding the share done after each (for loading in the background).</summary>
    public static IEnumerable<float> BuildInSteps(Scene scene) => BuildInSteps(scene, Room1Variant.KidsRoom);

    /// <summary>Builds the scene one part at a time, yielding the share done after each.</summary>
    public static IEnumerable<float> BuildInSteps(Scene scene, Room1Variant variant)
    {
        var materials = new HouseMaterials();
        HouseGrounds.Build(scene, materials);
        yield return 0.1f;
        HouseShell.Build(scene, materials);
        yield return 0.2f;
        HouseDoors.Build(scene, materials);
        yield return 0.3f;
        var lamps = new HouseLamps(scene, materials);
        var keys = HouseRooms.Furnish(new Furnisher(scene, materials), new HouseProps(scene, materials), lamps, variant);
        yield return 0.5f;

        var arrival = scene.Create(ArrivalMainDoor);
        arrival.Transform.Position = HousePlan.Arrival;
        var way = scene.Create(GladeDoorTrigger);
        way.Layer = Rays.IgnoreRaycastLayer;
        way.Transform.Position = new Vector3(0, 1f, 7.7f);
        way.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.6f, 2f, 0.6f) });
        way.AddComponent(new SceneDoor { targetScene = BuildIndex.Glade, arrivalPoint = GladeLandmarks.ArrivalHouseDoor });
        arrival.AddComponent(new ArrivalPoint());

        HousePlayer.Build(scene, arrival.Transform.Position, arrival.Transform.Rotation);
        // The pause menu and the subtitles, in their first-person form; the story's commentary in the hall.
        SettingsMenuBuilder.Build(scene, playable: true, firstPerson: true);
        StoryScenery.AddHouse(scene, HousePlan.Arrival + new Vector3(0, 1.2f, -2.5f));
        yield return 0.6f;
        Sound(scene);
        scene.Create("Frame Time").AddComponent(new FrameTimeReadout());
        yield return 0.7f;
        var creaks = HouseSounds.Creaks();
        yield return 0.8f;
        var drops = HouseSounds.Drops();
        yield return 0.9f;
        var house = scene.Create("House");
        house.AddComponent(new KelvaneHouse
        {
            room2Locked = true, room3Locked = true, glassDoor1Locked = true, glassDoor2Locked = true, garagelocked = true,
            room2Key = keys.Bedroom, room3Key = keys.Study, glassDoorKey = keys.GlassDoors, garageKey = keys.Garage,
            doorOpen = creaks, dropSounds = drops, garageDoorSound = HouseSounds.GarageRumble(),
            room1Variant = variant,
        });
        house.AddComponent(new Interactions
        {
            rayDistance = 2.6f, throwForce = 5f, crosshair = HouseTextures.Crosshair(), eButton = HouseTextures.UseIcon(),
        });
        yield return 1f;
    }

    // The evening outside heard through the walls: the house muffles it.
    private static void Sound(Scene scene)
    {
        var ambience = scene.Create("Evening Outside");
        ambience.AddComponent(new AudioSource { Clip = HouseSounds.Evening(), Bus = AudioBus.Ambience, Loop = true, PlayOnStart = true, Volume = 0.6f });
        scene.Create("Corridor Filter").AddComponent(new AudioLowPassFilter());
    }
}
