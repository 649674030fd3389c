using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Story;

namespace Foxglade.Game.Character;

/// <summary>The fox's caps, made in code as templates for <see cref="ChangeCap"/>: three at the cap rack and the garage's reward.</summary>
/// <remarks>Each cap is drawn in the frame of the spot on the fox's crown, +Y up and -Z towards the nose.</remarks>
public static class FoxCaps
{
    /// <summary>The index of the reward cap kept in the house's garage.</summary>
    public const int GarageReward = 3;

    /// <summary>The story flag set when the player takes the garage's cap: from then on the fox can wear it.</summary>
    public const string GarageRewardFlag = "Cap_Garage";

    /// <summary>How many caps there are, the reward included.</summary>
    public const int Count = 4;

    /// <summary>The cap templates in order: knitted cap, straw hat, red scarf and beret, and the garage's aviator cap.</summary>
    public static SceneObject[] Templates(EngineHost host) =>
        [Template(host, "Knitted Cap", KnittedCap()), Template(host, "Straw Hat", StrawHat()),
         Template(host, "Scarf And Beret", ScarfAndBeret()), Template(host, "Aviator Cap", AviatorCap())];

    /// <summary>The caps the fox can wear: those of the rack, and the reward once the player has taken it from the garage.</summary>
    public static SceneObject[] Wearable(EngineHost host) =>
        StoryProgress.IsSet(GarageRewardFlag) ? Templates(host) : Templates(host)[..GarageReward];

