/*
 * Assembles a whole cottage in code under one root. Build places and turns the root first, then
 * calls a method for each part; every part is a child positioned in the root's frame, with y = 0
 * at the ground and the porch toward -Z. The constants at the top tie the parts together, so
 * walls, roof, porch and door follow a change to them, while the window positions, furniture and
 * chimney use literal numbers that must be kept in step by hand. One CottageMaterials instance is
 * passed through all of them. Last comes a single CottageWindow component that serves all four
 * windows.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Props.Cottage;

/// <summary>Builds the cottage: timber walls on a stone plinth, a shingled roof and chimney, a porch with its lamp, a hinged door, four sash windows and a lit room inside.</summary>
/// <remarks>
/// The porch faces the root's forward (−Z) before the turn; a yaw of 90 degrees makes it face west. The sashes
/// slide between fixed world heights, so the cottage keeps the place it was built at: move it by building it again.
/// </remarks>
public static class CottagePrefab
{
    /// <summary>
    /// Lengths in the root's frame. HalfWidth and HalfDepth run to the middle of the walls, so the
    /// outer faces lie half a Wall further out, at 3.08 and 2.58.
    /// </summary>
    private const float Floor = 0.3f, HalfWidth = 3f, HalfDepth = 2.5f, Eaves = 3.1f, Apex = 4.25f, Wall = 0.16f, PorchDepth = 1.8f;
    private const float DoorHalfWidth = 0.5f, DoorTop = 2.4f;
    /// <summary>
    /// Drop of the roof per unit of depth: (4.25 - 3.1) / 2.5 = 0.46. Roof uses it for the slabs'
    /// angle, length and height, so they stay parallel to the gables' edges.
    /// </summary>
    private const float Slope = (Apex - Eaves) / HalfDepth;

    /// <summary>Builds the cottage with its ground at <paramref name="position"/>, turned by <paramref name="yawDegrees"/> about the vertical; returns its root.</summary>
    public static SceneObject Build(Scene scene, Vector3 position, float yawDegrees)
    {
        var root = scene.Create("Cottage");
        root.Transform.Position = position;
        root.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, yawDegrees, 0));
        var looks = new CottageMaterials();

        Shell(scene, root, looks);
        Roof(scene, root, looks);
        Porch(scene, root, looks);
        Door(scene, root, looks);
        // The last term sets the lamp 0.14 in front of the wall's outer face. Its bracket reaches
        // 0.22 back from there, so it ends inside the wall.
        CottageLamp.Build(scene, root, new Vector3(DoorHalfWidth + 0.42f, 2.2f, -HalfDepth - Wall / 2 - 0.14f), looks);
        (Vector3 At, float Yaw)[] windows =
        [
            (new(-1.8f, 0, -HalfDepth), 0f), (new(1.8f, 0, -HalfDepth), 0f),
            (new(-HalfWidth, 0, 0.4f), 90f), (new(HalfWidth, 0, -0.4f), -90f),
        ];
        // Each position must be the middle of a hole cut in Shell: -1.8 belongs to the hole from
        // -2.3 to -1.3, and 0.4 on the left wall to the one from -0.1 to 0.9. The ground height
        // goes along separately because the sashes work in world heights, while the positions are
        // local.
        for (int i = 0; i < windows.Length; i++) SashWindow.Build(scene, root, i + 1, windows[i].At, windows[i].Yaw, position.Y, looks);
        CottageFurniture.Build(scene, root, Floor, looks);

        // The watcher needs an object of its own: without a main camera CottageWindow destroys the
        // object it sits on, which would be the whole cottage if it were on the root. The shard
        // templates are made once here, and a copy is made for each pane that breaks.
        var watcher = scene.Create("Window Watcher", root);
        watcher.AddComponent(new CottageWindow
        {
            topShards = GlassShards.Template(scene.Host, "Top Shards", SashWindow.PaneSize.X, SashWindow.PaneSize.Y, looks.Glass, seed: 5),
            bottomShards = GlassShards.Template(scene.Host, "Bottom Shards", SashWindow.PaneSize.X, SashWindow.PaneSize.Y, looks.Glass, seed: 6),
            glassBreak = CottageSounds.GlassBreak(),
            windowOpen = CottageSounds.WindowOpen(),
            windowClose = CottageSounds.WindowClose(),
        });
        return root;
    }

    // Walls, corner posts, floor and plinth as axis-aligned boxes in the cottage's frame: one mesh, one collider each.
    private static void Shell(Scene scene, SceneObject root, CottageMaterials looks)
    {
        var walls = new List<(Vector3 Centre, Vector3 Size)>();
        float wallHeight = Eaves - Floor;
        // The front wall runs across both corners, to 3.08 on each side. The door's hole starts at
        // Floor, so no piece is left beneath it.
        Openings(walls, -HalfWidth - Wall / 2, HalfWidth + Wall / 2, new Vector3(0, 0, -HalfDepth), alongX: true,
            [(-DoorHalfWidth, DoorHalfWidth, Floor, DoorTop), (-2.3f, -1.3f, SashWindow.Bottom, SashWindow.Top), (1.3f, 2.3f, SashWindow.Bottom, SashWindow.Top)]);
        walls.Add((new Vector3(0, (Floor + Eaves) / 2, HalfDepth), new Vector3(2 * HalfWidth + Wall, wallHeight, Wall)));
        // The side walls stop at the inner faces of the front and back walls, at 2.42, so no boxes
        // overlap in the corners.
        Openings(walls, -HalfDepth + Wall / 2, HalfDepth - Wall / 2, new Vector3(-HalfWidth, 0, 0), alongX: false, [(-0.1f, 0.9f, SashWindow.Bottom, SashWindow.Top)]);
        Openings(walls, -HalfDepth + Wall / 2, HalfDepth - Wall / 2, new Vector3(HalfWidth, 0, 0), alongX: false, [(-0.9f, 0.1f, SashWindow.Bottom, SashWindow.Top)]);

        var shell = scene.Create("Walls", root);
        var b = new MeshBuilder();
        // Mesh and colliders come from the same list, so what is drawn as an opening is also open
        // to bodies and rays.
        foreach (var (centre, size) in walls)
        {
            b.Add(MeshFactory.Box(size), Matrix4x4.CreateTranslation(centre));
            shell.AddComponent(new BoxCollider { Size = size, Center = centre });
        }
        // The floorboards reach from inner face to inner face. They are added after the loop and
        // so get no collider; the plinth's collider has its top at Floor.
        b.Add(MeshFactory.Box(new Vector3(2 * HalfWidth - Wall, 0.04f, 2 * HalfDepth - Wall)), Matrix4x4.CreateTranslation(0, Floor + 0.02f, 0));
        shell.AddComponent(new MeshRenderer { Mesh = PropMeshes.PlanarUv(b.Build(), 1.3f), SharedMaterial = looks.Timber });

        var trim = new MeshBuilder();
        // The posts are 0.24 thick against the wall's 0.16, so they stand 0.04 proud of its faces
        // and hide the joints. The extra 0.05 of height is shared between top and bottom.
        foreach (float x in (float[])[-1f, 1f])
            foreach (float z in (float[])[-1f, 1f])
                trim.Add(MeshFactory.Box(new Vector3(0.24f, wallHeight + 0.05f, 0.24f)), Matrix4x4.CreateTranslation(x * HalfWidth, (Floor + Eaves) / 2, z * HalfDepth));
        // The casings start exactly at the opening's edge, from 0.5 to 0.6, and leave its full
        // width free for the door leaf.
        foreach (float x in (float[])[-1f, 1f])
            trim.Add(MeshFactory.Box(new Vector3(0.1f, DoorTop - Floor, 0.22f)), Matrix4x4.CreateTranslation(x * (DoorHalfWidth + 0.05f), (Floor + DoorTop) / 2, -HalfDepth));
        trim.Add(MeshFactory.Box(new Vector3(2 * DoorHalfWidth + 0.2f, 0.12f, 0.22f)), Matrix4x4.CreateTranslation(0, DoorTop + 0.06f, -HalfDepth));
        scene.Create("Corner Posts", root).AddComponent(new MeshRenderer { Mesh = PropMeshes.PlanarUv(trim.Build(), 1.3f), SharedMaterial = looks.Trim });

        var plinth = scene.Create("Plinth", root);
        // The origin is the middle of the box, so the mesh and the collider need no offset and the
        // stone spans from the ground to Floor.
        plinth.Transform.LocalPosition = new Vector3(0, Floor / 2, 0);
        var plinthSize = new Vector3(2 * HalfWidth + 0.4f, Floor, 2 * HalfDepth + 0.4f);
        plinth.AddComponent(new MeshRenderer { Mesh = PropMeshes.PlanarUv(MeshFactory.Box(plinthSize), 1f), SharedMaterial = looks.Stone });
        plinth.AddComponent(new BoxCollider { Size = plinthSize });
    }

    // A wall along one axis from `from` to `to` through `origin`, with holes: solid between the holes, and pieces below and above each.
    private static void Openings(List<(Vector3, Vector3)> walls, float from, float to, Vector3 origin, bool alongX,
        (float From, float To, float Bottom, float Top)[] holes)
    {
        float cursor = from;
        // Sorting matters because the cursor only moves forward, and the front wall lists its door
        // first. Holes must not overlap and must lie between `from` and `to`, or pieces would
        // cover a neighbouring hole or run past the wall.
        foreach (var h in holes.OrderBy(h => h.From))
        {
            // For the front wall this gives full-height pieces from -3.08 to -2.3, -1.3 to -0.5
            // and 0.5 to 1.3; the call after the loop adds 2.3 to 3.08.
            Piece(cursor, h.From, Floor, Eaves);
            Piece(h.From, h.To, Floor, h.Bottom);
            Piece(h.From, h.To, h.Top, Eaves);
            cursor = h.To;
        }
        Piece(cursor, to, Floor, Eaves);

        void Piece(float a, float b, float bottom, float top)
        {
            // Drops empty and negative pieces. The door's lower piece runs from 0.3 to 0.3 and
            // vanishes, while the one above it, from 2.4 to 3.1, is kept with its centre at 2.75.
            if (b - a < 0.001f || top - bottom < 0.001f) return;
            float mid = (a + b) / 2, length = b - a;
            var centre = origin + (alongX ? new Vector3(mid, 0, 0) : new Vector3(0, 0, mid)) + new Vector3(0, (bottom + top) / 2, 0);
            var size = alongX ? new Vector3(length, top - bottom, Wall) : new Vector3(Wall, top - bottom, length);
            walls.Add((centre, size));
        }
    }

    private static void Roof(Scene scene, SceneObject root, CottageMaterials looks)
    {
        // `run` is the horizontal reach from ridge to eaves edge, 2.95, and `length` the same
        // stretch measured along the slope, about 3.25.
        float overhang = 0.45f, run = HalfDepth + overhang, length = run * MathF.Sqrt(1 + Slope * Slope), angle = MathF.Atan(Slope);
        var size = new Vector3(2 * HalfWidth + 0.9f, 0.1f, length);
        foreach (float side in (float[])[-1f, 1f])
        {
            var slab = scene.Create(side < 0 ? "Roof Front" : "Roof Back", root);
            // The slab turns about its centre, so it is placed halfway down the slope. The 0.06
            // lifts it by slightly more than half its thickness, which keeps its underside just
            // above the gables' edge.
            slab.Transform.LocalPosition = new Vector3(0, Apex - run / 2 * Slope + 0.06f, side * run / 2);
            // A positive turn about X lowers the +Z end, so the sign of `side` makes both slabs
            // fall outward from the ridge.
            slab.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * angle);
            slab.AddComponent(new MeshRenderer { Mesh = PropMeshes.PlanarUv(MeshFactory.Box(size), 1.1f), SharedMaterial = looks.Roof });
            slab.AddComponent(new BoxCollider { Size = size });
        }
        var ridge = scene.Create("Ridge", root);
        ridge.Transform.LocalPosition = new Vector3(0, Apex + 0.1f, 0);
        ridge.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(new Vector3(size.X + 0.04f, 0.1f, 0.22f)), SharedMaterial = looks.Trim });

        // The triangle is drawn with depth as its x, so each copy is turned a quarter about the
        // vertical before it moves to its end wall. Moving first would swing it round to the front
        // or back.
        var gable = PropMeshes.Prism([new(-HalfDepth, Eaves), new(HalfDepth, Eaves), new(0, Apex)], Wall);
        var gables = new MeshBuilder();
        foreach (float x in (float[])[-HalfWidth, HalfWidth])
            gables.Add(gable, Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 0, 0));
        scene.Create("Gables", root).AddComponent(new MeshRenderer { Mesh = PropMeshes.PlanarUv(gables.Build(), 1.3f), SharedMaterial = looks.Timber });

        Chimney(scene, root, looks);
    }

    private static void Chimney(Scene scene, SceneObject root, CottageMaterials looks)
    {
        var chimney = scene.Create("Chimney", root);
        // Same x and z as the stove, whose pipe ends inside the stack. The stack starts at 2.9,
        // below the eaves, and rises through the back slab to 5.0.
        chimney.Transform.LocalPosition = new Vector3(1.8f, 0, 1.6f);
        var stack = new MeshBuilder()
            .Add(MeshFactory.Box(new Vector3(0.62f, 2.1f, 0.62f)), Matrix4x4.CreateTranslation(0, 3.95f, 0))
            .Add(MeshFactory.Box(new Vector3(0.76f, 0.12f, 0.76f)), Matrix4x4.CreateTranslation(0, 5.04f, 0));
        chimney.AddComponent(new MeshRenderer { Mesh = PropMeshes.PlanarUv(stack.Build(), 0.9f), SharedMaterial = looks.Stone });
        var smoke = scene.Create("Smoke", chimney);
        smoke.Transform.LocalPosition = new Vector3(0, 5.15f, 0);
        // Five puffs a second living five seconds keep about 25 in the air. The gravity points
        // slightly up and sideways, so the smoke rises and drifts while its alpha fades to zero.
        smoke.AddComponent(new ParticleSystem
        {
            EmissionRate = 5f, Lifetime = 5f, StartSpeed = 0.55f, SpreadAngle = 12f, StartSize = 0.35f, EndSize = 1.6f,
            StartColor = new Color(0.78f, 0.76f, 0.74f, 0.4f), EndColor = new Color(0.9f, 0.86f, 0.82f, 0f), Gravity = new Vector3(0.12f, 0.06f, 0),
        });
    }

    private static void Porch(Scene scene, SceneObject root, CottageMaterials looks)
    {
        float front = -HalfDepth - PorchDepth, width = 2 * HalfWidth + 0.4f;
        // The deck's top is level with Floor, and the step in front is half as high, so the way up
        // is two rises of 0.15. The colliders below repeat both boxes and must change with them.
        var deck = new MeshBuilder()
            .Add(MeshFactory.Box(new Vector3(width, Floor, PorchDepth)), Matrix4x4.CreateTranslation(0, Floor / 2, -HalfDepth - PorchDepth / 2))
            .Add(MeshFactory.Box(new Vector3(width, Floor / 2, 0.4f)), Matrix4x4.CreateTranslation(0, Floor / 4, front - 0.2f));
        var porch = scene.Create("Porch", root);
        porch.AddComponent(new MeshRenderer { Mesh = PropMeshes.PlanarUv(deck.Build(), 1.2f), SharedMaterial = looks.Timber });
        porch.AddComponent(new BoxCollider { Size = new Vector3(width, Floor, PorchDepth), Center = new Vector3(0, Floor / 2, -HalfDepth - PorchDepth / 2) });
        porch.AddComponent(new BoxCollider { Size = new Vector3(width, Floor / 2, 0.4f), Center = new Vector3(0, Floor / 4, front - 0.2f) });

        float postHeight = 2.55f, lowEdge = Floor + postHeight;
        var posts = new MeshBuilder();
        foreach (float x in (float[])[-HalfWidth, HalfWidth])
        {
            posts.Add(MeshFactory.Box(new Vector3(0.16f, postHeight, 0.16f)), Matrix4x4.CreateTranslation(x, Floor + postHeight / 2, front + 0.15f));
            porch.AddComponent(new BoxCollider { Size = new Vector3(0.16f, postHeight, 0.16f), Center = new Vector3(x, Floor + postHeight / 2, front + 0.15f) });
        }
        posts.Add(MeshFactory.Box(new Vector3(width, 0.14f, 0.14f)), Matrix4x4.CreateTranslation(0, lowEdge - 0.07f, front + 0.15f));
        scene.Create("Porch Posts", root).AddComponent(new MeshRenderer { Mesh = PropMeshes.PlanarUv(posts.Build(), 1.3f), SharedMaterial = looks.Trim });

        // A lean-to roof from under the main eaves out over the posts.
        float highEdge = Eaves - 0.2f, run = PorchDepth + 0.35f, fall = highEdge - lowEdge, length = MathF.Sqrt(run * run + fall * fall);
        var roof = scene.Create("Porch Roof", root);
        roof.Transform.LocalPosition = new Vector3(0, (highEdge + lowEdge) / 2 + 0.05f, -HalfDepth - run / 2);
        roof.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(fall, run));
        var roofSize = new Vector3(width + 0.3f, 0.08f, length);
        roof.AddComponent(new MeshRenderer { Mesh = PropMeshes.PlanarUv(MeshFactory.Box(roofSize), 1.1f), SharedMaterial = looks.Roof });
        roof.AddComponent(new BoxCollider { Size = roofSize });
    }

    private static void Door(Scene scene, SceneObject root, CottageMaterials looks)
    {
        // The leaf's origin is its hinge, at the floor on the opening's right seen from outside; open, it swings into the room.
        float width = 2 * DoorHalfWidth - 0.04f, height = DoorTop - Floor - 0.02f;
        var leaf = scene.Create("Cottage Door", root);
        leaf.Transform.LocalPosition = new Vector3(DoorHalfWidth - 0.02f, Floor, -HalfDepth);
        // All of the leaf lies at negative x from the hinge, so turning the object about its own
        // origin swings it like a door. The collider shares that frame and turns along.
        var boards = new MeshBuilder()
            .Add(MeshFactory.Box(new Vector3(width, height, 0.06f)), Matrix4x4.CreateTranslation(-width / 2, height / 2, 0));
        foreach (float y in (float[])[0.35f, height - 0.35f])
            boards.Add(MeshFactory.Box(new Vector3(width - 0.1f, 0.12f, 0.03f)), Matrix4x4.CreateTranslation(-width / 2, y, -0.045f));
        // The brace is tilted about its own middle and only then moved to the middle of the leaf.
        // Like the battens it lies on the -Z face, the outside.
        boards.Add(MeshFactory.Box(new Vector3(0.08f, 1.5f, 0.03f)), Matrix4x4.CreateRotationZ(-0.7f) * Matrix4x4.CreateTranslation(-width / 2, height / 2, -0.045f));
        // What follows takes the second material, iron: the knob, 0.1 from the free edge, and two
        // straps that start at the hinge and lie over the battens, so their heights must match the
        // battens' loop.
        boards.NextSlot();
        boards.Add(MeshFactory.Sphere(0.04f, 4, 6), Matrix4x4.CreateTranslation(-width + 0.1f, 1.0f, -0.07f));
        foreach (float y in (float[])[0.35f, height - 0.35f])
            boards.Add(MeshFactory.Box(new Vector3(0.3f, 0.05f, 0.02f)), Matrix4x4.CreateTranslation(-0.15f, y, -0.065f));
        leaf.AddComponent(new MeshRenderer { Mesh = PropMeshes.PlanarUv(boards.Build(), 1.3f), SharedMaterials = [looks.Trim, looks.Iron] });
        leaf.AddComponent(new BoxCollider { Size = new Vector3(width, height, 0.06f), Center = new Vector3(-width / 2, height / 2, 0) });
        leaf.AddComponent(new CottageDoor { doorSqueak = CottageSounds.DoorSqueak() });
    }
}
