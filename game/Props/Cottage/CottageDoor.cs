using System.Collections;
using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Screen;
using Foxglade.Game.Options;
using Foxglade.Game.Translations;

namespace Foxglade.Game.Props.Cottage;

/// <summary>The cottage's hinged door: E (or the use button) within 2 units swings it open or shut.</summary>
/// <remarks>It sits on the door leaf, whose pivot is the hinge; the angles turn the leaf about the vertical axis relative to its parent.</remarks>
public sealed class CottageDoor : Component
{
    private const float Reach = 2.0f;

    /// <summary>The open door's turn in degrees.</summary>
    public float doorOpenAngle = 90f;

    /// <summary>The closed door's turn in degrees.</summary>
    public float doorClosedAngle;

    /// <summary>Swing speed factor: the share of the remaining turn covered per second.</summary>
    public float speed = 10f;

    /// <summary>Played where the door is when it starts to move.</summary>
    public AudioClip? doorSqueak;

    /// <summary>Font of the hint label; the device language's when empty.</summary>
    public GuiFont? font;

    /// <summary>The open rotation, worked out on start.</summary>
    public Quaternion doorOpen = Quaternion.Identity;

    /// <summary>The closed rotation, worked out on start.</summary>
    public Quaternion doorClosed = Quaternion.Identity;

    /// <summary>Whether the door counts as open; it flips when a swing ends.</summary>
    public bool doorStatus;

    /// <summary>Whether a swing is under way.</summary>
    public bool doorMoving;

    /// <summary>Whether the player stands within reach.</summary>
    public bool playerInRange;

    /// <summary>Where the player is.</summary>
    public Transform? player;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (SceneObject.IsStatic)
        {
            // Disabled at once, so it does not answer E in the frame before it is removed.
            Enabled = false;
            Host.Destroy(this);
            return;
        }
        doorOpen = EulerAngles.ToQuaternion(new Vector3(0, doorOpenAngle, 0));
        doorClosed = EulerAngles.ToQuaternion(new Vector3(0, doorClosedAngle, 0));
        player = Host.FindWithTag("Player")?.Transform;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (player is null) return;
        playerInRange = Vector3.Distance(player.Position, Transform.Position) < Reach;
        if (!playerInRange) return;
        if (PropControls.UsePressed(Host) && !doorMoving)
        {
            StartRoutine(moveDoor(doorStatus ? doorClosed : doorOpen));
            AudioSource.PlayAtPoint(doorSqueak, Transform.Position);
        }
    }

    /// <summary>Swings the door to <paramref name="target"/>, easing in, and flips <see cref="doorStatus"/> when it gets there.</summary>
    public IEnumerator moveDoor(Quaternion target)
    {
        doorMoving = true;
        while (AngleBetween(Transform.LocalRotation, target) > 0.5f)
        {
            Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, target, MathF.Min(Host.Time.DeltaTime * speed, 1f));
            yield return null;
        }
        doorStatus = !doorStatus;
        doorMoving = false;
        yield return null;
    }

    /// <inheritdoc/>
    protected override void OnGui()
    {
        if (!playerInRange) return;
        var screen = ScreenService.Of(Host);
        string text = ControlPrompts.Fill(MenuTranslations.For(doorStatus ? "Press {Interact} to close" : "Press {Interact} to open", screen.InterfaceLanguage), Host);
        Gui.Label(new Rect(screen.Width / 2 - 100, screen.Height / 2 - 12, 100, 25), text, HintStyle.Create(font));
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    internal static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
