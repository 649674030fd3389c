using Foxglade.Engine.Core;

namespace Foxglade.Game.Demos;

/// <summary>The test scene with subtitles playing over it.</summary>
public static class SubtitleDemoScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        // The test scene brings the subtitle component that draws the lines.
        TestScene.Build(scene);
        scene.Create("Subtitle Demo").AddComponent(new SubtitleDemoLines());
    }
}
