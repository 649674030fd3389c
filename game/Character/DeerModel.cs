/*
 * Describes the deer as a table of joints and a set of faceted meshes, one for each joint. Build
 * hands both to RigBuilder, with Part as the callback that turns a joint's name into its mesh;
 * other code reads Joints, Legs and the segment lengths to pose the same skeleton. The deer faces
 * -Z, with Y up. The segment lengths tie the pieces together: they place the lower joints, size
 * the leg meshes and must agree with the body's height, as 0.95 - 0.09 = 0.86 is two front
 * segments of 0.43.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Character;

/// <summary>The deer made in code like the fox: its joints and faceted parts, long in the leg and neck, with small antlers.</summary>
public static class DeerModel
{
    /// <summary>
    /// Prefix of every joint path. Part matches the last segment alone, so a renamed joint needs
    /// the same change there, in Moving and Legs where listed, and in the clips.
    /// </summary>
    private const string Body = "Model/Rig/Body";
    private const string HeadPath = Body + "/Neck/Head";

    /// <summary>Length of each segment of the front legs.</summary>
    public const float FrontSegment = 0.43f;

    /// <summary>Length of each segment of the hind legs.</summary>
    public const float HindSegment = 0.45f;

    private static readonly Color Coat = Color.FromBytes(0x9C, 0x73, 0x50);
    /// <summary>
    /// Also paints the rump patch, the front of the ears and the underside of the tail.
    /// </summary>
    private static readonly Color Belly = Color.FromBytes(0xD8, 0xC3, 0xA5);
    private static readonly Color Back = Color.FromBytes(0x86, 0x60, 0x42);
    /// <summary>
    /// Also paints the eyes and the tip of the nose.
    /// </summary>
    private static readonly Color Hoof = Color.FromBytes(0x2E, 0x26, 0x22);
    private static readonly Color Antler = Color.FromBytes(0xCF, 0xBF, 0x9E);

    /// <summary>The four legs as (upper joint name, lower joint name, front leg), front ones first.</summary>
    public static readonly (string Upper, string Lower, bool Front)[] Legs =
        [("LegFL", "LowerFL", true), ("LegFR", "LowerFR", true), ("LegHL", "LowerHL", false), ("LegHR", "LowerHR", false)];

    /// <summary>Every animated joint, parents first.</summary>
    public static readonly Joint[] Joints =
    [
        new(Body, new Vector3(0, 0.95f, 0)),
        new(Body + "/Neck", new Vector3(0, 0.11f, -0.45f), new Vector3(52, 0, 0)),
        new(HeadPath, new Vector3(0, 0, -0.42f), new Vector3(-66, 0, 0)),
        new(HeadPath + "/EarL", new Vector3(-0.055f, 0.06f, 0.05f), new Vector3(0, 0, 58)),
        new(HeadPath + "/EarR", new Vector3(0.055f, 0.06f, 0.05f), new Vector3(0, 0, -58)),
        new(Body + "/Tail", new Vector3(0, 0.11f, 0.53f), new Vector3(-30, 0, 0)),
        new(Body + "/LegFL", new Vector3(-0.1f, -0.09f, -0.36f), new Vector3(3, 0, 0)),
        new(Body + "/LegFL/LowerFL", new Vector3(0, -FrontSegment, 0), new Vector3(-6, 0, 0)),
        new(Body + "/LegFR", new Vector3(0.1f, -0.09f, -0.36f), new Vector3(3, 0, 0)),
        new(Body + "/LegFR/LowerFR", new Vector3(0, -FrontSegment, 0), new Vector3(-6, 0, 0)),
        new(Body + "/LegHL", new Vector3(-0.1f, -0.05f, 0.4f), new Vector3(-14, 0, 0)),
        new(Body + "/LegHL/LowerHL", new Vector3(0, -HindSegment, 0), new Vector3(28, 0, 0)),
        new(Body + "/LegHR", new Vector3(0.1f, -0.05f, 0.4f), new Vector3(-14, 0, 0)),
        new(Body + "/LegHR/LowerHR", new Vector3(0, -HindSegment, 0), new Vector3(28, 0, 0)),
    ];

    /// <summary>Joints whose position the clips key as well as their rotation.</summary>
    public static readonly string[] Moving = ["Body"];

    /// <summary>The joint called <paramref name="name"/>.</summary>
    public static Joint Find(string name) => Array.Find(Joints, j => j.Name == name) ?? throw new ArgumentException($"The deer has no joint {name}.", nameof(name));

    /// <summary>Builds the joints and parts under <paramref name="deer"/>; returns the model, the child the character turns.</summary>
    public static SceneObject Build(Scene scene, SceneObject deer) => RigBuilder.Build(scene, deer, Joints, Part);

    /// <summary>
    /// Shapes are in the joint's own frame, before its rest rotation: the neck is modelled level
    /// along -Z and its joint tilts it. Parts run slightly past their joints to hide the seams, as
    /// the neck ends at -0.44 while the head joint sits at -0.42. In the paint rules the first
    /// match wins, so the rump test must precede the Back test. A name without a case gives null.
    /// </summary>
    private static Mesh? Part(string joint) => joint switch
    {
        "Body" => Along(6, [(0.56f, 0.05f, 0.08f, 0.08f), (0.47f, 0.03f, 0.17f, 0.18f), (0.15f, -0.01f, 0.17f, 0.19f), (-0.22f, 0f, 0.17f, 0.22f), (-0.46f, 0.05f, 0.14f, 0.19f), (-0.56f, 0.09f, 0.07f, 0.1f)],
            (c, n) => n.Y < -0.5f ? Belly : c.Z > 0.4f && n.Z > 0.5f ? Belly : n.Y > 0.6f ? Back : Coat),
        "Neck" => Along(6, [(0.06f, -0.02f, 0.085f, 0.11f), (-0.2f, 0f, 0.06f, 0.075f), (-0.44f, 0f, 0.05f, 0.06f)],
            (_, n) => n.Y < -0.4f ? Belly : Coat),
        "Head" => Head(),
        "EarL" or "EarR" => new FacetMesh().Pyramid(Vector3.Zero, new Vector3(0.03f, 0, 0), new Vector3(0, 0, 0.012f), new Vector3(0, 0.13f, 0.01f),
            (_, n) => n.Z < -0.3f ? Belly : Coat).Build(),
        "Tail" => new FacetMesh().Pyramid(Vector3.Zero, new Vector3(0.035f, 0, 0), new Vector3(0, 0.015f, 0), new Vector3(0, 0, 0.13f),
            (_, n) => n.Y < 0f ? Belly : Back).Build(),
        "LegFL" or "LegFR" => Limb([(0.05f, 0.05f, 0.07f), (-0.2f, 0.04f, 0.05f), (-FrontSegment, 0.026f, 0.03f)]),
        "LegHL" or "LegHR" => Limb([(0.08f, 0.07f, 0.12f), (-0.18f, 0.055f, 0.08f), (-HindSegment, 0.028f, 0.032f)]),
        "LowerFL" or "LowerFR" => Shin(FrontSegment),
        "LowerHL" or "LowerHR" => Shin(HindSegment),
        _ => null,
    };

    /// <summary>
    /// W and H are half-sizes to the ring's corners. With six sides and Loft's default turn a
    /// corner points straight up, so the widest points lie at cos 30°: W = 0.17 gives a body about
    /// 0.29 wide, not 0.34.
    /// </summary>
    private static Mesh Along(int sides, (float Z, float Y, float W, float H)[] rings, FacetMesh.Paint paint) =>
        new FacetMesh().Loft([.. rings.Select(r => (new Vector3(0, r.Y, r.Z), new Vector3(r.W, 0, 0), new Vector3(0, r.H, 0)))], sides, paint).Build();

    /// <summary>
    /// Keeps the FacetMesh open after the skull, unlike Along, so that eyes and antlers join the
    /// same mesh and move with the head joint.
    /// </summary>
    private static Mesh Head()
    {
        (float Z, float Y, float W, float H)[] rings =
            [(0.07f, 0.01f, 0.05f, 0.06f), (0.02f, 0.01f, 0.075f, 0.08f), (-0.08f, 0f, 0.06f, 0.065f), (-0.2f, -0.025f, 0.036f, 0.045f), (-0.25f, -0.03f, 0.025f, 0.032f)];
        // Only the flat end at Z = -0.25 passes the nose test; the triangles just behind it have
        // centres no nearer the tip than about -0.233.
        var mesh = new FacetMesh().Loft([.. rings.Select(r => (new Vector3(0, r.Y, r.Z), new Vector3(r.W, 0, 0), new Vector3(0, r.H, 0)))], 6,
            (c, n) => c.Z < -0.245f && n.Z < -0.5f ? Hoof : n.Y < -0.4f ? Belly : n.Y > 0.6f ? Back : Coat);
        var eye = FacetMesh.Plain(Hoof);
        var antler = FacetMesh.Plain(Antler);
        foreach (float side in new[] { -1f, 1f })
        {
            // The box starts at 0.052 from the middle, just under the cheek at about 0.056, so no
            // gap shows behind the eye.
            mesh.Box(new Vector3(side * 0.062f, 0.03f, -0.05f), new Vector3(0.01f, 0.012f, 0.016f), eye);
            // A short beam up and back with one tine forward.
            var root = new Vector3(side * 0.035f, 0.07f, 0.02f);
            var top = root + new Vector3(side * 0.05f, 0.17f, 0.06f);
            // The rings lie flat in X and Z because the beam runs mostly upward; a half-axis along
            // Y would squash it.
            mesh.Loft([(root, new Vector3(0.011f, 0, 0), new Vector3(0, 0, 0.011f)), (top, new Vector3(0.006f, 0, 0), new Vector3(0, 0, 0.006f))], 4, antler);
            // At 45% the beam's half-axis is about 0.0088, so the tine's 0.007 base stays hidden
            // inside it.
            var fork = root + (top - root) * 0.45f;
            mesh.Loft([(fork, new Vector3(0.007f, 0, 0), new Vector3(0, 0, 0.007f)), (fork + new Vector3(side * 0.01f, 0.08f, -0.06f), new Vector3(0.004f, 0, 0), new Vector3(0, 0, 0.004f))], 4, antler);
        }
        return mesh.Build();
    }

    /// <summary>
    /// Rings go down the leg, the first above the joint so the top stays buried in the body as the
    /// leg swings. With turn 0 a corner points to +X, leaving one of the five faces squarely to the
    /// rear, the one painted Back.
    /// </summary>
    private static Mesh Limb((float Y, float W, float D)[] rings) =>
        new FacetMesh().Loft([.. rings.Select(r => (new Vector3(0, r.Y, 0), new Vector3(r.W, 0, 0), new Vector3(0, 0, r.D)))], 5,
            (_, n) => n.Z > 0.6f ? Back : Coat, turn: 0f).Build();

    /// <summary>
    /// The hoof is a second loft over the last 0.05, a little wider than the shin and pushed 0.01
    /// forward at the sole. Its bottom lies exactly at -length, where the leg's reach ends.
    /// </summary>
    private static Mesh Shin(float length) => new FacetMesh()
        .Loft([(Vector3.Zero, new Vector3(0.026f, 0, 0), new Vector3(0, 0, 0.028f)),
               (new Vector3(0, -length + 0.05f, 0), new Vector3(0.018f, 0, 0), new Vector3(0, 0, 0.02f))], 5, FacetMesh.Plain(Coat), turn: 0f)
        .Loft([(new Vector3(0, -length + 0.05f, 0), new Vector3(0.02f, 0, 0), new Vector3(0, 0, 0.022f)),
               (new Vector3(0, -length, -0.01f), new Vector3(0.024f, 0, 0), new Vector3(0, 0, 0.03f))], 5, FacetMesh.Plain(Hoof), turn: 0f)
        .Build();
}
