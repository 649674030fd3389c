using System.Buffers;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<(bool Entered, Collider Trigger, Collider Other)> deliveringTriggers = [];
    private readonly List<(Collider A, Collider B, System.Numerics.Vector3 RelativeVelocity, System.Numerics.Vector3 Point)> deliveringContacts = [];

    // Every event handed out so far, in order: hooks act on them, so a run that repeats must hand out the same.
    private readonly StateDigest delivered = new();

    /// <summary>Hands out what the last step (or a removal since) found: trigger changes first, then contacts.</summary>
    /// <remarks>Each batch is moved aside first, so hooks may change the world; what they cause is handed out next time.</remarks>
    private void Deliver()
    {
        if (triggers.Changes.Count > 0)
        {
            deliveringTriggers.AddRange(triggers.Changes);
            triggers.Changes.Clear();
            foreach (var (entered, trigger, other) in deliveringTriggers)
            {
                delivered.Add(entered);
                delivered.Add(trigger.SceneObject.Name);
                delivered.Add(other.SceneObject.Name);
                var hook = entered ? Hooks.TriggerEnter : Hooks.TriggerExit;
                Send(trigger, hook, other, default);
                Send(other, hook, trigger, default);
            }
            deliveringTriggers.Clear();
        }
        if (contacts.Began.Count > 0)
        {
            deliveringContacts.AddRange(contacts.Began);
            contacts.Began.Clear();
            foreach (var (a, b, relative, point) in deliveringContacts)
            {
                delivered.Add(a.SceneObject.Name);
                delivered.Add(b.SceneObject.Name);
                delivered.Add(relative);
                delivered.Add(point);
                Send(a, Hooks.CollisionEnter, null, new Collision(b, relative, point));
                Send(b, Hooks.CollisionEnter, null, new Collision(a, -relative, point));
            }
            deliveringContacts.Clear();
        }
    }

    private enum Hooks { TriggerEnter, TriggerExit, CollisionEnter }

    /// <summary>Runs a physics hook on the components of a collider's object and, when it differs, of its rigid body's.</summary>
    private void Send(Collider collider, Hooks which, Collider? other, Collision collision)
    {
        var obj = collider.SceneObject;
        SendTo(obj, which, other, collision);
        var bodyObject = OwnerOf(collider)?.SceneObject;
        if (bodyObject is not null && bodyObject != obj) SendTo(bodyObject, which, other, collision);
    }

    private void SendTo(SceneObject obj, Hooks which, Collider? other, Collision collision)
    {
        // A hook may add or remove components; the ones present now are the ones told.
        var components = obj.Components;
        int count = components.Count;
        var present = ArrayPool<Component>.Shared.Rent(count);
        for (int i = 0; i < count; i++) present[i] = components[i];
        try
        {
            for (int i = 0; i < count; i++)
            {
                var c = present[i];
                if (!c.IsActiveAndEnabled) continue;
                try
                {
                    switch (which)
                    {
                        case Hooks.TriggerEnter when c is ITriggerEnterHandler h: h.OnTriggerEnter(other!); break;
                        case Hooks.TriggerExit when c is ITriggerExitHandler h: h.OnTriggerExit(other!); break;
                        case Hooks.CollisionEnter when c is ICollisionEnterHandler h: h.OnCollisionEnter(collision); break;
                    }
                }
                catch (Exception e)
                {
                    host.Log.Exception(e, c);
                }
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(present, clearArray: true);
        }
    }
}
