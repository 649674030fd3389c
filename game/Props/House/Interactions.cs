using System.Collections;
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Screen;

namespace Foxglade.Game.Props.House;

/// <summary>Looking and using: what the centre of the view meets turns green; the use button carries, throws or switches it.</summary>
/// <remarks>
/// A carried object glides to the carry point in front of the camera, then spins slowly; for 0.3 seconds after a
/// pick-up the same press cannot throw it. Also draws the crosshair, the use icon and an optional hint.
/// </remarks>
public class Interactions : Component
{
    private const string DemoMessage = "Use the light switches in the rooms! And remember - China breaks!";
    private const float SettleSeconds = 0.3f, SpinDegreesPerSecond = 90f, GlidePerSecond = 5f;
    // Half a cup and a little: what leaves the hand in front of a wall starts clear of it.
    private const float HeldClearance = 0.06f;
    // 0.196 below the camera and 1.091 in front of it; the camera looks along its −Z.
    private static readonly Vector3 CarrySpotOffset = new(0f, -0.196f, -1.091f);

    /// <summary>The main camera, found on start.</summary>
    public Camera? cam;

    /// <summary>Reach of the look ray in world units.</summary>
    public float rayDistance;

    /// <summary>Strength of the throw impulse.</summary>
    public float throwForce;

    /// <summary>The crosshair image.</summary>
    public Texture? crosshair;

    /// <summary>The icon shown while something can be used.</summary>
    public Texture? eButton;

    /// <summary>The carry point; made under the camera on start when empty or inactive.</summary>
    public Transform? FPS_parentSlot;

    /// <summary>On-screen size of the use icon in pixels: its width.</summary>
    public float pot;

    /// <summary>True from pick-up until the throw.</summary>
    public bool moving;

    /// <summary>The object being carried.</summary>
    public SceneObject? carriedObject;

    /// <summary>Whether a throw is allowed now.</summary>
    public bool droppable;

    /// <summary>The object highlighted this frame.</summary>
    public SceneObject? lastRecognized;

    /// <summary>Show the hint in the top-left corner.</summary>
    public bool showDemoMessage;

    /// <summary>Paints the object green and remembers it.</summary>
    public void Recognize(Transform transform)
    {
        if (transform.SceneObject.GetComponent<MeshRenderer>() is not { } renderer) return;
        renderer.Material.Color = new Color(0f, 1f, 0f, 1f);
        lastRecognized = transform.SceneObject;
    }

    /// <summary>Paints the highlighted object white again and forgets it.</summary>
    public void Deselect()
    {
        if (Alive(lastRecognized) is { } obj && obj.GetComponent<MeshRenderer>() is { } renderer) renderer.Material.Color = Color.White;
        lastRecognized = null;
    }

    /// <summary>Starts carrying the object, unless something is carried already or it has no rigid body.</summary>
    public void PickUpObject(Transform transform)
    {
        Deselect();
        if (Alive(carriedObject) is not null || transform.SceneObject.GetComponent<Rigidbody>() is not { } body) return;
        carriedObject = transform.SceneObject;
        body.IsKinematic = true;
        transform.SetParent(FPS_parentSlot, keepWorldPlacement: true);
        moving = true;
        transform.Rotation = Quaternion.Identity;
    }

    /// <summary>Turns the carried object about its own up axis for one frame.</summary>
    public void RotateObject() =>
        carriedObject?.Transform.Rotate(Vector3.UnitY, SpinDegreesPerSecond * Host.Time.DeltaTime);

    /// <summary>Throws the carried object along the view when the use button was pressed this frame.</summary>
    public void DropObject()
    {
        Deselect();
        if (!UseButton.WasPressed(Host) || carriedObject is not { } obj) return;
        moving = false;
        obj.Transform.SetParent(null, keepWorldPlacement: true);
        carriedObject = null;
        KeepOnThisSide(obj);
        if (obj.GetComponent<Rigidbody>() is not { } body) return;
        body.IsKinematic = false;
        body.ApplyImpulse(cam!.Transform.Forward * throwForce);
    }

