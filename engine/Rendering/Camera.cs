using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>A view into the scene; the one on the object tagged "MainCamera" draws the 3D view.</summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Near clip distance.</summary>
    public float Near { get; set; } = 0.1f;

    /// <summary>Far clip distance.</summary>
    public float Far { get; set; } = 1000f;

    /// <summary>The colour behind everything.</summary>
    public Color Background { get; set; } = new(0.55f, 0.72f, 0.86f);

    /// <summary>Whether this camera takes part in dynamic-resolution scaling (the screen service's scale factors).</summary>
    public bool AllowDynamicResolution { get; set; }

    /// <summary>The enabled camera on an active object tagged "MainCamera", or null.</summary>
    public static Camera? Main(EngineHost host) => SceneRenderer.Of(host).MainCamera();

    /// <summary>The projection aspect for a screen of the given size.</summary>
    public static float Aspect(int width, int height) => height > 0 ? width / (float)height : 1f;

    /// <summary>The view matrix (System.Numerics convention).</summary>
    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    /// <summary>The projection matrix for a screen of the given size.</summary>
    public Matrix4x4 ProjectionMatrix(int width, int height) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, Aspect(width, height), Near, Far);

    /// <summary>View times projection for a screen of the given size.</summary>
    public Matrix4x4 ViewProjection(int width, int height) => ViewMatrix * ProjectionMatrix(width, height);

    /// <summary>The view volume for a screen of the given size.</summary>
    public Frustum Frustum(int width, int height) => new(ViewProjection(width, height));

    /// <summary>The screen point of a world point on the host's window; see <see cref="WorldToScreen(Vector3, int, int)"/>.</summary>
    public Vector3 WorldToScreen(Vector3 world) => WorldToScreen(world, Host.Window.Width, Host.Window.Height);

    /// <summary>The world ray through a viewport point of the host's window; see <see cref="ViewportPointToRay(Vector2, int, int)"/>.</summary>
    public (Vector3 Origin, Vector3 Direction) ViewportPointToRay(Vector2 viewport) =>
        ViewportPointToRay(viewport, Host.Window.Width, Host.Window.Height);

    /// <summary>The screen point of a world point in pixels from the top-left corner, and its depth; depth below 0 is behind.</summary>
    public Vector3 WorldToScreen(Vector3 world, int width, int height)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection(width, height));
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(0, 0, -1);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X + 1) / 2 * width, (1 - ndc.Y) / 2 * height, clip.W);
    }

    /// <summary>The world ray through a viewport point (0 to 1, origin bottom-left), from the camera.</summary>
    public (Vector3 Origin, Vector3 Direction) ViewportPointToRay(Vector2 viewport, int width, int height)
    {
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float x = (viewport.X * 2 - 1) * tanHalf * Aspect(width, height);
        float y = (viewport.Y * 2 - 1) * tanHalf;
        var dir = Vector3.Normalize(Transform.Forward + Transform.Right * x + Transform.Up * y);
        return (Transform.Position, dir);
    }
}
