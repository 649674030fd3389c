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
