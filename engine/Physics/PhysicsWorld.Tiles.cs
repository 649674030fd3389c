using System.Numerics;
using Foxglade.Engine.Physics.Internal;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Foxglade.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // A terrain's 32,768 triangles took 150 to 400 ms to add in one frame; 2,048 take about 5 ms on a loaded machine.
    private const int TiledAbove = 4096, ShapesPerFrame = 2048;
    private const float TileSide = 24f, NearReach = 6f;

    private readonly List<PhysicsBody> tiling = [];
    private readonly List<Vector3> movers = [];
    private int budgetFrame = -1, budget;

    // A static collider of very many shapes (a terrain) is added in square tiles over the next frames, the tiles
    // under and around moving bodies in the first step, so nothing stands on ground that is not there yet.
    private static bool AddsInTiles(PhysicsBody body) => body.IsStatic && body.Shapes.Count > TiledAbove && !body.Colliders.Exists(c => c.IsTrigger);

    private void QueueTiles(PhysicsBody body, List<Collider> colliderOfPart)
    {
        var rotation = body.Body.Orientation;
        var position = body.Body.Position;
        var byCell = new Dictionary<(int, int), Tile>();
        for (int i = 0; i < body.Shapes.Count; i++)
        {
            var shape = body.Shapes[i];
            shape.CalculateBoundingBox(rotation, position, out JBoundingBox box);
            var centre = ((box.Min + box.Max) * 0.5f).ToNumerics();
            var cell = ((int)MathF.Floor(centre.X / TileSide), (int)MathF.Floor(centre.Z / TileSide));
            if (!byCell.TryGetValue(cell, out var tile))
                byCell[cell] = tile = new Tile(new Vector3((cell.Item1 + 0.5f) * TileSide, 0f, (cell.Item2 + 0.5f) * TileSide), colliderOfPart[i]);
            tile.Shapes.Add(shape);
        }
        body.PendingTiles.AddRange(byCell.Values);
        tiling.Add(body);
    }

    /// <summary>Adds the tiles due this step: those near moving bodies at once, then the nearest others up to a frame's share.</summary>
    private void AddDueTiles()
    {
        if (tiling.Count == 0) return;
        if (budgetFrame != host.Time.FrameCount)
        {
            budgetFrame = host.Time.FrameCount;
            budget = ShapesPerFrame;
        }
        movers.Clear();
        foreach (var b in bodies)
            if (!b.IsStatic) movers.Add(b.Body.Position.ToNumerics());
        foreach (var body in tiling)
        {
            foreach (var tile in body.PendingTiles) tile.Distance = Distance(tile.Centre);
            body.PendingTiles.Sort((a, b) => a.Distance.CompareTo(b.Distance));
            int added = 0;
            foreach (var tile in body.PendingTiles)
            {
                bool near = tile.Distance < NearReach;
                if (!near && budget <= 0) break;
                body.Body.AddShapes(tile.Shapes, MassInertiaUpdateMode.Preserve);
                foreach (var s in tile.Shapes) colliderOfShape[s.ShapeId] = tile.Collider;
                budget -= tile.Shapes.Count;
                added++;
            }
            body.PendingTiles.RemoveRange(0, added);
        }
        tiling.RemoveAll(b => b.PendingTiles.Count == 0);
    }

    // From the square's edge to the nearest moving body, on the ground plane; far when nothing moves.
    private float Distance(Vector3 centre)
    {
        float nearest = float.MaxValue;
        foreach (var p in movers)
        {
            float dx = MathF.Max(0f, MathF.Abs(p.X - centre.X) - TileSide / 2f), dz = MathF.Max(0f, MathF.Abs(p.Z - centre.Z) - TileSide / 2f);
            nearest = MathF.Min(nearest, MathF.Sqrt(dx * dx + dz * dz));
        }
        return nearest;
    }
}
