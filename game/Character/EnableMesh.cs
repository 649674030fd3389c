using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Character;

/// <summary>Shows or hides its object's mesh when the scene starts.</summary>
public sealed class EnableMesh : Component
{
    /// <summary>Whether the mesh is shown.</summary>
    public bool enabled;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = enabled;
    }
}
