/*
 * Builds one low-polygon mesh for each joint of the rig that has a visible part. Build hands Part
 * to RigBuilder, which asks it for a mesh by joint name; Parts runs the same lookup over the
 * joints, making new meshes as it is enumerated. Each mesh is drawn in its own joint's frame, with
 * the nose towards -Z, so the limits in the paint functions are local to that joint. Paint picks a
 * colour for each face from its centre and normal, and the first test that matches wins.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Character;

/// <summary>The fox's body made in code: faceted parts on the joints of <see cref="FoxRig"/>, about five hundred triangles in all.</summary>
public static class FoxModel
{
    // The coat; chest, muzzle, cheeks and tail tip; socks, ear backs and nose.
    private static readonly Color Coat = Color.FromBytes(0xD9, 0x77, 0x2B);
    private static readonly Color White = Color.FromBytes(0xF2, 0xED, 0xE4);
    private static readonly Color Dark = Color.FromBytes(0x3A, 0x2E, 0x2A);
    /// <summary>
    /// Back and Belly are a deeper and a paler coat, chosen by how far a face's normal points up or
    /// down.
    /// </summary>
    private static readonly Color Back = Color.FromBytes(0xC2, 0x62, 0x22);
    private static readonly Color Belly = Color.FromBytes(0xE8, 0xA8, 0x6E);
    private static readonly Color Eye = Color.FromBytes(0x17, 0x11, 0x0F);

    /// <summary>Builds the joints and parts under <paramref name="animal"/>; returns the model, the child the character turns.</summary>
    public static SceneObject Build(Scene scene, SceneObject animal) => RigBuilder.Build(scene, animal, FoxRig.Joints, Part);

    /// <summary>Every part's mesh, for counting what the fox costs to draw.</summary>
    public static IEnumerable<Mesh> Parts() => FoxRig.Joints.Select(j => Part(j.Name)).OfType<Mesh>();

    /// <summary>
    /// Names must match those in FoxRig.Joints; any other gives null, a joint without a mesh, which
    /// Parts drops. Left and right joints share a shape because each is symmetrical in X. Tail2
    /// opens with the radius Tail1 ends on, 0.088, so the brush looks unbroken; change both
    /// together.
    /// </summary>
    private static Mesh? Part(string joint) => joint switch
    {
        "Body" => Torso(),
        "Neck" => Neck(),
        "Head" => Head(),
        "EarL" or "EarR" => Ear(),
        "Tail1" => Tube(6, [(0f, 0.03f), (0.08f, 0.062f), (0.21f, 0.088f)], TailPaint(float.MaxValue)),
        "Tail2" => Tube(6, [(0f, 0.088f), (0.09f, 0.086f), (0.14f, 0.072f), (0.2f, 0.045f), (0.25f, 0f)], TailPaint(0.125f)),
        "LegFL" or "LegFR" => Limb([(0.02f, 0.038f, 0.046f), (-0.16f, 0.024f, 0.024f)], -0.085f),
        "LowerFL" or "LowerFR" => Shin(FoxRig.FrontSegment),
        "LegHL" or "LegHR" => Limb([(0.035f, 0.05f, 0.07f), (-0.08f, 0.042f, 0.052f), (-0.17f, 0.022f, 0.022f)], -0.125f),
        "LowerHL" or "LowerHR" => Shin(FoxRig.HindSegment),
        _ => null,
    };

    private static Mesh Torso()
    {
        (float Z, float Y, float W, float H)[] rings =
            [(0.27f, 0.015f, 0.035f, 0.035f), (0.22f, 0.01f, 0.075f, 0.075f), (0.12f, 0f, 0.08f, 0.078f), (0f, -0.005f, 0.072f, 0.072f),
             (-0.12f, 0.01f, 0.083f, 0.092f), (-0.21f, 0.035f, 0.072f, 0.085f), (-0.26f, 0.055f, 0.04f, 0.05f)];
        // White has to be tested before Belly, since the chest's underside meets both: a face with
        // normal Y -0.8 is white at Z -0.15 but belly-coloured at Z 0.05.
        return new FacetMesh().Loft([.. rings.Select(r => (new Vector3(0, r.Y, r.Z), new Vector3(r.W, 0, 0), new Vector3(0, r.H, 0)))], 6, (c, n) =>
            (n.Y < -0.2f && c.Z < -0.09f) || (n.Z < -0.55f && c.Y < 0.06f) ? White
            : n.Y < -0.5f ? Belly
            : n.Y > 0.6f ? Back
            : Coat).Build();
    }

    /// <summary>
    /// The first ring lies 0.035 behind the joint, so part of the mesh stays on the body's side of
    /// the pivot when the neck turns.
    /// </summary>
    private static Mesh Neck() => new FacetMesh().Loft(
        [(new Vector3(0, -0.005f, 0.035f), new Vector3(0.058f, 0, 0), new Vector3(0, 0.066f, 0)),
         (new Vector3(0, 0, -0.06f), new Vector3(0.046f, 0, 0), new Vector3(0, 0.052f, 0)),
         (new Vector3(0, 0, -0.12f), new Vector3(0.042f, 0, 0), new Vector3(0, 0.048f, 0))],
        6, (_, n) => n.Y < 0.1f && MathF.Abs(n.X) < 0.8f ? White : n.Y > 0.6f ? Back : Coat).Build();

    private static Mesh Head()
    {
        (float Z, float Y, float W, float H)[] rings =
            [(0.064f, 0.016f, 0.054f, 0.054f), (0.024f, 0.004f, 0.09f, 0.072f), (-0.044f, 0.013f, 0.07f, 0.058f),
             (-0.104f, -0.015f, 0.036f, 0.033f), (-0.168f, -0.024f, 0.019f, 0.019f)];
        // The nose limit of -0.163 takes in just the end face at Z -0.168; the sides of the last
        // band are centred well behind it, about Z -0.136, and fall through to the coat tests.
        var mesh = new FacetMesh().Loft([.. rings.Select(r => (new Vector3(0, r.Y, r.Z), new Vector3(r.W, 0, 0), new Vector3(0, r.H, 0)))], 6, (c, n) =>
            c.Z < -0.163f && n.Z < -0.5f ? Dark
            : n.Y < -0.15f ? White
            : c.Z > -0.07f && MathF.Abs(n.X) > 0.7f && c.Y < 0.004f ? White
            : n.Y > 0.6f ? Back
            : Coat);
        var eye = FacetMesh.Plain(Eye);
        // The two eyes are one box mirrored in X, so keep their other numbers equal.
        mesh.Box(new Vector3(-0.057f, 0.026f, -0.05f), new Vector3(0.01f, 0.011f, 0.015f), eye);
        mesh.Box(new Vector3(0.057f, 0.026f, -0.05f), new Vector3(0.01f, 0.011f, 0.015f), eye);
        return mesh.Build();
    }

    private static Mesh Ear() => new FacetMesh().Pyramid(Vector3.Zero, new Vector3(0.032f, 0, 0), new Vector3(0, 0, 0.013f),
        new Vector3(0, 0.098f, 0.006f), (c, n) => n.Z < -0.3f && c.Y < 0.07f ? White : Dark).Build();

    // Along +Z from the body: a bushy brush, white from the given distance on.
    private static Mesh Tube(int sides, (float Z, float R)[] rings, FacetMesh.Paint paint) =>
        new FacetMesh().Loft([.. rings.Select(r => (new Vector3(0, 0, r.Z), new Vector3(r.R, 0, 0), new Vector3(0, r.R, 0)))], sides, paint).Build();

    /// <summary>
    /// White wins over the facing tests from the given Z on. Tail1 passes float.MaxValue, which no
    /// face exceeds, so it has no white; Tail2's 0.125 lies just past the middle of its band from
    /// 0.09 to 0.14, so the white begins with the next band.
    /// </summary>
    private static FacetMesh.Paint TailPaint(float whiteFrom) => (c, n) => c.Z > whiteFrom ? White : n.Y < -0.5f ? Belly : n.Y > 0.5f ? Back : Coat;

    // Hanging down from its joint; dark below the given height.
    private static Mesh Limb((float Y, float W, float D)[] rings, float darkBelow) =>
        new FacetMesh().Loft([.. rings.Select(r => (new Vector3(0, r.Y, 0), new Vector3(r.W, 0, 0), new Vector3(0, 0, r.D)))], 5,
            (c, _) => c.Y < darkBelow ? Dark : Coat, turn: 0f).Build();

    /// <summary>
    /// The length comes from the rig's own segment, so the paw ends where the rig expects the foot.
    /// The tube stops 0.018 short and the paw box fills the rest, set 0.012 towards the nose, the
    /// same offset FoxFootprints uses to find the sole.
    /// </summary>
    private static Mesh Shin(float length)
    {
        var dark = FacetMesh.Plain(Dark);
        return new FacetMesh()
            .Loft([(Vector3.Zero, new Vector3(0.021f, 0, 0), new Vector3(0, 0, 0.021f)),
                   (new Vector3(0, -length + 0.018f, 0), new Vector3(0.016f, 0, 0), new Vector3(0, 0, 0.016f))], 5, dark, turn: 0f)
            .Box(new Vector3(0, -length + 0.009f, -0.012f), new Vector3(0.02f, 0.011f, 0.026f), dark)
            .Build();
    }
}
