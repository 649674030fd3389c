namespace Foxglade.Engine.Platform;

/// <summary>A system that draws once per frame (frame step 8), in ascending <see cref="DrawOrder"/>; the GUI pass follows them all.</summary>
public interface IDrawStage
{
    /// <summary>Standard orders: the 3D view, then retained UI canvases.</summary>
    const int View3D = 0, Canvases = 100;

    /// <summary>Where in the drawing the system comes.</summary>
    int DrawOrder { get; }

    /// <summary>Draws this frame's contribution.</summary>
    void Draw();
}
