using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.World;

/// <summary>The game's scenes by build index, and the systems every scene relies on.</summary>
public static class BuildList
{
    /// <summary>Registers the scenes with the host and adds the game's systems.</summary>
    public static void Register(EngineHost host)
    {
        SceneRenderer.Of(host);
        host.Scenes.Register(new SceneDefinition("TestScene", TestScene.Build));
        host.Scenes.Register(new SceneDefinition("RenderDemo", RenderDemoScene.Build));
    }
}
