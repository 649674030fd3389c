using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Scenes;

/// <summary>Builds the house's walls, floors, ceilings, window panes and roof from the floor plan, with a collider per piece of wall.</summary>
/// <remarks>Each room gets its own inner surfaces, so its reflection probe lights its walls and nobody else's.</remarks>
public static class HouseShell
{
    private const float Half = HousePlan.WallThickness / 2f, H = HousePlan.WallHeight, PaneThickness = 0.02f;

    /// <summary>Creates the shell under a new "House Shell" object.</summary>
    public static SceneObject Build(Scene scene, HouseMaterials m)
    {
        var shell = scene.Create("House Shell");
        foreach (var room in HousePlan.Rooms)
        {
            var walls = new SurfaceBuilder();
            var floor = new SurfaceBuilder();
            var ceiling = new SurfaceBuilder();
            RoomWalls(room, walls);
            floor.Rect(new(room.X0, 0f, room.Z0), new(room.X1, 0f, room.Z1), Vector3.UnitY);
            ceiling.Rect(new(room.X0, H, room.Z0), new(room.X1, H, room.Z1), -Vector3.UnitY);
            var look = m.Room(room);
            Surface(scene, shell, room.Name + " Walls", walls, look.Walls);
            Surface(scene, shell, room.Name + " Floor", floor, look.Floor);
            Surface(scene, shell, room.Name + " Ceiling", ceiling, m.Ceiling);
        }
        var outside = new SurfaceBuilder();
        var glass = new SurfaceBuilder();
        foreach (var wall in HousePlan.Walls)
        {
            if (wall.Outside != 0) OutsideFace(wall, outside);
            foreach (var o in wall.Openings)
                if (o.IsWindow) Pane(wall, o, glass);
            Colliders(scene, shell, wall);
        }
        Roof(outside);
        Surface(scene, shell, "Outside Walls", outside, m.Outside);
        Surface(scene, shell, "Window Glass", glass, m.Glass).ShadowCasting = ShadowCasting.Off;
        return shell;
    }

    private static MeshRenderer Surface(Scene scene, SceneObject parent, string name, SurfaceBuilder surface, Material material) =>
        scene.Create(name, parent).AddComponent(new MeshRenderer { Mesh = surface.Build(), SharedMaterial = material });

    // The inside faces of a room's four walls, half a wall in from the centre lines, with the reveals of their openings.
    private static void RoomWalls(RoomRect r, SurfaceBuilder s)
    {
        Side(s, alongX: true, at: r.Z1, r.X0, r.X1, inward: -1);
        Side(s, alongX: true, at: r.Z0, r.X0, r.X1, inward: 1);
        Side(s, alongX: false, at: r.X0, r.Z0, r.Z1, inward: 1);
        Side(s, alongX: false, at: r.X1, r.Z0, r.Z1, inward: -1);
    }

    private static void Side(SurfaceBuilder s, bool alongX, float at, float from, float to, int inward)
    {
        var openings = new List<Opening>();
        foreach (var wall in HousePlan.Walls)
            if (wall.AlongX == alongX && MathF.Abs(wall.At - at) < 0.01f && wall.From < to && wall.To > from)
                foreach (var o in wall.Openings)
                    if (o.From < to && o.To > from) openings.Add(o);
        Face(s, alongX, at + inward * Half, from + Half, to - Half, at, openings, inward);
    }

    private static void OutsideFace(WallLine wall, SurfaceBuilder s) =>
        Face(s, wall.AlongX, wall.At + wall.Outside * Half, wall.From - Half, wall.To + Half, wall.At, [.. wall.Openings], wall.Outside);

