using Foxglade.Engine.Core;
using Foxglade.Engine.Physics.Internal;
using Jitter2.Dynamics;

namespace Foxglade.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The pairs of objects reported as having begun touching and not ended since.</summary>
    internal IEnumerable<(SceneObject, SceneObject)> ReportedContacts => contacts.OpenPairs.Select(p => Objects(p.Item1, p.Item2));

    /// <summary>The pairs of objects the simulation has contacts for now.</summary>
    internal IEnumerable<(SceneObject, SceneObject)> SimulatedContacts =>
        bodies.SelectMany(b => b.Body.Contacts).Distinct().Select(a => Objects(a.Body1, a.Body2));

    /// <summary>The simulation's bodies, each with the object it stands for.</summary>
    internal IEnumerable<(RigidBody Body, SceneObject Object)> SimulatedBodies => bodies.Select(b => (b.Body, b.Object));

    private static (SceneObject, SceneObject) Objects(RigidBody a, RigidBody b) => (((PhysicsBody)a.Tag!).Object, ((PhysicsBody)b.Tag!).Object);
}
