using System.Numerics;

namespace Foxglade.Game.Character;

/// <summary>The fox's joints: where each sits at rest, and the lengths of its legs.</summary>
/// <remarks>
/// The model faces -Z with its feet on y = 0. "Rig" is turned and lifted by the leg rig to follow the ground;
/// everything below it is animated.
/// </remarks>
public static class FoxRig
{
    /// <summary>The joint the leg rig tilts to the ground; clips never key it.</summary>
    public const string RigPath = "Model/Rig";

    private const string Body = RigPath + "/Body";
    private const string Head = Body + "/Neck/Head";

    /// <summary>Length of the upper and lower segment of the front legs.</summary>
    public const float FrontSegment = 0.16f;

    /// <summary>Length of the upper and lower segment of the hind legs.</summary>
    public const float HindSegment = 0.17f;

    /// <summary>Height of the front shoulders above the soles.</summary>
    public const float LegLength = 2f * FrontSegment;

    /// <summary>The four legs as (upper joint name, lower joint name, front leg).</summary>
    public static readonly (string Upper, string Lower, bool Front)[] Legs =
        [("LegFL", "LowerFL", true), ("LegFR", "LowerFR", true), ("LegHL", "LowerHL", false), ("LegHR", "LowerHR", false)];

    /// <summary>Every animated joint, parents first.</summary>
    public static readonly Joint[] Joints =
    [
        new(Body, new Vector3(0, 0.34f, 0.02f)),
        new(Body + "/Neck", new Vector3(0, 0.05f, -0.2f), new Vector3(42, 0, 0)),
        new(Head, new Vector3(0, 0, -0.12f), new Vector3(-42, 0, 0)),
        new(Head + "/EarL", new Vector3(-0.05f, 0.055f, 0.018f), new Vector3(-6, 0, 14)),
        new(Head + "/EarR", new Vector3(0.05f, 0.055f, 0.018f), new Vector3(-6, 0, -14)),
        new(Body + "/Tail1", new Vector3(0, 0.035f, 0.245f), new Vector3(32, 0, 0)),
        new(Body + "/Tail1/Tail2", new Vector3(0, 0, 0.21f), new Vector3(-14, 0, 0)),
        new(Body + "/LegFL", new Vector3(-0.05f, -0.02f, -0.15f), new Vector3(4, 0, 0)),
        new(Body + "/LegFL/LowerFL", new Vector3(0, -FrontSegment, 0), new Vector3(-8, 0, 0)),
        new(Body + "/LegFR", new Vector3(0.05f, -0.02f, -0.15f), new Vector3(4, 0, 0)),
        new(Body + "/LegFR/LowerFR", new Vector3(0, -FrontSegment, 0), new Vector3(-8, 0, 0)),
        new(Body + "/LegHL", new Vector3(-0.055f, -0.01f, 0.19f), new Vector3(-16, 0, 0)),
        new(Body + "/LegHL/LowerHL", new Vector3(0, -HindSegment, 0), new Vector3(32, 0, 0)),
        new(Body + "/LegHR", new Vector3(0.055f, -0.01f, 0.19f), new Vector3(-16, 0, 0)),
        new(Body + "/LegHR/LowerHR", new Vector3(0, -HindSegment, 0), new Vector3(32, 0, 0)),
    ];

    /// <summary>Joints whose position the clips key as well as their rotation.</summary>
    public static readonly string[] Moving = ["Body"];

    /// <summary>The joint called <paramref name="name"/>.</summary>
    public static Joint Find(string name) => Array.Find(Joints, j => j.Name == name) ?? throw new ArgumentException($"The fox has no joint {name}.", nameof(name));
}
