using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Props.Sawmill;

/// <summary>The use key: sends "BeginProcess" to everything the main camera's forward ray passes through within <see cref="range"/>.</summary>
/// <remarks>The ray does not stop at the first surface, so a wall in front of the machine does not keep it from working.</remarks>
public sealed class UseItems : Component
{
    /// <summary>Reach of the use ray in world units.</summary>
    public float range = 3f;

    /// <summary>The use key.</summary>
    public KeyCode keyCode = KeyCode.F;

    /// <summary>The gamepad button that does what the use key does.</summary>
    public GamepadButton padButton = PropControls.UseButton;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Camera.Main(Host) is not { } cam || !PropControls.Pressed(Host, keyCode, padButton)) return;
        foreach (var hit in Rays.CastAll(cam.Transform.Position, cam.Transform.Forward, range))
        {
            Log.Info(hit.SceneObject.Name);
            hit.SceneObject.SendMessage("BeginProcess");
        }
    }
}
