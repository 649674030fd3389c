using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Subtitling;

namespace Foxglade.Game.Props.House;

/// <summary>China: shatters into physical pieces when it hits something faster than 5.5 units per second.</summary>
/// <remarks>The pieces tumble for three seconds, then lie still until they are cleared away.</remarks>
public class Destructible : Component, ICollisionEnterHandler
{
    private const float BreakingSpeed = 5.5f, TumbleSeconds = 3f;
    private bool broken;

    /// <summary>The broken version: pieces, each with a rigid body and a mesh collider.</summary>
    public SceneObject? fracturedTemplate;

    /// <summary>Seconds after breaking until the pieces are removed.</summary>
    public float removeShards = 30f;

    /// <summary>Breaking sounds; one is chosen at random.</summary>
    public AudioClip[] breakSound = [];

    /// <summary>This object's rigid body, found on start.</summary>
    public Rigidbody? rb;

    /// <summary>Relative velocity of the collision that broke the object.</summary>
    public Vector3 dir;

    /// <summary>Replaces the object by its broken version.</summary>
    public void Fracture()
    {
        // Several contacts of one hit arrive together; the first breaks it.
        if (broken) return;
        broken = true;
        var at = rb!.Transform.Position;
        var rotation = rb.Transform.Rotation;
        if (GetComponent<Pickupable>() is { } pickable) pickable.Enabled = false;
        if (GetComponent<Collider>() is { } collider) collider.Enabled = false;
        if (GetComponent<MeshRenderer>() is { } shown) shown.Mesh = null;
        var pieces = Host.Instantiate(fracturedTemplate!, at, rotation);
        if (breakSound.Length > 0) AudioSource.PlayAtPoint(breakSound[Host.Random.Next(breakSound.Length)], at);
        SoundCaptions.Show(Host, SoundCaptions.ChinaBreaks);
        foreach (var body in pieces.GetComponentsInChildren<Rigidbody>())
        {
            body.ApplyImpulse(-dir, at);
            Host.Destroy(body, TumbleSeconds);
            if (body.GetComponent<MeshCollider>() is { } pieceCollider) Host.Destroy(pieceCollider, TumbleSeconds);
        }
        Host.Destroy(pieces, removeShards);
        Host.Destroy(SceneObject);
    }

    /// <inheritdoc/>
    protected override void OnStart() => rb = GetComponent<Rigidbody>();

    /// <inheritdoc/>
    public void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeVelocity.Length() <= BreakingSpeed) return;
        dir = collision.RelativeVelocity;
        Fracture();
    }
}
