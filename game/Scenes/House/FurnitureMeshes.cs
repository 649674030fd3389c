/*
 * Builds furniture as meshes by adding coloured boxes, cylinders and spheres to a Parts and
 * turning them into one Mesh with Build. Sizes are in metres and centred on X and Z with the floor
 * at y = 0, so a caller places a piece by its foot; the wall board is the exception, with its
 * origin in the middle of the board. Methods share only the read-only colours and two small
 * helpers, so they can be called in any order. Furnisher.Shelf passes its sizes on to Shelf here
 * and lays colliders from the same numbers, so the shelf's layout has to change in both places
 * together.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using static Foxglade.Game.Scenes.HouseMaterials;

namespace Foxglade.Game.Scenes;

/// <summary>Low-poly furniture, each built around its foot with its front toward +Z.</summary>
public static class FurnitureMeshes
{
    /// <summary>
    /// Shared by many pieces, so a change here recolours them all. Oak is also the fallback for a
    /// table top or chair seat, and Cream the fallback for a shelf.
    /// </summary>
    private static readonly Color Oak = Hex(0xA57A52), DarkWood = Hex(0x6B4A33), Cream = Hex(0xEDE6D8), Steel = Hex(0x8E9498);

    /// <summary>A table with four legs.</summary>
    public static Mesh Table(float width, float depth, float height, Color? top = null)
    {
        // A box is placed by its centre, so half the thickness comes off to put the upper face
        // exactly at height: for 0.75 the top is centred at 0.73 and spans 0.71 to 0.75. The top
        // argument colours this board alone; the legs stay dark.
        var p = new Parts().Box(new Vector3(width, 0.04f, depth), new Vector3(0, height - 0.02f, 0), top ?? Oak);
        // Leg centres sit 0.06 in from the edges. With a width of 1.2 they are at x = ±0.54, and
        // the 0.05 thick legs end 0.035 short of the edge. They run from the floor to the
        // underside of the top. Box's result is dropped in this loop, which relies on Box adding
        // to p itself.
        foreach (var (x, z) in Corners(width / 2f - 0.06f, depth / 2f - 0.06f))
            p.Box(new Vector3(0.05f, height - 0.04f, 0.05f), new Vector3(x, (height - 0.04f) / 2f, z), DarkWood);
        return p.Build();
    }

    /// <summary>A chair facing +Z.</summary>
    public static Mesh Chair(Color? seat = null) => new Parts()
        .Box(new Vector3(0.42f, 0.05f, 0.42f), new Vector3(0, 0.45f, 0), seat ?? Oak)
        .Box(new Vector3(0.42f, 0.5f, 0.04f), new Vector3(0, 0.72f, -0.19f), Oak)
        .Box(new Vector3(0.04f, 0.45f, 0.04f), new Vector3(-0.18f, 0.22f, 0.18f), DarkWood)
        .Box(new Vector3(0.04f, 0.45f, 0.04f), new Vector3(0.18f, 0.22f, 0.18f), DarkWood)
        .Box(new Vector3(0.04f, 0.45f, 0.04f), new Vector3(-0.18f, 0.22f, -0.18f), DarkWood)
        .Box(new Vector3(0.04f, 0.45f, 0.04f), new Vector3(0.18f, 0.22f, -0.18f), DarkWood)
        .Build();

    /// <summary>A bed with its head toward −Z: frame, mattress, blanket and pillow.</summary>
    public static Mesh Bed(float width, float length, Color blanket, Color pillow) => new Parts()
        .Box(new Vector3(width + 0.06f, 0.3f, length + 0.06f), new Vector3(0, 0.15f, 0), DarkWood)
        .Box(new Vector3(width + 0.06f, 0.9f, 0.06f), new Vector3(0, 0.45f, -length / 2f - 0.03f), DarkWood)
        .Box(new Vector3(width, 0.16f, length), new Vector3(0, 0.38f, 0), Cream)
        .Box(new Vector3(width + 0.04f, 0.06f, length * 0.68f), new Vector3(0, 0.48f, length * 0.16f), blanket)
        .Box(new Vector3(width * 0.7f, 0.1f, 0.32f), new Vector3(0, 0.51f, -length / 2f + 0.24f), pillow)
        .Build();

    /// <summary>An open shelf: sides, a back and boards at the given heights.</summary>
    public static Mesh Shelf(float width, float depth, float height, float[] boards, Color? wood = null)
    {
        // One colour serves the sides and boards, and the back gets a darker shade of it so the
        // open front reads as having depth.
        var c = wood ?? Cream;
        // The sides are centred on ±width / 2, so half their thickness lies outside the nominal
        // width: a 0.8 shelf measures 0.83 overall. The back is moved in by half its own
        // thickness, which keeps its rear face flush at -depth / 2 and lets the shelf stand flat
        // against a wall.
        var p = new Parts()
            .Box(new Vector3(0.03f, height, depth), new Vector3(-width / 2f, height / 2f, 0), c)
            .Box(new Vector3(0.03f, height, depth), new Vector3(width / 2f, height / 2f, 0), c)
            .Box(new Vector3(width, height, 0.02f), new Vector3(0, height / 2f, -depth / 2f + 0.01f), Darker(c))
            .Box(new Vector3(width, 0.03f, depth), new Vector3(0, height - 0.015f, 0), c);
        // Each height is the middle of a board, so things rest 0.0125 above it: a board at 0.4 has
        // its surface at 0.4125. The top board is already in place, so an empty array still gives
        // a closed top. Furnisher.Shelf uses the same centres and thickness for its colliders.
        foreach (float y in boards) p.Box(new Vector3(width, 0.025f, depth), new Vector3(0, y, 0), c);
        return p.Build();
    }

    /// <summary>A wall shelf: one board on two brackets, hung at its own height.</summary>
    public static Mesh WallBoard(float width, float depth) => new Parts()
        .Box(new Vector3(width, 0.025f, depth), new Vector3(0, 0, 0), Cream)
        .Box(new Vector3(0.02f, 0.12f, depth * 0.8f), new Vector3(-width / 2f + 0.1f, -0.07f, -depth * 0.1f), Steel)
        .Box(new Vector3(0.02f, 0.12f, depth * 0.8f), new Vector3(width / 2f - 0.1f, -0.07f, -depth * 0.1f), Steel)
        .Build();

    /// <summary>A kitchen run: cupboards with doors and handles, a worktop, a sink and a hob.</summary>
    public static Mesh Counter(float width)
    {
        // The cupboard body ends at 0.86 and the worktop covers 0.86 to 0.90. The sink and hob are
        // centred on 0.9, so they are half sunk and their faces rise just clear of the worktop
        // instead of flickering in the same plane. Both are measured from their own end, the sink
        // 0.7 from the left and the hob 0.6 from the right, so they stay apart only from a width
        // of about 1.83.
        var p = new Parts()
            .Box(new Vector3(width, 0.86f, 0.58f), new Vector3(0, 0.43f, 0), Hex(0x7E9C8F))
            .Box(new Vector3(width + 0.02f, 0.04f, 0.62f), new Vector3(0, 0.88f, 0.01f), Hex(0xD8D2C4))
            .Box(new Vector3(0.5f, 0.02f, 0.4f), new Vector3(-width / 2f + 0.7f, 0.9f, 0), Steel)
            .Box(new Vector3(0.55f, 0.015f, 0.5f), new Vector3(width / 2f - 0.6f, 0.9f, 0), Hex(0x2B2B2E));
        // Cupboards are 0.6 wide: x is the middle of one, where the handle goes, and x + 0.3 is
        // the seam on its right. A width of 2.4 gives handles at -0.9, -0.3, 0.3 and 0.9, with the
        // last seam at the right end. Multiples of 0.6 divide evenly. Handles and seams start at
        // the body's front face, z = 0.29, and stand out from it.
        for (float x = -width / 2f + 0.3f; x < width / 2f; x += 0.6f)
            p.Box(new Vector3(0.12f, 0.02f, 0.02f), new Vector3(x, 0.74f, 0.3f), Steel)
             .Box(new Vector3(0.005f, 0.8f, 0.01f), new Vector3(x + 0.3f, 0.42f, 0.295f), Hex(0x5E7A6E));
        return p.Build();
    }

    /// <summary>A fridge.</summary>
    public static Mesh Fridge() => new Parts()
        .Box(new Vector3(0.6f, 1.8f, 0.62f), new Vector3(0, 0.9f, 0), Hex(0xE8E8E4))
        .Box(new Vector3(0.58f, 0.01f, 0.01f), new Vector3(0, 1.18f, 0.315f), Hex(0xB0B0AC))
        .Box(new Vector3(0.03f, 0.35f, 0.03f), new Vector3(0.22f, 1.4f, 0.33f), Steel)
        .Build();

    /// <summary>A three-seat sofa.</summary>
    public static Mesh Sofa(float width, Color cloth) => new Parts()
        .Box(new Vector3(width, 0.42f, 0.85f), new Vector3(0, 0.21f, 0), Darker(cloth))
        .Box(new Vector3(width - 0.3f, 0.14f, 0.62f), new Vector3(0, 0.49f, 0.08f), cloth)
        .Box(new Vector3(width, 0.5f, 0.22f), new Vector3(0, 0.67f, -0.32f), cloth)
        .Box(new Vector3(0.16f, 0.24f, 0.85f), new Vector3(-width / 2f + 0.08f, 0.54f, 0), Darker(cloth))
        .Box(new Vector3(0.16f, 0.24f, 0.85f), new Vector3(width / 2f - 0.08f, 0.54f, 0), Darker(cloth))
        .Build();

    /// <summary>An armchair.</summary>
    public static Mesh Armchair(Color cloth) => Sofa(0.95f, cloth);

    /// <summary>A bath tub against a wall.</summary>
    public static Mesh Bath() => new Parts()
        .Box(new Vector3(1.7f, 0.55f, 0.72f), new Vector3(0, 0.275f, 0), Hex(0xF4F4F0))
        .Box(new Vector3(1.5f, 0.02f, 0.52f), new Vector3(0, 0.53f, 0), Hex(0xB9D2DC))
        .Cylinder(0.02f, 0.25f, new Vector3(0.7f, 0.55f, -0.3f), Steel, 5)
        .Build();

    /// <summary>A wash basin on a pedestal with a mirror above.</summary>
    public static Mesh Basin() => new Parts()
        .Cylinder(0.09f, 0.78f, Vector3.Zero, Hex(0xF4F4F0), 8)
        .Box(new Vector3(0.55f, 0.12f, 0.42f), new Vector3(0, 0.84f, 0), Hex(0xF4F4F0))
        .Box(new Vector3(0.4f, 0.02f, 0.28f), new Vector3(0, 0.9f, 0.02f), Hex(0xB9D2DC))
        .Box(new Vector3(0.5f, 0.6f, 0.02f), new Vector3(0, 1.5f, -0.2f), Hex(0xCFE0E8))
        .Build();

    /// <summary>A toilet.</summary>
    public static Mesh Toilet() => new Parts()
        .Box(new Vector3(0.38f, 0.4f, 0.5f), new Vector3(0, 0.2f, 0.05f), Hex(0xF4F4F0))
        .Box(new Vector3(0.4f, 0.4f, 0.18f), new Vector3(0, 0.6f, -0.2f), Hex(0xF4F4F0))
        .Build();

    /// <summary>A desk with drawers on one side.</summary>
    public static Mesh Desk(float width) => new Parts()
        .Box(new Vector3(width, 0.04f, 0.7f), new Vector3(0, 0.74f, 0), Oak)
        .Box(new Vector3(0.45f, 0.72f, 0.66f), new Vector3(width / 2f - 0.25f, 0.36f, 0), DarkWood)
        .Box(new Vector3(0.05f, 0.72f, 0.66f), new Vector3(-width / 2f + 0.05f, 0.36f, 0), DarkWood)
        .Box(new Vector3(0.1f, 0.015f, 0.02f), new Vector3(width / 2f - 0.25f, 0.55f, 0.34f), Steel)
        .Box(new Vector3(0.1f, 0.015f, 0.02f), new Vector3(width / 2f - 0.25f, 0.3f, 0.34f), Steel)
        .Build();

    /// <summary>A workbench with a tool board.</summary>
    public static Mesh Workbench(float width) => new Parts()
        .Box(new Vector3(width, 0.06f, 0.7f), new Vector3(0, 0.9f, 0), Hex(0x8A6A48))
        .Box(new Vector3(width, 0.04f, 0.6f), new Vector3(0, 0.2f, 0), Hex(0x8A6A48))
        .Box(new Vector3(0.06f, 0.9f, 0.06f), new Vector3(-width / 2f + 0.05f, 0.45f, 0.3f), DarkWood)
        .Box(new Vector3(0.06f, 0.9f, 0.06f), new Vector3(width / 2f - 0.05f, 0.45f, 0.3f), DarkWood)
        .Box(new Vector3(0.06f, 0.9f, 0.06f), new Vector3(-width / 2f + 0.05f, 0.45f, -0.3f), DarkWood)
        .Box(new Vector3(0.06f, 0.9f, 0.06f), new Vector3(width / 2f - 0.05f, 0.45f, -0.3f), DarkWood)
        .Box(new Vector3(width, 0.8f, 0.02f), new Vector3(0, 1.5f, -0.34f), Hex(0xB59A6E))
        .Box(new Vector3(0.3f, 0.04f, 0.02f), new Vector3(-0.4f, 1.6f, -0.32f), Steel)
        .Box(new Vector3(0.04f, 0.25f, 0.02f), new Vector3(0.1f, 1.55f, -0.32f), Hex(0xB0352B))
        .Box(new Vector3(0.22f, 0.05f, 0.02f), new Vector3(0.5f, 1.45f, -0.32f), Steel)
        .Build();

    /// <summary>An old car under a dust sheet, its nose toward +Z.</summary>
    public static Mesh CoveredCar() => new Parts()
        .Box(new Vector3(1.75f, 0.7f, 4.0f), new Vector3(0, 0.5f, 0), Hex(0x9A9C8E))
        .Box(new Vector3(1.5f, 0.5f, 2.0f), new Vector3(0, 1.05f, -0.3f), Hex(0xA3A596))
        .Box(new Vector3(1.8f, 0.25f, 0.8f), new Vector3(0, 0.2f, 1.3f), Hex(0x2A2A2A))
        .Box(new Vector3(1.8f, 0.25f, 0.8f), new Vector3(0, 0.2f, -1.3f), Hex(0x2A2A2A))
        .Build();

    /// <summary>A toy box with a lid.</summary>
    public static Mesh ToyBox() => new Parts()
        .Box(new Vector3(0.7f, 0.42f, 0.42f), new Vector3(0, 0.21f, 0), Hex(0xD9553B))
        .Box(new Vector3(0.72f, 0.05f, 0.44f), new Vector3(0, 0.44f, 0), Hex(0xF2C14E))
        .Build();

    /// <summary>A coat stand.</summary>
    public static Mesh CoatStand() => new Parts()
        .Cylinder(0.2f, 0.03f, Vector3.Zero, DarkWood, 8)
        .Cylinder(0.025f, 1.75f, Vector3.Zero, DarkWood, 6)
        .Box(new Vector3(0.4f, 0.5f, 0.12f), new Vector3(0.05f, 1.35f, 0.08f), Hex(0x3D5A7A))
        .Build();

    /// <summary>A row of book spines on a shelf, as one piece.</summary>
    public static Mesh BookRow(float width, int seed)
    {
        var p = new Parts();
        // Seeding makes the row repeatable: the same width and seed give the same books each time.
        var random = new Random(seed);
        Color[] spines = [Hex(0x8C2F2F), Hex(0x2F4F8C), Hex(0x3C6E47), Hex(0xC8A45A), Hex(0x5B3A6E), Hex(0x2B2B2B)];
        // Here x is the left edge of the next book, moved on in the body because each width
        // differs. A book starts only while more than 0.04 is left; as one can be nearly 0.055
        // wide, the last may pass the end by up to 0.015. A width of 0.04 or less gives no books.
        for (float x = -width / 2f; x < width / 2f - 0.04f;)
        {
            // Books are about 0.025 to 0.055 wide and 0.18 to 0.26 tall. Width, height and colour
            // are drawn in that order, so adding or reordering draws changes the look of existing
            // seeds.
            float w = 0.025f + (float)random.NextDouble() * 0.03f, h = 0.18f + (float)random.NextDouble() * 0.08f;
            p.Box(new Vector3(w, h, 0.17f), new Vector3(x + w / 2f, h / 2f, 0), spines[random.Next(spines.Length)]);
            // The small gap keeps neighbouring covers from touching.
            x += w + 0.003f;
        }
        return p.Build();
    }

    /// <summary>A railing of posts and a rail along +X.</summary>
    public static Mesh Railing(float length)
    {
        // The rail spans 0.92 to 0.98, so the posts, 0.95 tall, end inside it and their tops stay
        // hidden.
        var p = new Parts().Box(new Vector3(length, 0.06f, 0.08f), new Vector3(0, 0.95f, 0), Hex(0x7A5C40));
        // The length is split into the whole number of gaps nearest to 0.9 each, at least one, so
        // posts land on both ends. A length of 4 gives 4 gaps of 1 and 5 posts; 0.4 gives one gap
        // and 2 posts. The extra 0.01 keeps the last post when repeated adding drifts slightly
        // past the end. Length must be above zero, since the step is a share of it.
        for (float x = -length / 2f; x <= length / 2f + 0.01f; x += length / MathF.Max(1, MathF.Round(length / 0.9f)))
            p.Box(new Vector3(0.07f, 0.95f, 0.07f), new Vector3(x, 0.475f, 0), Hex(0x6B4B33));
        return p.Build();
    }

    /// <summary>A potted plant.</summary>
    public static Mesh Plant() => new Parts()
        .Cylinder(0.16f, 0.3f, Vector3.Zero, Hex(0xB5653D), 8)
        .Sphere(0.3f, new Vector3(0, 0.55f, 0), Hex(0x4F7A3A))
        .Sphere(0.2f, new Vector3(0.12f, 0.8f, 0.05f), Hex(0x5E8A45))
        .Build();

    /// <summary>
    /// Takes half extents and returns the four sign combinations around the origin.
    /// </summary>
    private static (float X, float Z)[] Corners(float x, float z) => [(-x, -z), (x, -z), (-x, z), (x, z)];

    /// <summary>
    /// Scaling the three channels alike darkens by a quarter and keeps the hue, so 0.8 becomes 0.6.
    /// </summary>
    private static Color Darker(Color c) => new(c.R * 0.75f, c.G * 0.75f, c.B * 0.75f);
}
