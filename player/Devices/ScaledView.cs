using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Foxglade.Player.Devices;

/// <summary>An off-screen colour and depth target the 3D view draws into, at the screen's size or part of it, then copies over the screen.</summary>
/// <remarks>
/// The target is screen-sized and only its lower-left corner is drawn, so a change of scale needs no new target and
/// the projection keeps the screen's aspect. What is drawn on the screen afterwards (the UI, the subtitles) stays sharp.
/// The copy may smooth the view's edges on the way.
/// </remarks>
internal sealed class ScaledView : IDisposable
{
    private RenderTexture2D target;
    private int width, height;

    /// <summary>The pixels drawn in the last pass.</summary>
    public (int Width, int Height) Drawn { get; private set; }

    /// <summary>Starts drawing into the target at <paramref name="widthScale"/> by <paramref name="heightScale"/> of the screen.</summary>
    public void Begin(float widthScale, float heightScale)
    {
        int screenWidth = GetScreenWidth(), screenHeight = GetScreenHeight();
        if (screenWidth != width || screenHeight != height) Resize(screenWidth, screenHeight);
        Drawn = (Math.Max(1, (int)(width * widthScale)), Math.Max(1, (int)(height * heightScale)));
        BeginTextureMode(target);
        Rlgl.Viewport(0, 0, Drawn.Width, Drawn.Height);
    }

    /// <summary>Ends the pass and stretches what was drawn over the whole screen, through <paramref name="edges"/> when given.</summary>
    public void End(EdgeFilter? edges)
    {
        EndTextureMode();
        // A render texture is stored bottom-up: the negative height turns it the right way.
        var source = new Rectangle(0, 0, Drawn.Width, -Drawn.Height);
        var screen = new Rectangle(0, 0, width, height);
        if (edges is not null) edges.Draw(target.Texture, source, screen);
        else DrawTexturePro(target.Texture, source, screen, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    private void Resize(int newWidth, int newHeight)
    {
        if (target.Id != 0) UnloadRenderTexture(target);
        width = newWidth;
        height = newHeight;
        target = LoadRenderTexture(width, height);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (target.Id != 0) UnloadRenderTexture(target);
    }
}
