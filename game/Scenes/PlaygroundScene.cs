using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Character;
using Foxglade.Game.Demos;
using Foxglade.Game.Menus;
using Foxglade.Game.Props.Cottage;
using Foxglade.Game.Props.Sawmill;
using Foxglade.Game.Scenery;

namespace Foxglade.Game.Scenes;

/// <summary>The playable stand-in for the glade until it exists: the test scene with the settings menu, subtitles, a commentary point, the cap rack, a grazing deer, and M to look up at a tree.</summary>
public static class PlaygroundScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        TestScene.BuildWorld(scene);
        // The fox is small: a closer camera keeps it readable.
        var view = scene.RootObjects.Select(o => o.GetComponent<ThirdPersonCamera>()).OfType<ThirdPersonCamera>().First();
        view.Distance = 3f;
        view.LookHeight = 0.4f;
        SettingsMenuBuilder.Build(scene, playable: true);
        CapRack.Build(scene, new Vector3(2.6f, 0, 1.2f), -60f);
        scene.Create("Look At Tree").AddComponent(new LookAtTreeAnim { Fox = scene.RootObjects.First(o => o.Tag == "Player") });
        DeerPrefab.Build(scene, new Vector3(-2.8f, 0.02f, -10f), 80f);
        var commentary = scene.Create("Commentary");
        commentary.Tag = "Commentary";
        var marker = scene.Create("Commentary Point", commentary);
        marker.Transform.Position = new Vector3(-2f, 0.4f, 2.5f);
        marker.AddComponent(new MeshRenderer { Mesh = MeshFactory.Sphere(0.25f), Color = new Color(1f, 0.85f, 0.4f) });

        // To try until the glade has them, each at the end of a straight walk from where the fox wakes: the cottage's second
        // window due south, the timber machine due west.
        CottagePrefab.Build(scene, new Vector3(-1.8f, 0, 14), 0f);
        SawmillPrefab.Build(scene, new Vector3(-14, 0, 4), -90f);
    }
}
