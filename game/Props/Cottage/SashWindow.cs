using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Props.Cottage;

/// <summary>Builds one sash window into an opening of the cottage's wall: a fixed upper pane ("TOP") and a lower sash ("Slide") holding its pane ("BOT").</summary>
/// <remarks>
/// The window's frame has -Z pointing out of the house and y measured from the cottage's ground. The window component
/// compares sash heights with fixed world heights, so the sash's own origin sits at the closed world height and its
/// frame and glass hang from it by whatever the cottage's ground asks.
/// </remarks>
internal static class SashWindow
{
    /// <summary>Height of the opening's sill above the cottage's ground.</summary>
    public const float Bottom = 1.2f;

    /// <summary>Height of the opening's head above the cottage's ground.</summary>
    public const float Top = 2.9f;

    /// <summary>Width of the opening.</summary>
    public const float Width = 1.0f;

    /// <summary>Size of each pane of glass.</summary>
    public static readonly Vector2 PaneSize = new(0.88f, 0.72f);

    private const float SashHeight = (Top - Bottom) / 2f, SashCentre = Bottom + SashHeight / 2f;
    private const float Outer = -0.03f, Inner = 0.03f;

    /// <summary>Builds window <paramref name="number"/> at <paramref name="at"/> in the cottage's frame, turned by <paramref name="yawDegrees"/>.</summary>
    /// <param name="groundY">The world height of the cottage's ground.</param>
    public static SceneObject Build(Scene scene, SceneObject cottage, int number, Vector3 at, float yawDegrees, float groundY, CottageMaterials looks)
    {
        var window = scene.Create($"Window {number}", cottage);
        window.Transform.LocalPosition = at;
        window.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0, yawDegrees, 0));
        window.AddComponent(new MeshRenderer { Mesh = Casing(), SharedMaterial = looks.Trim });

        var top = scene.Create($"Window {number} TOP", window);
        top.Transform.LocalPosition = new Vector3(0, Top - SashHeight / 2f, Outer);
        Pane(top, looks);

        // The sash's origin is at the closed world height; its parts sit where the opening is.
        var sash = scene.Create($"Window {number} Slide", window);
        sash.Transform.LocalPosition = new Vector3(0, CottageWindow.yMin - groundY, 0);
        float hang = SashCentre - (CottageWindow.yMin - groundY);
        sash.AddComponent(new MeshRenderer { Mesh = SashFrame(hang), SharedMaterial = looks.Trim });
        sash.AddComponent(new BoxCollider { Size = new Vector3(Width, SashHeight, 0.05f), Center = new Vector3(0, hang, Inner) });

        var bottom = scene.Create($"Window {number} BOT", sash);
        bottom.Transform.LocalPosition = new Vector3(0, hang + 0.015f, Inner);
        Pane(bottom, looks);
        return window;
    }

    // The pane's box stands proud of its frame, so the look ray meets the glass before the wood around it.
    private static void Pane(SceneObject pane, CottageMaterials looks)
    {
        pane.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(new Vector3(PaneSize, 0.012f)), SharedMaterial = looks.Glass, ShadowCasting = ShadowCasting.Off });
        pane.AddComponent(new BoxCollider { Size = new Vector3(PaneSize, 0.07f) });
    }

    private static Mesh Casing()
    {
        float upper = Top - SashHeight / 2f;
        var b = new MeshBuilder();
        Part(b, new Vector3(Width + 0.24f, 0.06f, 0.28f), new Vector3(0, Bottom - 0.03f, -0.06f));
        Part(b, new Vector3(Width + 0.2f, 0.12f, 0.22f), new Vector3(0, Top + 0.06f, 0));
        foreach (float side in (float[])[-1f, 1f])
        {
            Part(b, new Vector3(0.1f, Top - Bottom, 0.22f), new Vector3(side * (Width / 2 + 0.05f), (Top + Bottom) / 2, 0));
            Part(b, new Vector3(0.06f, SashHeight, 0.04f), new Vector3(side * (Width / 2 - 0.03f), upper, Outer));
        }
        Part(b, new Vector3(Width, 0.06f, 0.04f), new Vector3(0, Top - 0.03f, Outer));
        Part(b, new Vector3(Width, 0.05f, 0.04f), new Vector3(0, Top - SashHeight + 0.025f, Outer));
        Part(b, new Vector3(0.03f, SashHeight, 0.02f), new Vector3(0, upper, Outer - 0.01f));
        return b.Build();
    }

    private static Mesh SashFrame(float hang)
    {
        var b = new MeshBuilder();
        Part(b, new Vector3(Width, 0.08f, 0.04f), new Vector3(0, hang - SashHeight / 2 + 0.04f, Inner));
        Part(b, new Vector3(Width, 0.05f, 0.04f), new Vector3(0, hang + SashHeight / 2 - 0.025f, Inner));
        foreach (float side in (float[])[-1f, 1f])
            Part(b, new Vector3(0.06f, SashHeight, 0.04f), new Vector3(side * (Width / 2 - 0.03f), hang, Inner));
        Part(b, new Vector3(0.03f, SashHeight, 0.02f), new Vector3(0, hang, Inner - 0.01f));
        return b.Build();
    }

    private static void Part(MeshBuilder b, Vector3 size, Vector3 centre) => b.Add(MeshFactory.Box(size), Matrix4x4.CreateTranslation(centre));
}
