using Foxglade.Engine.Core;

namespace Foxglade.Game.World;

/// <summary>The test scene with subtitles playing over it.</summary>
public static class SubtitleDemoScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        TestScene.Build(scene);
        var subtitles = scene.Create("Subtitles");
        subtitles.AddComponent(new Subtitles.Subtitles());
        subtitles.AddComponent(new SubtitleDemoLines());
    }
}
