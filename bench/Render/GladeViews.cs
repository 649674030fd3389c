using System.Numerics;

namespace Foxglade.Bench.Render;

/// <summary>Fixed views of the glade's places, for the gallery and the frame-time benchmark.</summary>
public static class GladeViews
{
    /// <summary>Each view: a name, where the camera stands (x, height above the ground, z) and the point it looks at.</summary>
    public static IReadOnlyList<(string Name, Vector3 Eye, Vector3 Target)> All { get; } =
    [
        ("hollow", new(-4f, 2.4f, 158f), new(1f, 2.2f, 141f)),
        ("sawmill", new(-42f, 4.5f, 106f), new(-68f, 3f, 89f)),
        ("cottage", new(35f, 5f, 66f), new(60f, 4.5f, 40f)),
        ("shelter", new(14f, 3f, -6f), new(-1f, 6f, -22f)),
        ("house", new(10f, 4f, -92f), new(0f, 21f, -130f)),
        ("den", new(-86f, 3f, -50f), new(-110f, 9f, -60f)),
        ("windmill", new(76f, 2.5f, 6f), new(140f, 56f, -40f)),
        ("valley", new(-10f, 14f, 178f), new(0f, 8f, 40f)),
    ];
}
