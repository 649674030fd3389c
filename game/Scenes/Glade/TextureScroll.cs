using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Scenes;

/// <summary>Slides a material's texture steadily, so water seems to flow.</summary>
public sealed class TextureScroll : Component
{
    /// <summary>The material moved; shared, so every surface using it flows together.</summary>
    public Material? Material { get; set; }

    /// <summary>Texture units per second on each axis.</summary>
    public Vector2 Speed { get; set; }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Material is null) return;
        var offset = Material.MainTextureOffset + Speed * Time.Delta;
        // Kept small so the offset never loses precision over a long evening.
        Material.MainTextureOffset = new Vector2(offset.X % 1f, offset.Y % 1f);
    }
}
