/*
 * Assembles shader source text and holds no state and makes no graphics calls. Variant puts the
 * version line and a set of defines in front of two shared bodies, and the preprocessor then keeps
 * only the branches that variant needs. LitPrograms picks the flags and keeps one LitProgram per
 * combination, which compiles the pair and looks up uniforms by the names written here, so a
 * rename has to be made in both places. The depth sources stand apart: they are complete as
 * written and take no defines.
 */
using System.Text;
using Foxglade.Engine.Rendering;

namespace Foxglade.Player.Devices;

/// <summary>The GLSL of the lit surface (sun with a filtered shadow map, point lights, ambient, glow, fog) and of the shadow pass.</summary>
/// <remarks>
/// A software rasteriser pays for every instruction on every pixel, branches or not, so the surface comes in variants
/// that leave out the texture, the shadow map and the point lights where a draw needs none of them.
/// </remarks>
internal static class LitShader
{
    /// <summary>
    /// LitProgram sizes its arrays by this and uploads that many entries, while the fragment body
    /// spells the array length out as 4, so the two must change together. Lights past the limit are
    /// dropped in list order.
    /// </summary>
    public const int MaxPointLights = 4;

    /// <summary>The vertex and fragment source of one variant: instanced or not, with the lights it needs, textured or not, with detail near the camera or not.</summary>
    public static (string Vertex, string Fragment) Variant(bool instanced, LightNeeds needs, bool textured, bool detailed)
    {
        // GLSL wants the version directive ahead of other code, so it starts here and the bodies
        // carry none. Each directive needs a line of its own, hence the newline ending every
        // piece.
        var defines = new StringBuilder("#version 330\n");
        // Takes the model matrix from a per-instance attribute instead of matModel. The body then
        // multiplies mvp by the world position, so mvp must not contain a model transform in this
        // variant.
        if (instanced) defines.Append("#define INSTANCED\n");
        if (textured) defines.Append("#define TEXTURED\n");
        // Detail is full up to 0.4 of detailDistance and gone at detailDistance: with 50, fragNear
        // is 1 up to 20 units, 0.5 at 35 and 0 from 50 on.
        if (detailed) defines.Append("#define DETAILED\n");
        // Without this define sunVisible returns 1.0, so the sun reaches every surface that faces
        // it and the shadow map is not read.
        if (needs.HasFlag(LightNeeds.SunShadow)) defines.Append("#define SHADOWED\n");
        if (needs.HasFlag(LightNeeds.PointLights)) defines.Append("#define POINT_LIGHTS\n");
        // Both stages get the same defines, so fragNear is computed in the vertex stage exactly
        // when the fragment stage uses it.
        return (defines + VertexBody, defines + FragmentBody);
    }

