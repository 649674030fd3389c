using Foxglade.Engine.Core;

namespace Foxglade.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Hands out what the last step (or a removal since) found: trigger changes first, then contacts.</summary>
    private void Deliver()
    {
        if (triggers.Changes.Count > 0)
        {
            var changes = triggers.Changes.ToArray();
            triggers.Changes.Clear();
            foreach (var (entered, trigger, other) in changes)
            {
                if (entered)
                {
                    Send(trigger, c => c.OnTriggerEnter(other), Hooks.TriggerEnter);
                    Send(other, c => c.OnTriggerEnter(trigger), Hooks.TriggerEnter);
                }
                else
                {
                    Send(trigger, c => c.OnTriggerExit(other), Hooks.TriggerExit);
                    Send(other, c => c.OnTriggerExit(trigger), Hooks.TriggerExit);
                }
            }
        }
        if (contacts.Began.Count > 0)
        {
            var began = contacts.Began.ToArray();
            contacts.Began.Clear();
            foreach (var (a, b, relative, point) in began)
            {
                var toA = new Collision(b, relative, point);
                var toB = new Collision(a, -relative, point);
                Send(a, c => c.OnCollisionEnter(toA), Hooks.CollisionEnter);
                Send(b, c => c.OnCollisionEnter(toB), Hooks.CollisionEnter);
            }
        }
    }

    private enum Hooks { TriggerEnter, TriggerExit, CollisionEnter }

    /// <summary>Runs a physics hook on the components of a collider's object and, when it differs, of its rigid body's.</summary>
    private void Send(Collider collider, Action<Component> hook, Hooks which)
    {
        var obj = collider.SceneObject;
        SendTo(obj, hook, which);
        var bodyObject = OwnerOf(collider)?.SceneObject;
        if (bodyObject is not null && bodyObject != obj) SendTo(bodyObject, hook, which);
    }

    private void SendTo(SceneObject obj, Action<Component> hook, Hooks which)
    {
        var flag = which switch
        {
            Hooks.TriggerEnter => HookSet.TriggerEnter,
            Hooks.TriggerExit => HookSet.TriggerExit,
            _ => HookSet.CollisionEnter,
        };
        foreach (var c in obj.Components.ToArray())
            if (c.Hooks.Has(flag) && c.IsActiveAndEnabled) host.Guard(c, () => hook(c));
    }
}
