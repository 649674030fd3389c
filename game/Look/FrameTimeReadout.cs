using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Input;

namespace Foxglade.Game.Look;

/// <summary>Shows the frame time and rate in a corner; F3 toggles it.</summary>
public sealed class FrameTimeReadout : Component
{
    private float smoothed = 1f / 60f;
    private string text = "";
    private int lastShownFrame;
    private (int TenthsOfMs, int Fps) shown = (-1, -1);

    /// <summary>Whether the readout is showing; off until F3.</summary>
    public bool Showing { get; set; }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Host.Input.WasKeyPressed(KeyCode.F3)) Showing = !Showing;
        smoothed += (Host.Time.UnscaledDeltaTime - smoothed) * 0.1f;
        // A fresh string every frame would be garbage; a few times a second reads just as well, and only when a digit changed.
        if (Host.Time.FrameCount - lastShownFrame >= 15)
        {
            lastShownFrame = Host.Time.FrameCount;
            var now = ((int)MathF.Round(smoothed * 10000f), (int)MathF.Round(1f / MathF.Max(smoothed, 1e-4f)));
            if (now == shown) return;
            shown = now;
            text = $"{now.Item1 / 10f:0.0} ms  {now.Item2} fps";
        }
    }

    /// <inheritdoc/>
    protected override void OnGui()
    {
        if (!Showing || text.Length == 0) return;
        var draw = Host.Device<IDraw2D>();
        draw.FillRoundedRect(new Rect(8, 8, 190, 30), 6, new Color(0, 0, 0, 0.45f));
        draw.DrawText(text, new Vector2(16, 14), 20, Color.White);
    }
}
