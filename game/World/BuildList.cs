using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Demos;
using Foxglade.Game.Loading;
using Foxglade.Game.Story;
using Foxglade.Game.Subtitling;
using Foxglade.Game.World.Glade;
using Foxglade.Game.World.House;

namespace Foxglade.Game.World;

/// <summary>The game's scenes by build index, and the systems every scene relies on.</summary>
/// <remarks>Scene data and the story address scenes by these indices, so they stay fixed; new scenes go at the end.</remarks>
public static class BuildList
{
    /// <summary>The main menu.</summary>
    public const int MainMenu = 0;

    /// <summary>The loading scene, which shows progress while another scene loads behind it.</summary>
    public const int Loading = 1;

    /// <summary>The glade, the outdoor world.</summary>
    public const int Glade = 2;

    /// <summary>The house on the hill, in first person.</summary>
    public const int House = 3;

    /// <summary>The scenes in build order.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new("MainMenu", MainMenuScene.Build(Glade)),
        new("Loading", LoadingScene.Build),
        SceneDefinition.Incremental("Glade", GladeScene.BuildInSteps),
        SceneDefinition.Incremental("House", HouseScene.BuildInSteps),
        new("Playground", PlaygroundScene.Build),
        new("TestScene", TestScene.Build),
        GuiTestScene.Definition,
        new("SubtitleDemo", SubtitleDemoScene.Build),
        new("MenuDemo", MenuDemoScene.Build),
        new("RenderDemo", RenderDemoScene.Build),
    ];

    /// <summary>Registers the scenes with the host and adds the game's systems.</summary>
    public static void Register(EngineHost host)
    {
        SceneRenderer.Of(host);
        host.AddSystem(new StoryDigest(host));
        host.AddSystem(new SubtitleDigest());
        foreach (var scene in Scenes) host.Scenes.Register(scene);
    }
}
