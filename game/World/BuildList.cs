using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.World;

/// <summary>The game's scenes by build index, and the systems every scene relies on.</summary>
public static class BuildList
{
    /// <summary>The main menu.</summary>
    public const int MainMenu = 0;

    /// <summary>The playable scene until the glade exists.</summary>
    public const int Playground = 1;

    /// <summary>The scenes in build order.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new("MainMenu", MainMenuScene.Build(Playground)),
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
        foreach (var scene in Scenes) host.Scenes.Register(scene);
    }
}
