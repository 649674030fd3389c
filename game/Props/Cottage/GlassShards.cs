using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Props.Cottage;

/// <summary>Templates of a broken pane: triangles of glass fanned out from a point of impact, each with its own rigid body.</summary>
internal static class GlassShards
{
    private const float Thickness = 0.012f;

    /// <summary>A template of a <paramref name="width"/> by <paramref name="height"/> pane in pieces, centred on its origin in the XY plane.</summary>
    public static SceneObject Template(EngineHost host, string name, float width, float height, Material glass, int seed)
    {
        var random = new Random(seed);
        var template = host.CreateTemplate(name);
        var impact = new Vector2((random.NextSingle() - 0.5f) * width * 0.3f, (random.NextSingle() - 0.5f) * height * 0.3f);
        var rim = Rim(width / 2, height / 2, random);
        for (int i = 0; i < rim.Length; i++)
        {
            Vector2 a = impact, b = rim[i], c = rim[(i + 1) % rim.Length];
            var centre = (a + b + c) / 3f;
            var piece = host.CreateTemplateChild(template, $"Shard {i + 1}");
            piece.Transform.LocalPosition = new Vector3(centre, 0);
            piece.AddComponent(new MeshRenderer { Mesh = PropMeshes.Prism([a - centre, b - centre, c - centre], Thickness), SharedMaterial = glass, ShadowCasting = ShadowCasting.Off });
            var extent = Vector2.Max(Vector2.Max(Vector2.Abs(a - centre), Vector2.Abs(b - centre)), Vector2.Abs(c - centre));
            // Smaller than the triangle, so neighbours do not start out pressed into each other.
            piece.AddComponent(new BoxCollider { Size = new Vector3(extent * 0.8f, 0.02f) });
            piece.AddComponent(new Rigidbody { Mass = 1f, ContinuousCollision = true });
        }
        return template;
    }

    // Points around the pane's edge, counter-clockwise: the corners and one or two breaks along each side.
    private static Vector2[] Rim(float hx, float hy, Random random)
    {
        float Along() => 0.25f + 0.5f * random.NextSingle();
        float t1 = Along(), t2 = Along(), t3 = Along(), t4 = Along();
        return
        [
            new(-hx, -hy), new(-hx + 2 * hx * t1, -hy), new(hx, -hy), new(hx, -hy + 2 * hy * t2),
            new(hx, hy), new(hx - 2 * hx * t3, hy), new(-hx, hy), new(-hx, hy - 2 * hy * t4),
        ];
    }
}
