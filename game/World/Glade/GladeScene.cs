using Foxglade.Engine.Core;

namespace Foxglade.Game.World.Glade;

/// <summary>The glade, the outdoor world the fox walks through.</summary>
public static class GladeScene
{
    /// <summary>Builds the scene; for now the playground's world.</summary>
    public static void Build(Scene scene) => PlaygroundScene.Build(scene);
}
