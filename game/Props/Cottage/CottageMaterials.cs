using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Look;

namespace Foxglade.Game.Props.Cottage;

/// <summary>The cottage's surfaces, made once per cottage and shared by its parts.</summary>
internal sealed class CottageMaterials
{
    /// <summary>Weathered boards for the walls, the porch and the door (#8C6A4A in the evening light).</summary>
    public Material Timber { get; } = new("Cottage timber") { MainTexture = GladeTextures.Wood(), MainTextureScale = new Vector2(0.4f, 1f) };

    /// <summary>Darker timber for corner posts, window casings and the door.</summary>
    public Material Trim { get; } = new("Cottage trim") { MainTexture = GladeTextures.Wood(), MainTextureScale = new Vector2(0.4f, 1f), Color = new Color(0.66f, 0.6f, 0.6f) };

    /// <summary>Shingles (#6B4B3E).</summary>
    public Material Roof { get; } = new("Cottage roof") { MainTexture = PropTextures.Shingles() };

    /// <summary>Field stone for the plinth and the chimney.</summary>
    public Material Stone { get; } = new("Cottage stone") { MainTexture = PropTextures.Stone(), Color = new Color(1.03f, 1.02f, 1.04f) };

    /// <summary>Blackened iron: the stove, the lamp's frame, hinges and the knob.</summary>
    public Material Iron { get; } = new("Cottage iron") { Color = new Color(0.16f, 0.15f, 0.15f) };

    /// <summary>Window glass, mostly see-through.</summary>
    public Material Glass { get; } = Glazing();

    private static Material Glazing()
    {
        var glass = new Material("Cottage glass") { MainTexture = GladeTextures.Glass(), MainTextureScale = new Vector2(0.6f, 0.6f) };
        glass.SetColor(Material.TintColorProperty, new Color(1f, 0.97f, 0.9f, 0.75f));
        return glass;
    }
}
