using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Engine.Hosting;

/// <summary>A 3D device that draws nothing and counts what it was asked to draw.</summary>
public sealed class NullRender3D : IRender3D
{
    /// <summary>Meshes drawn since the last view began.</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>The last view set up.</summary>
    public ViewSetup LastView { get; private set; }

    /// <inheritdoc/>
    public void BeginView(in ViewSetup view)
    {
        LastView = view;
        MeshesDrawn = 0;
    }

    /// <inheritdoc/>
    public void DrawMesh(Mesh mesh, in Matrix4x4 localToWorld, Color color) => MeshesDrawn++;

    /// <inheritdoc/>
    public void EndView() { }
}
