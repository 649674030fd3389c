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

    /// <summary>Registers the scenes with the host and adds the game's systems.</summary>
    public static void Register(EngineHost host)
    {
        SceneRenderer.Of(host);
        host.Scenes.Register(new SceneDefinition("MainMenu", MainMenuScene.Build(Playground)));
        host.Scenes.Register(new SceneDefinition("Playground", PlaygroundScene.Build));
        host.Scenes.Register(new SceneDefinition("TestScene", TestScene.Build));
        host.Scenes.Register(GuiTestScene.Definition);
        host.Scenes.Register(new SceneDefinition("SubtitleDemo", SubtitleDemoScene.Build));
        host.Scenes.Register(new SceneDefinition("MenuDemo", MenuDemoScene.Build));
        host.Scenes.Register(new SceneDefinition("RenderDemo", RenderDemoScene.Build));
    }
}
