using Foxglade.Engine.Core;
using Foxglade.Engine.Physics.Internal;

namespace Foxglade.Engine.Physics;

public sealed partial class PhysicsWorld : IStateDigestSource
{
    /// <inheritdoc/>
    public string DigestName => "bodies";

    /// <summary>Adds every trigger and collision event handed out so far, then every body's pose, velocities and sleep, in the order the bodies were made.</summary>
    public void AddTo(StateDigest digest)
    {
        digest.Add(delivered.Value);
        digest.Add(bodies.Count);
        foreach (var b in bodies)
        {
            var body = b.Body;
            digest.Add(b.Object.Name);
            digest.Add(body.Position.ToNumerics());
            digest.Add(body.Orientation.ToNumerics());
            digest.Add(body.Velocity.ToNumerics());
            digest.Add(body.AngularVelocity.ToNumerics());
            digest.Add(body.IsActive);
        }
    }
}
