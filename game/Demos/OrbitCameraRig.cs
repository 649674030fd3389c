using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Input;

namespace Foxglade.Game.Demos;

/// <summary>A free camera for the test scenes: drag with a mouse button to orbit, WASD to move, wheel to zoom.</summary>
public sealed class OrbitCameraRig : Component
{
    /// <summary>The point the camera circles.</summary>
    public Vector3 Focus { get; set; }

    /// <summary>Distance from the focus.</summary>
    public float Distance { get; set; } = 10f;

    /// <summary>Turn about the vertical, in degrees.</summary>
    public float Yaw { get; set; }

    /// <summary>Tilt down towards the focus, in degrees.</summary>
    public float Pitch { get; set; } = 20f;

    /// <summary>Degrees per pixel of mouse drag.</summary>
    public float DragSpeed { get; set; } = 0.3f;

    /// <summary>Units per second for WASD.</summary>
    public float MoveSpeed { get; set; } = 6f;

    /// <inheritdoc/>
    protected override void OnStart() => Place();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var input = Host.Input;
        if (input.IsMouseDown(MouseButton.Left) || input.IsMouseDown(MouseButton.Right))
        {
            Yaw -= input.MouseDelta.X * DragSpeed;
            Pitch = Math.Clamp(Pitch + input.MouseDelta.Y * DragSpeed, -5f, 85f);
        }
        Distance = Math.Clamp(Distance - input.MouseWheel, 2f, 60f);
        float yaw = Yaw * MathF.PI / 180f;
        var forward = new Vector3(-MathF.Sin(yaw), 0, -MathF.Cos(yaw));
        var right = new Vector3(MathF.Cos(yaw), 0, -MathF.Sin(yaw));
        var move = Vector3.Zero;
        if (input.IsKeyDown(KeyCode.W)) move += forward;
        if (input.IsKeyDown(KeyCode.S)) move -= forward;
        if (input.IsKeyDown(KeyCode.D)) move += right;
        if (input.IsKeyDown(KeyCode.A)) move -= right;
        if (move != Vector3.Zero) Focus += Vector3.Normalize(move) * MoveSpeed * Host.Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        float yaw = Yaw * MathF.PI / 180f, pitch = Pitch * MathF.PI / 180f;
        var back = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        Transform.Position = Focus + back * Distance;
        Transform.LookAt(Focus);
    }
}
