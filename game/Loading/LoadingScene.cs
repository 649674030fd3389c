/*
 * Lays out the loading screen and wires it to a LoadingScreenManager, which does the work once the
 * scene starts. Build makes the images and caption under one canvas, then passes them to the
 * manager, whose LoadAsync swaps the icons, fills the bar and fades the overlay. Without a
 * requested target the manager leaves the screen as built here.
 */
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Loading;

/// <summary>The loading scene at build index 1: a dusk screen with a paw print, a progress bar and the overlay that fades over it.</summary>
public static class LoadingScene
{
    private static readonly Color Dusk = new(0.09f, 0.1f, 0.14f);
    private static readonly Color Fox = new(0.92f, 0.55f, 0.22f);
    private static readonly Color Pale = new(0.93f, 0.91f, 0.86f);

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var canvas = scene.Create("Loading Canvas");
        canvas.AddComponent(new Canvas { SortOrder = 50 });
        var background = scene.Create("Background", canvas);
        background.AddComponent(RectLayout.Stretch());
        background.AddComponent(new Image { Color = Dusk });

        var paw = PawPrint.Create();
        var icon = scene.Create("Loading Icon", canvas);
        icon.AddComponent(RectLayout.Anchored(new(0.5f, 0.5f), new(72, 72), new(0, -40)));
        var loadingIcon = icon.AddComponent(new Image { Sprite = paw, Color = Pale });
        icon.AddComponent(new LoadingIconPulse());
        var done = scene.Create("Loading Done Icon", canvas);
        done.AddComponent(RectLayout.Anchored(new(0.5f, 0.5f), new(72, 72), new(0, -40)));
        var loadingDoneIcon = done.AddComponent(new Image { Sprite = paw, Color = Fox });
        // Shares the loading icon's place and size, so only one of the two should be active; the
        // manager swaps them when the load ends.
        done.SetActive(false);

        var caption = scene.Create("Loading Text", canvas);
        caption.AddComponent(RectLayout.Anchored(new(0.5f, 0.5f), new(420, 36), new(0, 30)));
        var loadingText = caption.AddComponent(new TextElement { Text = "Loading", FontSize = 24, Alignment = TextAnchor.MiddleCenter, Color = Pale });

        var track = scene.Create("Progress Track", canvas);
        track.AddComponent(RectLayout.Anchored(new(0.5f, 0.5f), new(420, 10), new(0, 70)));
        track.AddComponent(new Image { Color = new Color(0.2f, 0.22f, 0.28f), CornerRadius = 5 });
        var bar = scene.Create("Progress Bar", track);
        bar.AddComponent(RectLayout.Stretch());
        // Stretched over the track, it shows progress through FillAmount, from 0 to 1, not by
        // resizing.
        var progressBar = bar.AddComponent(new Image { Color = Fox, CornerRadius = 5, Filled = true, FillAmount = 0f });

        var overlay = scene.Create("Fade Overlay", canvas);
        overlay.AddComponent(RectLayout.Stretch());
        // Opaque from the outset, because the manager's first fade starts from the current alpha.
        var fadeOverlay = overlay.AddComponent(new Image { Color = Color.Black });
        // Inactive until the manager's OnStart finds a target, so opening this scene directly does
        // not leave it black.
        overlay.SetActive(false);

        var listener = scene.Create("Listener").AddComponent(new AudioListener());
        // The manager uses its images without null checks, so a reference left out here would
        // throw during loading.
        scene.Create("Loading Screen Manager").AddComponent(new LoadingScreenManager
        {
            loadingIcon = loadingIcon,
            loadingDoneIcon = loadingDoneIcon,
            loadingText = loadingText,
            progressBar = progressBar,
            fadeOverlay = fadeOverlay,
            audioListener = listener,
        });
    }
}
