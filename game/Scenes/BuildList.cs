using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Demos;
using Foxglade.Game.Loading;
using Foxglade.Game.Look;
using Foxglade.Game.Settings;
using Foxglade.Game.Story;
using Foxglade.Game.Subtitling;

namespace Foxglade.Game.Scenes;

/// <summary>The game's scenes in build order (<see cref="BuildIndex"/>), and the systems every scene relies on.</summary>
/// <remarks>The list sits on top of everything it builds; the code that travels between scenes knows only the indices.</remarks>
public static class BuildList
{
    /// <summary>The scenes in build order.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new("MainMenu", MainMenuScene.Build(BuildIndex.Glade)),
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
        // Desktop conventions that hold in every scene.
        var desktop = host.Scenes.Kept.Create("Desktop");
        desktop.AddComponent(new ScreenshotKey());
        desktop.AddComponent(new FocusPause());
    }
}