    // Every instanced shader pins instanceTransform to location 8: the divisors an instanced draw leaves
    // in a mesh's vertex array must never land on the locations of positions, normals or colours.
    // Fog changes slowly over a surface, so it is worked out per vertex.
    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        layout(location = 8) in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        uniform mat4 mvp;
        uniform mat4 lightVP;
        uniform vec2 uvOffset;
        uniform vec2 uvScale;
        uniform vec3 viewPos;
        uniform float fogDensity;
        uniform float detailDistance;
        out vec3 fragPos;
        out vec2 fragUV;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLight;
        out float fragFog;
        out float fragNear;
        void main() {
        #ifdef INSTANCED
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            gl_Position = mvp * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            fragPos = world.xyz;
            fragUV = vertexTexCoord * uvScale + uvOffset;
            fragColor = vertexColor;
            fragLight = lightVP * world;
            float distance = length(viewPos - world.xyz);
            fragFog = clamp(1.0 - exp(-fogDensity * distance), 0.0, 1.0);
        #ifdef DETAILED
            fragNear = 1.0 - smoothstep(detailDistance * 0.4, detailDistance, distance);
        #else
            fragNear = 0.0;
        #endif
        }
        """;

    /// <summary>
    /// Shadow lookup, traced on one axis: a point 11.0 texels in gives t = 5.25, so it reads the
    /// centres of texels 10 and 12 with weights 0.75 and 0.25. Points outside the map count as lit.
    /// The bias grows from 0.001 facing the sun to 0.003 edge-on, which keeps a surface from
    /// shadowing itself. The wrap term still gives an edge-on surface 0.15 of the sun. A point
    /// light at half its range is down to 0.25. Emission is added after the albedo product, so it
    /// shows without light, and fog is mixed last, so it covers the glow too.
    /// </summary>
    private const string FragmentBody = """
        in vec3 fragPos;
        in vec2 fragUV;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLight;
        in float fragFog;
        in float fragNear;
        uniform sampler2D texture0;
        uniform sampler2D detailMap;
        uniform sampler2D detailMask;
        uniform float detailTileSize;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 ambient;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform float shadowTexel;
        uniform int pointCount;
        uniform vec3 pointPos[4];
        uniform vec3 pointColor[4];
        uniform float pointRange[4];
        uniform vec3 fogColor;
        out vec4 finalColor;
        float sunVisible(vec3 n) {
        #ifdef SHADOWED
            vec3 p = fragLight.xyz / fragLight.w * 0.5 + 0.5;
            if (p.z > 1.0 || any(lessThan(p.xy, vec2(0.0))) || any(greaterThan(p.xy, vec2(1.0)))) return 1.0;
            float bias = max(0.003 * (1.0 - dot(n, -sunDir)), 0.001);
            // Four reads on a lattice two texels apart, blended by where the point falls between them:
            // a soft edge two texels wide, close to a three by three filter at less than half its cost.
            vec2 t = (p.xy / shadowTexel - 0.5) * 0.5;
            vec2 f = fract(t);
            vec2 base = (floor(t) * 2.0 + 0.5) * shadowTexel;
            float step2 = 2.0 * shadowTexel;
            float z = p.z - bias;
            float s00 = step(z, texture(shadowMap, base).r);
            float s10 = step(z, texture(shadowMap, base + vec2(step2, 0.0)).r);
            float s01 = step(z, texture(shadowMap, base + vec2(0.0, step2)).r);
            float s11 = step(z, texture(shadowMap, base + vec2(step2)).r);
            return mix(mix(s00, s10, f.x), mix(s01, s11, f.x), f.y);
        #else
            return 1.0;
        #endif
        }
        void main() {
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragUV) * colDiffuse * fragColor;
        #else
            vec4 albedo = colDiffuse * fragColor;
        #endif
        #ifdef DETAILED
            // The mask says which pattern belongs here; each is grey around 0.5, so it only lightens and darkens.
            if (fragNear > 0.0) {
                float detail = dot(texture(detailMask, fragUV), texture(detailMap, fragPos.xz / detailTileSize) - 0.5);
                albedo.rgb *= 1.0 + 1.2 * detail * fragNear;
            }
        #endif
            vec3 n = normalize(fragNormal);
            float wrap = max(dot(n, -sunDir) * 0.85 + 0.15, 0.0);
            vec3 light = ambient + sunColor * wrap * sunVisible(n);
        #ifdef POINT_LIGHTS
            for (int i = 0; i < pointCount; i++) {
                vec3 d = pointPos[i] - fragPos;
                float dist = length(d);
                float fade = clamp(1.0 - dist / pointRange[i], 0.0, 1.0);
                light += pointColor[i] * max(dot(n, d / max(dist, 0.0001)), 0.0) * fade * fade;
            }
        #endif
            vec3 lit = albedo.rgb * light + emission;
            finalColor = vec4(mix(lit, fogColor, fragFog), albedo.a);
        }
        """;

    /// <summary>
    /// Here mvp must already include the model transform, since only the raw vertex position is
    /// multiplied by it.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The instance transform applies first, so mvp carries only what follows world space. A mat4
    /// attribute fills four locations, 8 to 11, the same ones the lit instanced variant uses.
    /// </summary>
    public const string DepthInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The colour carries no information; the depth comes from the rasterised position. Nothing is
    /// sampled or discarded, so a see-through texel casts the same shadow as a solid one.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
