/*
 * Checks scene objects and their transforms: angles, parenting, lookups, copies of templates and
 * survival across scene loads. Apart from the angle test, each test makes a HostFixture and steps
 * it once before using the engine. The nested Link component carries references and collections of
 * several kinds, and notes what it saw in its hooks, so that the copying and loading tests can
 * examine it afterwards.
 */
using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Tests.Core;

public class SceneObjectTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(350f, 200f, 5f)]
    [InlineData(0f, 270f, 0f)]
    public void Euler_angles_round_trip_in_degrees_from_0_to_360(float x, float y, float z)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(x, y, z)));
        var again = EulerAngles.ToQuaternion(back);
        var original = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        // Rotations are compared, not angles, since different angles can give the same rotation. A
        // quaternion and its negative also mean the same rotation, hence the absolute value. The
        // dot product is the cosine of half the angle between them, so 0.9999 allows about 1.6
        // degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(again, original)) > 0.9999f, $"{back} does not give the same rotation");
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f));
    }

    [Fact]
    public void Reparenting_keeps_or_resets_the_world_placement()
    {
        using var fixture = new HostFixture(_ => { });
        fixture.Host.Step();
        var parent = fixture.Engine.CreateObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotate(Vector3.UnitY, 90f);
        var child = fixture.Engine.CreateObject("child");
        child.Transform.Position = new Vector3(1, 2, 3);

        // The parent is moved and turned, so the child's local values have to change for its world
        // position to stay at (1, 2, 3).
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: true);
        AssertNear(new Vector3(1, 2, 3), child.Transform.Position);

        child.Transform.SetParent(null);
        child.Transform.LocalPosition = new Vector3(0, 0, -1);
        // The local values now stay and are read under the parent: a quarter turn about Y takes
        // (0, 0, −1) to (−1, 0, 0), and adding the parent's (10, 0, 0) gives (9, 0, 0). The
        // forward direction turns the same way, from −Z to −X.
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        AssertNear(new Vector3(9, 0, 0), child.Transform.Position);
        AssertNear(-Vector3.UnitX, child.Transform.Forward);
    }

    [Fact]
    public void Lookups_by_tag_and_path_see_only_active_objects()
    {
        using var fixture = new HostFixture(s =>
        {
            var canvas = s.Create("Canvas");
            s.Create("WalkRunIndicator", canvas).Tag = "Indicator";
            var hidden = s.Create("Hidden");
            hidden.Tag = "Indicator";
            // Hidden shares the tag, so the single match below shows that inactive objects are
            // left out.
            hidden.SetActive(false);
        });
        fixture.Host.Step();
        var found = fixture.Engine.Find("Canvas/WalkRunIndicator");
        Assert.NotNull(found);
        Assert.Single(fixture.Engine.FindAllWithTag("Indicator"));
        // Only the parent is switched off, yet the child must vanish from lookups by path and by
        // tag.
        found!.Parent!.SetActive(false);
        Assert.Null(fixture.Engine.Find("Canvas/WalkRunIndicator"));
        Assert.Null(fixture.Engine.FindWithTag("Indicator"));
        Assert.Equal("WalkRunIndicator (SceneObject)", found.ToString());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Copies_of_a_template_point_at_their_own_parts_from_their_first_hook(bool underParent)
    {
        using var fixture = new HostFixture(_ => { });
        fixture.Host.Step();
        var template = fixture.Engine.CreateTemplate("Shard");
        var piece = fixture.Engine.CreateTemplateChild(template, "Piece");
        // Both references point inside the template, once directly and once through a list, so
        // each copy must have them redirected to its own Piece.
        var link = template.AddComponent(new Link { Target = piece, Others = [piece.Transform] });
        var parent = underParent ? fixture.Engine.CreateObject("Parent").Transform : null;

        var copy = fixture.Engine.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, parent);
        var copied = copy.GetComponent<Link>()!;
        // Read in OnCreate, so this shows that the references were redirected before the first
        // hook ran.
        Assert.True(copied.TargetWasOwnOnCreate);
        Assert.Same(parent, copy.Transform.Parent);
        Assert.NotSame(link, copied);
        Assert.Same(copy.Transform.Find("Piece")!.SceneObject, copied.Target);
        Assert.Same(copy.Transform.GetChild(0), copied.Others[0]);
        Assert.NotEqual(link.InstanceId, copied.InstanceId);
        Assert.Equal(1, copied.Creations);
        // The template's own component never gets OnCreate, while the copy gets it exactly once.
        Assert.Equal(0, link.Creations);
        AssertNear(new Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Theory]
    [InlineData("value array")]
    [InlineData("object array")]
    [InlineData("list")]
    public void Writing_into_a_copys_collection_leaves_the_template_alone(string collection)
    {
        using var fixture = new HostFixture(_ => { });
        fixture.Host.Step();
        var template = fixture.Engine.CreateTemplate("Shard");
        var outside = fixture.Engine.CreateObject("Outside");
        var link = template.AddComponent(new Link { Values = [1, 2], Targets = [outside], Others = [outside.Transform] });

        var copied = fixture.Engine.Instantiate(template).GetComponent<Link>()!;
        // The InlineData names have to match these case labels, each of which makes one write into
        // the copy. A collection shared with the template would show that write in the checks
        // below.
        switch (collection)
        {
            case "value array": copied.Values[0] = 9; break;
            case "object array": copied.Targets[0] = null; break;
            case "list": copied.Others.Clear(); break;
        }
        Assert.Equal([1, 2], link.Values);
        Assert.Same(outside, link.Targets[0]);
        Assert.Same(outside.Transform, Assert.Single(link.Others));
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_hear_of_the_new_scene()
    {
        Link? kept = null;
        using var fixture = new HostFixture(s => kept = s.Create("Keeper").AddComponent(new Link()));
        fixture.Engine.Scenes.Register(new SceneDefinition("Next", s => s.Create("Other")));
        fixture.Host.Step();
        // Without this call the object would belong to the scene being replaced; it has to be made
        // before the load.
        fixture.Engine.KeepAcrossLoads(kept!.SceneObject);
        fixture.Engine.Scenes.Load("Next");
        fixture.Host.Step();
        Assert.False(kept.SceneObject.IsDestroyed);
        Assert.Equal("Next", kept.LoadedScene);
        Assert.NotNull(fixture.Engine.Find("Other"));
    }

    /// <summary>
    /// Positions pass through rotations in floating point, so they are compared within a distance
    /// of 0.0001 instead of exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class Link : Component
    {
        public SceneObject? Target;
        public List<Transform> Others = [];
        public int[] Values = [];
        public SceneObject?[] Targets = [];
        public int Creations;
        public string? LoadedScene;

        public bool TargetWasOwnOnCreate;

        protected internal override void OnCreate()
        {
            Creations++;
            // True only if Target is a direct child of this component's own object; a null Target
            // gives false.
            TargetWasOwnOnCreate = Target?.Parent == SceneObject;
        }

        protected internal override void OnSceneLoaded(Scene scene) => LoadedScene = scene.Name;
    }
}
