using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Engine.Hosting;

/// <summary>Draws the 3D view.</summary>
public interface IRender3D
{
    /// <summary>Starts the view of one camera with the scene's lighting.</summary>
    void BeginView(in ViewSetup view);

    /// <summary>Draws a mesh placed by a local-to-world matrix (System.Numerics convention).</summary>
    void DrawMesh(Mesh mesh, in Matrix4x4 localToWorld, Color color);

    /// <summary>Ends the view.</summary>
    void EndView();
}
