using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>How a surface looks: a colour, a main texture with its offset and scale, and named colour properties.</summary>
/// <remarks>
/// A material is shared by every renderer that uses it; a renderer's <see cref="MeshRenderer.Material"/>
/// makes the renderer its own copy on first use.
/// </remarks>
public sealed class Material
{
    /// <summary>The property name of the main colour.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The property name of the glow added on top of the lit surface.</summary>
    public const string EmissionColorProperty = "_EmissionColor";

    /// <summary>The property name of the tint multiplied into the colour; its alpha fades the surface.</summary>
    public const string TintColorProperty = "_TintColor";

    private readonly Dictionary<string, Color> colors;

    /// <summary>Creates a white, untextured material.</summary>
    public Material(string name = "Material")
    {
        Name = name;
        colors = new() { [ColorProperty] = Color.White };
    }

    /// <summary>Creates a copy of <paramref name="source"/> with every property and the same texture.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        colors = new(source.colors);
        MainTexture = source.MainTexture;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        DetailTexture = source.DetailTexture;
        DetailMask = source.DetailMask;
        DetailTileSize = source.DetailTileSize;
        DetailDistance = source.DetailDistance;
    }

    /// <summary>The material's name.</summary>
    public string Name { get; set; }

    /// <summary>The main colour (the "_Color" property).</summary>
    public Color Color { get => colors[ColorProperty]; set => colors[ColorProperty] = value; }

    /// <summary>The texture multiplied with the colour; null for plain colour.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Shift of the main texture in texture units; scrolling it moves the pattern.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>How many times the main texture repeats across the surface.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>A tiling texture of fine detail near the camera: each of its four channels is a grey pattern for one kind of surface, 0.5 where it changes nothing.</summary>
    /// <remarks>It brightens and darkens the main texture, so a surface painted in one large texture stays sharp close up.</remarks>
    public Texture? DetailTexture { get; set; }

    /// <summary>Laid over the surface like the main texture: its four channels weigh the detail texture's four patterns, adding up to one.</summary>
    public Texture? DetailMask { get; set; }

    /// <summary>World units one repeat of the detail texture covers, laid flat from above.</summary>
    public float DetailTileSize { get; set; } = 2f;

    /// <summary>Distance from the camera at which the detail has faded out; it is whole within 40% of it.</summary>
    public float DetailDistance { get; set; } = 30f;

    /// <summary>Whether the surface draws with detail near the camera.</summary>
    public bool HasDetail => DetailTexture is not null && DetailMask is not null;

    /// <summary>Sets a named colour property.</summary>
    public void SetColor(string property, Color value) => colors[property] = value;

    /// <summary>A named colour property; opaque black when it was never set.</summary>
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.Black;

    /// <summary>Whether the named colour property has been set.</summary>
    public bool HasColor(string property) => colors.ContainsKey(property);

    /// <summary>The colour surfaces are drawn with: the main colour times the tint, if there is one.</summary>
    public Color SurfaceColor => colors.TryGetValue(TintColorProperty, out var tint) ? Color * tint : Color;

    /// <summary>The glow added on top of the lighting; black when there is none.</summary>
    public Color Emission => colors.TryGetValue(EmissionColorProperty, out var e) ? e : Color.Black;

    /// <summary>Whether the surface lets things behind it show through.</summary>
    public bool IsTransparent => SurfaceColor.A < 0.999f;

    /// <inheritdoc/>
    public override string ToString() => $"{Name} (Material)";
}
