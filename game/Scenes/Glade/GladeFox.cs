using System.Numerics;
using Foxglade.Engine.Screen;
using Foxglade.Game.Character;
using Foxglade.Game.Look;
using Foxglade.Game.Menus;
using Foxglade.Game.Places;
using Foxglade.Game.Scenery;

namespace Foxglade.Game.Scenes;

/// <summary>The player's side of the glade: the fox waking in the hollow, its cameras, the settings menu and subtitles.</summary>
public static class GladeFox
{
    /// <summary>Builds the fox and the interface.</summary>
    public static void Build(GladeBuild build)
    {
        var scene = build.Scene;
        var fox = ThirdPersonFox.Build(scene, build.OnGround(GladeLayout.Hollow.Centre) + new Vector3(0, 0.05f, 0), yawDegrees: 0f, sky: GladePalette.SkyHorizon);
        fox.AddComponent(new FallRecovery());
        fox.GetComponent<FoxFootprints>()!.UnderWater = build.Land.IsUnderWater;
        build.Fox = fox;
        SettingsMenuBuilder.Build(scene, playable: true);
        // The story's commentary points go under this object; the settings show and hide it.
        scene.Create("Commentary").Tag = "Commentary";

        var behaviours = scene.Create("Glade Behaviours");
        behaviours.AddComponent(new LookAtTreeAnim { Fox = fox });
        behaviours.AddComponent(new FindSceneObjectsTags());
        // The lowest quality level draws no grass at all.
        if (QualityService.Of(scene.Host).Level == 0) behaviours.AddComponent(new DisableDetailPatch());
        scene.Create("Frame Time").AddComponent(new FrameTimeReadout());
    }
}
