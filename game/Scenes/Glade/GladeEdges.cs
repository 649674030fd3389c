using System.Numerics;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Look;
using Foxglade.Game.Places;

namespace Foxglade.Game.Scenes;

/// <summary>What keeps the fox in the valley: the steep hills end at walls it cannot see, and a fence closes the low gap by the pond.</summary>
public static class GladeEdges
{
    /// <summary>How far from the centre the walls stand, on the hilltops.</summary>
    public const float Reach = 178f;

    /// <summary>Builds the walls and the fence.</summary>
    public static void Build(GladeBuild build)
    {
        var edges = build.Scene.Create("Edges");
        (Vector3 At, Vector3 Size)[] walls =
        [
            (new(Reach, 40, 0), new(2, 120, 2 * Reach)), (new(-Reach, 40, 0), new(2, 120, 2 * Reach)),
            (new(0, 40, Reach), new(2 * Reach, 120, 2)), (new(0, 40, -Reach), new(2 * Reach, 120, 2)),
        ];
        foreach (var (at, size) in walls)
        {
            var wall = build.Scene.Create("Edge Wall", edges);
            wall.Layer = Rays.IgnoreRaycastLayer;
            wall.Transform.Position = at;
            wall.AddComponent(new BoxCollider { Size = size });
        }
        var timber = new Material("Fence") { MainTexture = GladeTextures.Wood(), Color = GladePalette.Shade(GladePalette.Timber, 0.3f) };
        GladePlaces.Fence(build, "Pond Fence", GladeLayout.Pond + new Vector2(6, 8), new Vector2(50, 34), timber);
    }
}
