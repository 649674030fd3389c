using System.Numerics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Places;

namespace Foxglade.Game.Scenes;

/// <summary>Scatters the glade's trees: dense on the hillsides, sparse on the valley floor, none on the path, in the water or in a place's clearing.</summary>
public static class GladeForest
{
    /// <summary>How many trees the glade grows.</summary>
    public const int TreeCount = 5000;

    /// <summary>The tree records for the terrain data.</summary>
    public static List<TreeInstance> Scatter(TerrainData data, Random random)
    {
        var trees = new List<TreeInstance>(TreeCount);
        float half = GladeLayout.Side / 2;
        for (int attempt = 0; trees.Count < TreeCount && attempt < TreeCount * 40; attempt++)
        {
            float x = (random.NextSingle() - 0.5f) * (GladeLayout.Side - 16f), z = (random.NextSingle() - 0.5f) * (GladeLayout.Side - 16f);
            float rise = GladeLand.Rise(x, z);
            // Copses on the valley floor, forest on the slopes.
            float copse = 0.5f + 0.5f * MathF.Sin(x * 0.05f + 2f) * MathF.Sin(z * 0.043f - 1f);
            float keep = 0.012f + 0.12f * GladeLand.SmoothStep(0.6f, 0.95f, copse) + GladeLand.SmoothStep(2f, 9f, rise);
            if (random.NextSingle() > keep || !Clear(new Vector2(x, z))) continue;
            int kind = rise > 16f
                ? (random.NextSingle() < 0.55f ? GladeTrees.Pine : GladeTrees.Fir)
                : random.NextSingle() switch { < 0.18f => GladeTrees.Pine, < 0.78f => GladeTrees.Oak, _ => GladeTrees.Autumn };
            float lx = x + half, lz = z + half;
            // Sunk a little so trunks on slopes do not float.
            float y = (data.HeightAt(lx, lz) - 0.15f) / data.Size.Y;
            float size = 0.8f + 0.55f * random.NextSingle();
            trees.Add(new TreeInstance(new Vector3(lx / data.Size.X, y, lz / data.Size.Z), size * (0.9f + 0.2f * random.NextSingle()), size, kind, random.NextSingle() * MathF.Tau));
        }
        return trees;
    }

    /// <summary>Whether a tree may stand at a point: off the paths and water and out of every place's clearing.</summary>
    public static bool Clear(Vector2 p)
    {
        foreach (var place in GladeLayout.Places)
            if (Vector2.Distance(p, place.Centre) < place.Radius + 6f) return false;
        if (Vector2.Distance(p, GladeLayout.CapRack) < 5f || Vector2.Distance(p, GladeLayout.Pond) < GladeLayout.PondRadius + 4f) return false;
        return GladeLayout.Nearest(GladeLayout.MainPath, p).Distance > 4f
               && GladeLayout.Nearest(GladeLayout.DenTrail, p).Distance > 3f
               && GladeLayout.Nearest(GladeLayout.Stream, p).Distance > 4.5f;
    }
}
