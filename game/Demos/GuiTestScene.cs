using Foxglade.Engine.Core;

namespace Foxglade.Game.Demos;

/// <summary>A scene that shows the GUI at work: a line in each of the eleven languages, italics, a wrapped paragraph, a button and a tinted texture.</summary>
public static class GuiTestScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string Name = "GUI test";

    /// <summary>The build-list entry; the player registers it.</summary>
    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(Scene scene) => scene.Create("GUI test panel").AddComponent(new GuiTestPanel());
}
