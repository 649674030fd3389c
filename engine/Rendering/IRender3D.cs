namespace Foxglade.Engine.Rendering;

/// <summary>Draws the 3D view.</summary>
public interface IRender3D
{
    /// <summary>Draws one frame of the view: the shadow map when it is due, then the culled draws, then particles.</summary>
    void Render(RenderFrame frame);
}
