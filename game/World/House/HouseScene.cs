using Foxglade.Engine.Core;

namespace Foxglade.Game.World.House;

/// <summary>The house on the hill, walked through in first person.</summary>
public static class HouseScene
{
    /// <summary>Builds the scene; for now the playground's world.</summary>
    public static void Build(Scene scene) => PlaygroundScene.Build(scene);
}
