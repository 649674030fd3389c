/*
 * Plays random series of actions on three boxes above a shelf and a floor, and after them compares
 * what the engine reports with what the simulation holds. Frame is the unit of play: it subscribes
 * to new bodies, steps the world and compares the two contact sets. Meanwhile the BeginCollide
 * handlers count each beginning contact in made, and the recorders on the boxes collect the
 * reported hits. At the end the boxes are destroyed and the two counts must match pair by pair.
 */
using System.Numerics;
using CsCheck;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Tests.Support;
using Jitter2.Dynamics;

namespace Foxglade.Tests.Physics;

/// <summary>Whatever game code does to bodies, the collision events agree with the contacts the simulation has.</summary>
public sealed class ContactTruthProperties
{
    private enum Act { Steps, Kinematic, Dynamic, Teleport, Disable, Enable, Throw, Destroy }

    /// <summary>
    /// An action uses just the fields it needs: Steps reads Frames, Teleport and Throw read To, and
    /// the others need Body alone.
    /// </summary>
    private readonly record struct Op(Act Act, int Body, Vector3 To, int Frames);

    /// <summary>
    /// The shelf top is at 0.8 and a box is 0.15 high, so it rests at 0.875. The spots are
    /// therefore just above the shelf, inside it, high near its edge, just above the bare floor,
    /// and high over the middle.
    /// </summary>
    private static readonly Vector3[] Spots = [new(0, 0.9f, 0), new(0, 0.2f, 0), new(0.25f, 1.5f, 0), new(2, 0.1f, 0), new(0, 3, 0)];

    /// <summary>
    /// CsCheck bounds are inclusive, so the body index runs from 0 to 2 and must keep matching the
    /// three boxes made in the scene.
    /// </summary>
    private static readonly Gen<Op> Ops =
        Gen.Select(Gen.Enum<Act>(), Gen.Int[0, 2], Gen.Int[0, Spots.Length - 1], Gen.Int[1, 25], (act, body, spot, frames) => new Op(act, body, Spots[spot], frames));

    [Fact]
    public void Reported_contacts_always_equal_the_simulated_ones_and_every_new_contact_is_reported_once()
    {
        Ops.Array[1, 30].Sample(ops =>
        {
            var boxes = new List<SceneObject>();
            var recorders = new List<PhysicsRecorder>();
            using var w = new TestWorld(scene =>
            {
                scene.Create("Floor").AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20), Center = new Vector3(0, -0.5f, 0) });
                var shelf = scene.Create("Shelf");
                shelf.Transform.Position = new Vector3(0, 0.4f, 0);
                shelf.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.8f, 0.6f) });
                for (int i = 0; i < 3; i++)
                {
                    var box = scene.Create($"Box{i}");
                    box.Transform.Position = new Vector3(i * 0.2f - 0.2f, 1f + i * 0.3f, 0);
                    box.AddComponent(new BoxCollider { Size = new Vector3(0.15f) });
                    // Just the first box uses continuous collision, so a run mixes both kinds of
                    // body.
                    box.AddComponent(new Rigidbody { Mass = 0.3f, ContinuousCollision = i == 0 });
                    recorders.Add(box.AddComponent(new PhysicsRecorder()));
                    boxes.Add(box);
                }
            });
            var physics = PhysicsWorld.Of(w.Engine);
            // Every body has one shape, so each new contact record the simulation makes is a pair beginning to touch.
            var made = new Dictionary<(string, string), int>();
            var heard = new HashSet<RigidBody>();
            // One contact can raise the event on both of its bodies, and the second call in a
            // frame is dropped here. The frame number is part of the key so that the same Arbiter
            // object counts again in a later frame.
            var seen = new HashSet<(Arbiter, int)>();
            // Called before each step because actions can change which bodies are simulated. The
            // heard set keeps a body from getting a second handler.
            void Listen()
            {
                foreach (var (body, _) in physics.SimulatedBodies)
                    if (heard.Add(body))
                        body.BeginCollide += a =>
                        {
                            if (!seen.Add((a, w.Engine.Time.FrameCount))) return;
                            var pair = Pair(Name(a.Body1), Name(a.Body2));
                            made[pair] = made.GetValueOrDefault(pair) + 1;
                        };
            }
            string Name(RigidBody b) => physics.SimulatedBodies.First(s => s.Body == b).Object.Name;
            void Frame()
            {
                Listen();
                w.Step();
                Assert.Equal(Simulated(physics), Reported(physics));
            }

            foreach (var op in ops)
            {
                var box = boxes[op.Body];
                // A destroyed box can take no more actions, but Steps still runs because it does
                // not touch the box.
                if (box.IsDestroyed && op.Act != Act.Steps) continue;
                var body = box.GetComponent<Rigidbody>();
                switch (op.Act)
                {
                    case Act.Steps:
                        for (int f = 0; f < op.Frames; f++) Frame();
                        break;
                    case Act.Kinematic: body!.IsKinematic = true; break;
                    case Act.Dynamic: body!.IsKinematic = false; break;
                    case Act.Teleport: box.Transform.Position = op.To; break;
                    case Act.Disable: body!.Enabled = false; break;
                    case Act.Enable: body!.Enabled = true; break;
                    // Adding UnitX keeps the direction from being zero for a box that is already
                    // at the target, as normalizing a zero vector would give NaN.
                    case Act.Throw: body!.Velocity = Vector3.Normalize(op.To - box.Transform.Position + Vector3.UnitX) * 12f; break;
                    case Act.Destroy: w.Engine.Destroy(box); break;
                }
                // Game code's changes end contacts at once (a move by hand when the next step takes it); only a step begins them.
                if (op.Act != Act.Teleport) Assert.Equal(Simulated(physics), Reported(physics));
                Frame();
            }
            // Destroying the boxes that are left must end their contacts too, so the reported set
            // has to be empty after one more frame.
            foreach (var box in boxes.Where(b => !b.IsDestroyed)) w.Engine.Destroy(box);
            Frame();
            Assert.Empty(Reported(physics));

            var begins = new Dictionary<(string, string), int>();
            for (int i = 0; i < boxes.Count; i++)
                foreach (var hit in recorders[i].Collisions)
                {
                    var pair = Pair(boxes[i].Name, hit.OtherObject.Name);
                    // Two boxes that touch both record the hit, so it is counted just on the side
                    // whose name comes first: Box0 and Box1 count from Box0. Floor and Shelf sort
                    // after Box, so hits on them are counted from the box.
                    if (pair.Item1 == boxes[i].Name) begins[pair] = begins.GetValueOrDefault(pair) + 1;
                }
            // Both sides are sorted because a dictionary promises no order.
            Assert.Equal(made.OrderBy(t => t.Key), begins.OrderBy(b => b.Key));
        }, iter: 40);
    }

    /// <summary>
    /// Puts the two names in ordinal order, so that (a, b) and (b, a) become the same key in the
    /// sets and counts.
    /// </summary>
    private static (string, string) Pair(string a, string b) => string.CompareOrdinal(a, b) < 0 ? (a, b) : (b, a);

    private static HashSet<(string, string)> Reported(PhysicsWorld physics) => [.. physics.ReportedContacts.Select(p => Pair(p.Item1.Name, p.Item2.Name))];

    private static HashSet<(string, string)> Simulated(PhysicsWorld physics) => [.. physics.SimulatedContacts.Select(p => Pair(p.Item1.Name, p.Item2.Name))];
}