    /// <summary>The cap at <paramref name="index"/> as a mesh, for showing caps off the fox (the rack's pegs).</summary>
    public static Mesh Mesh(int index) => index switch
    {
        0 => KnittedCap(),
        1 => StrawHat(),
        2 => ScarfAndBeret(),
        GarageReward => AviatorCap(),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "There are four caps."),
    };

    private static SceneObject Template(EngineHost host, string name, Mesh mesh)
    {
        var cap = host.CreateTemplate(name);
        cap.AddComponent(new MeshRenderer { Mesh = mesh });
        return cap;
    }

    private static Mesh KnittedCap()
    {
        var wool = Color.FromBytes(0x3E, 0x7C, 0x7A);
        var cream = Color.FromBytes(0xEE, 0xE4, 0xCF);
        return new FacetMesh()
            .Loft(Rings((0f, 0.052f, 0.062f), (0.032f, 0.048f, 0.056f), (0.058f, 0.03f, 0.035f), (0.068f, 0f, 0f)), 8,
                (c, _) => MathF.Floor(c.Y / 0.014f) % 2 == 0 ? wool : wool * new Color(0.86f, 0.9f, 0.9f))
            .Loft(Rings((-0.01f, 0.057f, 0.066f), (0.012f, 0.057f, 0.066f)), 8, FacetMesh.Plain(cream))
            .Loft(Rings((0.062f, 0f, 0f), (0.076f, 0.02f, 0.02f), (0.094f, 0f, 0f)), 6, FacetMesh.Plain(cream))
            .Build();
    }

    private static Mesh StrawHat()
    {
        var straw = Color.FromBytes(0xE2, 0xC5, 0x77);
        var band = Color.FromBytes(0xA8, 0x32, 0x2D);
        var mesh = new FacetMesh()
            .Loft(Rings((0f, 0.047f, 0.05f), (0.05f, 0.042f, 0.045f), (0.056f, 0f, 0f)), 8, FacetMesh.Plain(straw))
            .Loft(Rings((0.008f, 0.049f, 0.052f), (0.022f, 0.047f, 0.05f)), 8, FacetMesh.Plain(band));
        return Brim(mesh, 0.006f, 0.046f, 0.13f, 10, straw).Build();
    }

    private static Mesh ScarfAndBeret()
    {
        var red = Color.FromBytes(0xB8, 0x32, 0x2E);
        var scarf = Color.FromBytes(0xC9, 0x42, 0x3A);
        var stripe = Color.FromBytes(0xF0, 0xE2, 0xC4);
        var tilt = Matrix4x4.CreateRotationZ(-0.26f) * Matrix4x4.CreateTranslation(0.012f, 0.004f, 0.01f);
        var beret = new FacetMesh()
            .Loft(Rings((0f, 0.05f, 0.055f), (0.018f, 0.078f, 0.08f), (0.03f, 0.062f, 0.064f), (0.035f, 0f, 0f)), 8, FacetMesh.Plain(red))
            .Pyramid(new Vector3(0, 0.033f, 0), new Vector3(0.005f, 0, 0), new Vector3(0, 0, 0.005f), new Vector3(0, 0.05f, 0), FacetMesh.Plain(red));
        // Round the neck below the cheeks, with one end hanging in front.
        var axis = Vector3.Normalize(new Vector3(0, -0.67f, 0.74f));
        var across = Vector3.Normalize(new Vector3(0, 0.74f, 0.67f));
        var centre = new Vector3(0, -0.141f, 0.064f);
        var scarfMesh = new FacetMesh()
            .Loft([(centre - axis * 0.022f, new Vector3(0.06f, 0, 0), across * 0.064f), (centre + axis * 0.024f, new Vector3(0.066f, 0, 0), across * 0.07f)], 8,
                (c, _) => MathF.Abs(c.X) < 0.025f ? stripe : scarf)
            .Box(new Vector3(0.03f, -0.215f, 0.018f), new Vector3(0.02f, 0.045f, 0.008f), (c, _) => c.Y < -0.24f ? stripe : scarf);
        return new MeshBuilder().Add(beret.Build(), tilt).Add(scarfMesh.Build(), Matrix4x4.Identity).Build();
    }

    private static Mesh AviatorCap()
    {
        var leather = Color.FromBytes(0x6B, 0x4A, 0x32);
        var rim = Color.FromBytes(0x3B, 0x33, 0x30);
        var lens = Color.FromBytes(0x9F, 0xC7, 0xD9);
        var mesh = new FacetMesh()
            .Loft(Rings((-0.012f, 0.056f, 0.064f), (0.03f, 0.052f, 0.06f), (0.056f, 0.032f, 0.038f), (0.064f, 0f, 0f)), 8, FacetMesh.Plain(leather));
        foreach (float x in new[] { -0.024f, 0.024f })
            mesh.Loft([(new Vector3(x, 0.012f, -0.05f), new Vector3(0.019f, 0, 0), new Vector3(0, 0.016f, 0)),
                       (new Vector3(x, 0.012f, -0.068f), new Vector3(0.019f, 0, 0), new Vector3(0, 0.016f, 0))], 8,
                (_, n) => n.Z < -0.9f ? lens : rim);
        return mesh.Build();
    }

    // Rings of a cap rising along +Y: height, half-width and half-depth.
    private static (Vector3, Vector3, Vector3)[] Rings(params (float Y, float W, float D)[] rings) =>
        [.. rings.Select(r => (new Vector3(0, r.Y, 0), new Vector3(r.W, 0, 0), new Vector3(0, 0, r.D)))];

    // A flat ring seen from above and below.
    private static FacetMesh Brim(FacetMesh mesh, float y, float inner, float outer, int sides, Color color)
    {
        var paint = FacetMesh.Plain(color);
        for (int s = 0; s < sides; s++)
        {
            float a0 = MathF.Tau * s / sides, a1 = MathF.Tau * (s + 1) / sides;
            Vector3 P(float r, float a, float lift) => new(r * MathF.Cos(a), y + lift, r * MathF.Sin(a));
            // The brim's edge dips a little, as a straw brim does.
            mesh.Quad(P(inner, a0, 0), P(outer, a0, -0.01f), P(outer, a1, -0.01f), P(inner, a1, 0), new Vector3(0, -1, 0), paint);
            mesh.Quad(P(inner, a0, -0.003f), P(outer, a0, -0.013f), P(outer, a1, -0.013f), P(inner, a1, -0.003f), new Vector3(0, 1, 0), paint);
        }
        return mesh;
    }
}
