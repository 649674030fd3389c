/*
 * Checks the camera's mapping between viewport points, rays and screen pixels, and how the main
 * camera is chosen. The first test goes from a viewport point to a ray and back to pixels, so the
 * two conversions must agree; the others use the scene's own camera.
 */
using System.Numerics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(0.1f, 0.9f, 30f, -10f)]
    [InlineData(0.95f, 0.05f, -120f, 45f)]
    [InlineData(0.25f, 0.7f, 200f, -80f)]
    public void A_point_on_a_viewport_ray_lands_back_on_that_viewport_point(float vx, float vy, float yaw, float pitch)
    {
        Camera camera = null!;
        using var scene = new RenderScene(s =>
        {
            var obj = s.Create("Other camera");
            obj.Transform.Position = new Vector3(3, 4, 5);
            obj.Transform.EulerAnglesDegrees = new Vector3(pitch, yaw, 0);
            camera = obj.AddComponent(new Camera { FieldOfView = 50f });
        });
        scene.Host.Window.Width = 1280;
        scene.Host.Window.Height = 720;

        var (origin, direction) = camera.ViewportPointToRay(new Vector2(vx, vy));
        var screen = camera.WorldToScreen(origin + direction * 37f);

        Assert.Equal(new Vector3(3, 4, 5), origin);
        Assert.Equal(1f, direction.Length(), 4);
        // Viewport y runs up from the bottom and screen y down from the top: (0.1, 0.9) must land
        // at x = 128 and y = 0.1 × 720 = 72. How far along the ray the point lies must not matter.
        Assert.Equal(vx * 1280, screen.X, 1);
        Assert.Equal((1 - vy) * 720, screen.Y, 1);
        Assert.True(screen.Z > 0);
    }

    [Fact]
    public void The_centre_ray_runs_along_forward_and_points_behind_have_negative_depth()
    {
        using var scene = new RenderScene(_ => { });
        var camera = scene.Camera;

        var (_, direction) = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));

        Assert.Equal(camera.Transform.Forward.Z, direction.Z, 5);
        Assert.True(camera.WorldToScreen(camera.Transform.Position - camera.Transform.Forward * 5).Z < 0);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_on_the_tagged_object()
    {
        using var scene = new RenderScene(s => s.Create("Side camera").AddComponent(new Camera()));

        Assert.Same(scene.Camera, Camera.Main(scene.Host.Engine));
        scene.Camera.Enabled = false;
        // The side camera is still enabled but was given no tag, so there is no fallback to it.
        Assert.Null(Camera.Main(scene.Host.Engine));
    }
}
