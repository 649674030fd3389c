using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;

namespace Foxglade.Game.Loading;

/// <summary>Places scene doors and arrival points, and names the arrival points the scenes share.</summary>
public static class SceneDoors
{
    /// <summary>Outside the house door in the glade, facing away from the house (south).</summary>
    public const string GladeHouseDoor = "Arrival Glade House Door";

    /// <summary>Inside the house's main door, facing into the hall.</summary>
    public const string HouseMainDoor = "Arrival House Main Door";

    /// <summary>Places a door volume of <paramref name="size"/> (metres, centred on <paramref name="position"/>, bottom at its feet) leading to <paramref name="targetScene"/>.</summary>
    public static SceneDoor Door(Scene scene, string name, Vector3 position, Vector3 size, int targetScene, string arrivalPoint, SceneObject? parent = null)
    {
        var door = scene.Create(name, parent);
        door.Transform.Position = position;
        door.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2, 0), IsTrigger = true });
        return door.AddComponent(new SceneDoor { targetScene = targetScene, arrivalPoint = arrivalPoint });
    }

    /// <summary>Places the arrival point <paramref name="name"/> at <paramref name="position"/>, facing <paramref name="facing"/>.</summary>
    public static ArrivalPoint Arrival(Scene scene, string name, Vector3 position, Vector3 facing, SceneObject? parent = null)
    {
        var point = scene.Create(name, parent);
        point.Transform.Position = position;
        point.Transform.Rotation = Transform.LookRotation(facing, Vector3.UnitY);
        return point.AddComponent(new ArrivalPoint());
    }
}
