using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;
using Foxglade.Game.Loading;
using Foxglade.Game.Look;

namespace Foxglade.Game.Story;

/// <summary>The main menu's part in the story: "Continue" when a journey is kept, and "Play" that starts afresh.</summary>
public static class StoryMenu
{
    private const float RowPitch = 56f;

    /// <summary>Adds "Continue" above <paramref name="play"/> when the save file keeps a journey, and makes Play start afresh; returns the Continue button or null.</summary>
    /// <remarks>Continue opens the scene of the last place reached: the house when the fox was in it, otherwise <paramref name="gladeScene"/>.</remarks>
    public static Button? Add(Scene scene, SceneObject panel, Button play, int gladeScene, Action<int> loadScene)
    {
        string folder = scene.Host.Options.Folders.PersistentDataFolder;
        var log = scene.Host.Log;
        play.Clicked += () =>
        {
            StoryProgress.StartAfresh();
            StoryProgressFile.Save(folder, StoryProgress.Current, log);
        };
        var kept = StoryProgressFile.Load(folder, log);
        if (!kept.HasBegun) return null;

        // Continue takes Play's row; Play and everything below it move down a row.
        float top = play.SceneObject.GetComponent<RectLayout>()!.Offset.Y;
        foreach (var child in panel.Transform.Children)
            if (child.SceneObject.GetComponent<RectLayout>() is { } layout && layout.Offset.Y >= top)
                layout.Offset += new Vector2(0, RowPitch);
        var panelLayout = panel.GetComponent<RectLayout>()!;
        panelLayout.Size += new Vector2(0, RowPitch);

        string text = StoryTexts.For(StoryTexts.Continue, ScreenService.Of(scene.Host).InterfaceLanguage);
        var button = MenuWidgets.Button(scene, panel, "Continue Button", text, top);
        button.Clicked += () =>
        {
            StoryProgress.Continue(kept);
            log.Info($"Story: continuing from {kept.LastPlace}");
            loadScene(kept.LastPlace == StoryPlace.House ? BuildIndex.House : gladeScene);
        };
        return button;
    }
}
