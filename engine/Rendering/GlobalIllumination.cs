using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>Real-time bounce light: glowing surfaces and point lights brighten the ambient light around them.</summary>
/// <remarks>
/// Emissive colours are reported per renderer (a material's glow alone does not bounce); point lights
/// bounce while they are enabled. The bounce fades linearly to nothing at <see cref="EmissiveReach"/>
/// from a glowing renderer and at a light's range.
/// </remarks>
public sealed class GlobalIllumination
{
    private readonly Dictionary<MeshRenderer, Color> emissive = [];
    // The renderer's own list, walked without an enumerator box: this runs once per drawn renderer.
    private readonly List<Light> lights;

    internal GlobalIllumination(List<Light> lights) => this.lights = lights;

    /// <summary>Share of the light and glow that bounces back as ambient light.</summary>
    public float Strength { get; set; } = 0.12f;

    /// <summary>Distance at which a glowing renderer's bounce has faded out.</summary>
    public float EmissiveReach { get; set; } = 8f;

    /// <summary>Reports the colour a renderer glows with; black stops its bounce.</summary>
    public void ReportEmissive(MeshRenderer renderer, Color color)
    {
        if (color.R <= 0 && color.G <= 0 && color.B <= 0) emissive.Remove(renderer);
        else emissive[renderer] = color;
    }

    /// <summary>The emissive colour last reported for a renderer; black if none.</summary>
    public Color EmissiveOf(MeshRenderer renderer) => emissive.TryGetValue(renderer, out var c) ? c : Color.Black;

    /// <summary>The bounce light arriving at a world point.</summary>
    public Color BounceAt(Vector3 position)
    {
        var sum = Vector3.Zero;
        foreach (var (renderer, color) in emissive)
        {
            if (!renderer.IsActiveAndEnabled) continue;
            sum += new Vector3(color.R, color.G, color.B) * Falloff(renderer.Transform.Position, position, EmissiveReach);
        }
        foreach (var light in lights)
        {
            if (light.Kind != LightKind.Point) continue;
            var r = light.Radiance;
            sum += new Vector3(r.R, r.G, r.B) * Falloff(light.Transform.Position, position, light.Range);
        }
        sum *= Strength;
        return new Color(sum.X, sum.Y, sum.Z);
    }

    internal void Forget(MeshRenderer renderer) => emissive.Remove(renderer);

    private static float Falloff(Vector3 from, Vector3 to, float reach) =>
        reach <= 0 ? 0 : MathF.Max(0, 1 - Vector3.Distance(from, to) / reach);
}
