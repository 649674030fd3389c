using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Foxglade.Player.Devices;

/// <summary>Smooths the edges of the finished 3D view as it is copied to the screen: anti-aliasing for one pass over the pixels.</summary>
/// <remarks>
/// Where the brightness changes sharply, the pixel is blended along the edge's direction, found from its four diagonal
/// neighbours. Multisampling shades every sample of every edge pixel, which a software rasteriser pays for in full;
/// this costs the same few reads per pixel whatever the scene.
/// </remarks>
internal sealed class EdgeFilter : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec3 at(vec2 offset) { return texture(texture0, fragTexCoord + offset * texel).rgb; }
        void main() {
            vec3 m = at(vec2(0.0));
            // The texture is drawn flipped, so "up" here is down on the screen; the filter does not care.
            float nw = luma(at(vec2(-1.0, -1.0))), ne = luma(at(vec2(1.0, -1.0)));
            float sw = luma(at(vec2(-1.0, 1.0))), se = luma(at(vec2(1.0, 1.0)));
            float lm = luma(m);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.05, hi * 0.125)) { finalColor = vec4(m, 1.0); return; }
            // Across the edge the brightness changes most; along it, least: blend along it.
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), vec2(-8.0), vec2(8.0));
            vec3 near = 0.5 * (at(along * (1.0 / 3.0 - 0.5)) + at(along * (2.0 / 3.0 - 0.5)));
            vec3 far = near * 0.5 + 0.25 * (at(along * -0.5) + at(along * 0.5));
            float lf = luma(far);
            // Reaching past the edge's own brightness range means the wider blend crossed another edge.
            finalColor = vec4(lf < lo || lf > hi ? near : far, 1.0);
        }
        """;

    private Shader shader;
    private int texel;

    /// <summary>Draws <paramref name="source"/>'s <paramref name="from"/> over <paramref name="to"/> of the screen, smoothing its edges.</summary>
    public void Draw(Texture2D source, Rectangle from, Rectangle to)
    {
        if (shader.Id == 0)
        {
            shader = LoadShaderFromMemory(null, Fragment);
            texel = GetShaderLocation(shader, "texel");
        }
        BeginShaderMode(shader);
        SetShaderValue(shader, texel, new Vector2(1f / source.Width, 1f / source.Height), ShaderUniformDataType.Vec2);
        DrawTexturePro(source, from, to, Vector2.Zero, 0f, Color.White);
        EndShaderMode();
    }

    public void Dispose()
    {
        if (shader.Id != 0) UnloadShader(shader);
    }
}