    /// <summary>Keeps a throw from happening for <paramref name="secs"/> seconds.</summary>
    public IEnumerator delay(float secs)
    {
        droppable = false;
        yield return Wait.Seconds(secs);
        droppable = true;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        cam = Camera.Main(Host);
        if (cam is null)
        {
            Log.Error("Main camera tag not found in scene!");
            return;
        }
        pot = eButton?.Width ?? 0;
        if (FPS_parentSlot is null || !FPS_parentSlot.SceneObject.ActiveInHierarchy)
        {
            var spot = cam.SceneObject.Scene!.Create("carrySpot", cam.SceneObject);
            spot.Transform.LocalPosition = CarrySpotOffset;
            spot.Transform.Rotation = Quaternion.Identity;
            FPS_parentSlot = spot.Transform;
        }
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (cam is null) return;
        if (carriedObject is { IsDestroyed: true })
        {
            // It broke in the hands: nothing is carried any more.
            carriedObject = null;
            moving = false;
        }
        var (origin, direction) = cam.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        if (Rays.Cast(origin, direction, out var hit, rayDistance))
        {
            var target = hit.SceneObject;
            bool pickable = target.GetComponent<Pickupable>() is not null;
            Deselect();
            // Without a renderer nothing can show the highlight, so the object is passed over.
            bool drawn = target.GetComponent<MeshRenderer>() is not null;
            if (pickable)
            {
                if (drawn)
                {
                    Recognize(target.Transform);
                    if (UseButton.WasPressed(Host) && carriedObject is null)
                    {
                        PickUpObject(target.Transform);
                        StartRoutine(delay(SettleSeconds));
                    }
                }
            }
            else if (drawn && target.GetComponent<Lightswitch>() is not null)
            {
                Recognize(target.Transform);
                if (UseButton.WasPressed(Host)) target.SendMessage("SwitchLight");
            }
        }
        else Deselect();
        if (carriedObject is not null && droppable)
        {
            RotateObject();
            DropObject();
        }
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        if (!moving || FPS_parentSlot is null) return;
        if (FPS_parentSlot.SceneObject.GetComponentInChildren<MeshRenderer>() is not { } shown) return;
        float t = Math.Min(1f, GlidePerSecond * Host.Time.FixedDeltaTime);
        shown.Transform.LocalPosition *= 1f - t;
    }

    /// <inheritdoc/>
    protected override void OnGui()
    {
        var screen = ScreenService.Of(Host);
        if (crosshair is not null) Gui.DrawTexture(new Rect(screen.Width / 2, screen.Height / 2, crosshair.Width, crosshair.Height), crosshair);
        if (Alive(lastRecognized) is not null && eButton is not null) Gui.DrawTexture(new Rect(screen.Width - pot, screen.Height - pot, pot, pot), eButton);
        if (showDemoMessage) Gui.Label(new Rect(20, 20, 300, 50), DemoMessage);
    }

    // Held close to a wall, door or window, the carried thing reaches through it: it leaves the hand on this side.
    private void KeepOnThisSide(SceneObject obj)
    {
        var eye = cam!.Transform.Position;
        var reach = obj.Transform.Position - eye;
        float distance = reach.Length();
        if (distance < 1e-4f) return;
        var direction = reach / distance;
        float nearest = float.PositiveInfinity;
        foreach (var hit in Rays.CastAll(eye, direction, distance + HeldClearance))
            if (!hit.Collider.IsTrigger && hit.SceneObject != obj) nearest = Math.Min(nearest, hit.Distance);
        if (nearest < distance + HeldClearance) obj.Transform.Position = eye + direction * Math.Max(0f, nearest - HeldClearance);
    }

    // A destroyed object counts as none.
    private static SceneObject? Alive(SceneObject? obj) => obj is { IsDestroyed: false } ? obj : null;
}
