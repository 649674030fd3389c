using Foxglade.Engine.Core;

namespace Foxglade.Game.Loading;

/// <summary>The loading scene at build index 1: the overlay that covers a scene load.</summary>
public static class LoadingScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene) => scene.Create("Loading");
}
