using System.Globalization;
using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Game.Character;
using Foxglade.Game.Places;
using Foxglade.Game.Scenes;
using Foxglade.Tools.WayCheck;

namespace Foxglade.Tests.World;

/// <summary>The walker on the ways a player takes: nothing along them holds the fox, trotting or in its sad walk.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class WayThroughTests(GladeFixture glade) : IClassFixture<GladeFixture>
{
    private Walker Awake(bool sad)
    {
        var fox = glade.Host.Engine.FindWithTag("Player")!;
        glade.Host.StepUntil(() => fox.GetComponent<GenericAbility>() is not { IsActive: true }, maxFrames: 1200);
        JumpAbility.SadAbilities = sad;
        // A sad walk left over from another test would go on by itself: the fox trots again from standing.
        if (!sad) fox.GetComponentInChildren<Animator>()!.Play("Idle");
        return new Walker(glade.Host);
    }

    // Both ways along a line at each of its points, every step metres.
    private static IEnumerable<(Vector2 At, float[] Headings)> Along(Vector2[] line, float step)
    {
        float travelled = 0f, next = 0f;
        for (int i = 0; i + 1 < line.Length; i++)
        {
            float length = Vector2.Distance(line[i], line[i + 1]);
            var dir = (line[i + 1] - line[i]) / length;
            float heading = MathF.Atan2(dir.X, -dir.Y) * 180f / MathF.PI;
            for (; next <= travelled + length; next += step)
                yield return (Vector2.Lerp(line[i], line[i + 1], (next - travelled) / length), [heading, heading + 180f]);
            travelled += length;
        }
    }

    private static string Report(List<(Vector2 At, List<float> Headings)> traps) =>
        string.Join("; ", traps.Select(t => string.Create(CultureInfo.InvariantCulture, $"({t.At.X:0.0}, {t.At.Y:0.0}) heading {string.Join('/', t.Headings)}")));

    private List<(Vector2, List<float>)> Traps(Walker walker, IEnumerable<(Vector2 At, float[] Headings)> cells)
    {
        var traps = new List<(Vector2, List<float>)>();
        foreach (var (at, headings) in cells)
            if (walker.Blocked(at, headings) is { Count: > 0 } blocked) traps.Add((at, blocked));
        return traps;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_den_trail_and_its_stepping_stones_hold_neither_the_trotting_nor_the_sad_fox(bool sad)
    {
        var walker = Awake(sad);
        var stones = glade.Host.Engine.Find("Stepping Stones")!.Transform.Children.Select(c => new Vector2(c.Position.X, c.Position.Z)).ToList();
        var middle = stones.Aggregate(Vector2.Zero, (a, b) => a + b) / stones.Count;
        // Every half metre over the stones and a little either side of their line; every four metres on the rest.
        var cells = Along(GladeLayout.DenTrail, 0.5f).Where(c => Vector2.Distance(c.At, middle) < 6f)
            .SelectMany(c => new[] { -0.6f, 0f, 0.6f }.Select(side => (c.At + Across(c.Headings[0]) * side, c.Headings)))
            .Concat(Along(GladeLayout.DenTrail, 4f));
        var traps = Traps(walker, cells);
        JumpAbility.SadAbilities = false;
        Assert.True(traps.Count == 0, Report(traps));
    }

    [Fact]
    public void The_path_and_the_places_surroundings_hold_no_trotting_fox()
    {
        var walker = Awake(sad: false);
        var rings = GladeLayout.Places.SelectMany(place => Walker.EightHeadings.Select(h =>
            (place.Centre + new Vector2(Walker.Direction(h).X, Walker.Direction(h).Z) * (place.Radius + 3f), new[] { h, h + 180f })));
        // Every half metre over the ford and the footbridge, where a step onto the stones or the deck could catch the fox.
        var crossings = Along(GladeLayout.MainPath, 0.5f).Where(c => Vector2.Distance(c.At, GladeLayout.Ford) < 6f || Vector2.Distance(c.At, GladeLayout.Footbridge) < 9f);
        var traps = Traps(walker, Along(GladeLayout.MainPath, 12f).Concat(crossings).Concat(rings));
        Assert.True(traps.Count == 0, Report(traps));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_side_of_the_ford_s_stones_holds_a_fox_wading_round_them(bool sad)
    {
        var walker = Awake(sad);
        var stones = glade.Host.Engine.Find("Ford")!.Transform.Children.Select(c => new Vector2(c.Position.X, c.Position.Z)).ToList();
        float[] sixteen = [.. Enumerable.Range(0, 16).Select(i => i * 22.5f)];
        // Every half metre round each stone, pushing every way: a fox off the path's line wades among them too.
        var cells = stones.SelectMany(stone => Enumerable.Range(0, 8).Select(k =>
            (stone + new Vector2(MathF.Cos(k * MathF.PI / 4f), MathF.Sin(k * MathF.PI / 4f)) * 0.9f, sixteen)));
        var traps = Traps(walker, cells);
        JumpAbility.SadAbilities = false;
        Assert.True(traps.Count == 0, Report(traps));
    }

    [Fact]
    public void The_ford_is_waded_with_the_fox_above_the_water_and_leaves_no_prints_in_it()
    {
        var walker = Awake(sad: false);
        var land = new GladeLand();
        var fox = glade.Host.Engine.FindWithTag("Player")!;
        var crossing = Along(GladeLayout.MainPath, 0.5f).Where(c => Vector2.Distance(c.At, GladeLayout.Ford) < 5f).ToList();
        foreach (var (at, _) in crossing)
        {
            var ground = walker.Ground(at)!.Value;
            float water = land.WaterAt(GladeLayout.Nearest(GladeLayout.Stream, at).Along);
            Assert.True(water - ground.Y <= GladeLand.ShallowDepth + 0.05f, $"{water - ground.Y:0.00} m deep at {at}");
        }

        // Across and back, leaving prints on the banks and none under the water.
        var look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -crossing[0].Headings[0] * MathF.PI / 180f);
        fox.Transform.Position = walker.Ground(crossing[0].At)!.Value + new Vector3(0, 0.05f, 0);
        for (int frame = 0; frame < 240; frame++)
        {
            fox.GetComponent<ThirdPersonCharacter>()!.Move(0f, 1f, look);
            glade.Host.Step();
        }
        var prints = glade.Host.Engine.FindObjectsOfType<DestroyFootprint>().Select(p => p.SceneObject).ToList();
        Assert.NotEmpty(prints);
        Assert.DoesNotContain(prints, p => land.IsUnderWater(p.Transform.Position));
    }

    private static Vector2 Across(float heading)
    {
        var d = Walker.Direction(heading + 90f);
        return new Vector2(d.X, d.Z);
    }
}
