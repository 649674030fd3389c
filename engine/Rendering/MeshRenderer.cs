using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The mesh to draw.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The surface colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the mesh casts shadows.</summary>
    public bool CastShadows { get; set; } = true;

    /// <inheritdoc/>
    protected internal override void OnEnable() => SceneRenderer.Of(Host).Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => SceneRenderer.Of(Host).Remove(this);
}