    // One face of a wall between from and to, with holes for the openings and their reveals back to the centre line.
    private static void Face(SurfaceBuilder s, bool alongX, float plane, float from, float to, float centre, List<Opening> openings, int facing)
    {
        openings.Sort((a, b) => a.From.CompareTo(b.From));
        var normal = alongX ? new Vector3(0, 0, facing) : new Vector3(facing, 0, 0);
        var along = alongX ? Vector3.UnitX : Vector3.UnitZ;
        Vector3 P(float u, float y, float depth) => alongX ? new Vector3(u, y, depth) : new Vector3(depth, y, u);
        void Panel(float u0, float u1, float y0, float y1)
        {
            if (u1 - u0 > 0.001f && y1 - y0 > 0.001f) s.Rect(P(u0, y0, plane), P(u1, y1, plane), normal);
        }
        float cursor = from;
        foreach (var o in openings)
        {
            float u0 = Math.Max(o.From, from), u1 = Math.Min(o.To, to);
            Panel(cursor, u0, 0f, H);
            Panel(u0, u1, 0f, o.Bottom);
            Panel(u0, u1, o.Top, H);
            // Reveals: the sides, the head and the sill, from this face back to the wall's centre line.
            if (o.From >= from) s.Rect(P(o.From, o.Bottom, plane), P(o.From, o.Top, centre), along);
            if (o.To <= to) s.Rect(P(o.To, o.Bottom, plane), P(o.To, o.Top, centre), -along);
            s.Rect(P(u0, o.Top, plane), P(u1, o.Top, centre), -Vector3.UnitY);
            if (o.IsWindow) s.Rect(P(u0, o.Bottom, plane), P(u1, o.Bottom, centre), Vector3.UnitY);
            cursor = Math.Max(cursor, u1);
        }
        Panel(cursor, to, 0f, H);
    }

    private static void Pane(WallLine wall, Opening o, SurfaceBuilder s)
    {
        Vector3 P(float u, float y) => wall.AlongX ? new Vector3(u, y, wall.At) : new Vector3(wall.At, y, u);
        var normal = wall.AlongX ? Vector3.UnitZ : Vector3.UnitX;
        s.Rect(P(o.From, o.Bottom), P(o.To, o.Top), normal);
        s.Rect(P(o.From, o.Bottom), P(o.To, o.Top), -normal);
    }

    // A low hipped roof over the house and a flat one over the garage, seen from the terrace and the garden.
    private static void Roof(SurfaceBuilder s)
    {
        const float eave = 0.4f, rise = 2.2f;
        float x0 = -8f - eave, x1 = 8f + eave, z0 = -6f - eave, z1 = 6f + eave, top = H + 0.05f;
        var ridgeA = new Vector3(-3f, top + rise, 0f);
        var ridgeB = new Vector3(3f, top + rise, 0f);
        Vector3 c00 = new(x0, top, z0), c10 = new(x1, top, z0), c11 = new(x1, top, z1), c01 = new(x0, top, z1);
        s.Quad(c01, c11, ridgeB, ridgeA, Vector3.Normalize(new Vector3(0, z1, rise)));
        s.Quad(c10, c00, ridgeA, ridgeB, Vector3.Normalize(new Vector3(0, -z1, rise)));
        s.Quad(c11, c10, ridgeB, ridgeB, Vector3.Normalize(new Vector3(x1 - 3f, 0, rise)));
        s.Quad(c00, c01, ridgeA, ridgeA, Vector3.Normalize(new Vector3(-(x1 - 3f), 0, rise)));
        s.Box(new Vector3(-13f - eave, top, 0.5f - eave), new Vector3(-8f, top + 0.25f, 6f + eave));
    }

    private static void Colliders(Scene scene, SceneObject parent, WallLine wall)
    {
        var pieces = new List<(float U0, float U1, float Y0, float Y1)>();
        float cursor = wall.From - Half;
        foreach (var o in wall.Openings.OrderBy(o => o.From))
        {
            pieces.Add((cursor, o.From, 0f, H));
            pieces.Add((o.From, o.To, o.Top, H));
            if (o.IsWindow) pieces.Add((o.From, o.To, 0f, o.Bottom));
            cursor = o.To;
        }
        pieces.Add((cursor, wall.To + Half, 0f, H));
        foreach (var (u0, u1, y0, y1) in pieces) Block(scene, parent, "Wall", wall, u0, u1, y0, y1, HousePlan.WallThickness);
        // The glass stops what is thrown at it; china breaks on it like on a wall.
        foreach (var o in wall.Openings)
            if (o.IsWindow) Block(scene, parent, "Window Pane", wall, o.From, o.To, o.Bottom, o.Top, PaneThickness);
    }

    private static void Block(Scene scene, SceneObject parent, string name, WallLine wall, float u0, float u1, float y0, float y1, float thickness)
    {
        if (u1 - u0 < 0.01f || y1 - y0 < 0.01f) return;
        float u = (u0 + u1) / 2f, y = (y0 + y1) / 2f;
        var piece = scene.Create(name, parent);
        piece.Transform.Position = wall.AlongX ? new Vector3(u, y, wall.At) : new Vector3(wall.At, y, u);
        piece.AddComponent(new BoxCollider
        {
            Size = wall.AlongX ? new Vector3(u1 - u0, y1 - y0, thickness) : new Vector3(thickness, y1 - y0, u1 - u0),
        });
    }
}
