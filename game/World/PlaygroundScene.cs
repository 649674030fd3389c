using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Props.Cottage;
using Foxglade.Game.Props.Sawmill;
using Foxglade.Game.Settings;

namespace Foxglade.Game.World;

/// <summary>The playable stand-in for the glade until it exists: the test scene with the settings menu, subtitles and a commentary point.</summary>
public static class PlaygroundScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        TestScene.BuildWorld(scene);
        SettingsMenuBuilder.Build(scene, playable: true);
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
