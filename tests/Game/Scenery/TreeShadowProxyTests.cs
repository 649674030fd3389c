using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Scenery;
using Foxglade.Tests.Support;

namespace Foxglade.Tests.Scenery;

public sealed class TreeShadowProxyTests
{
    // A terrain object at a given place with the given trees, one template per listed type (null for none).
    private static (TestWorld World, SceneObject Terrain) Build(Vector3 at, TreeInstance[] trees, Vector3?[] templates, Vector3? lightEuler, float offset = 0f, Vector3? templateScale = null)
    {
        SceneObject terrain = null!;
        var world = new TestWorld(scene =>
        {
            var data = new TerrainData(new float[3, 3], new Vector3(1000, 600, 1000)) { Trees = trees };
            var proxies = templates.Select((local, i) =>
            {
                // A null keeps its slot, so that a template's index still equals the tree type it
                // serves.
                if (local is not { } p) return null;
                var template = scene.Host.CreateTemplate($"Proxy {i}");
                template.Transform.LocalPosition = p;
                template.Transform.LocalScale = templateScale ?? Vector3.One;
                return template;
            }).ToArray();
            SceneObject? light = null;
            if (lightEuler is { } euler)
            {
                light = scene.Create("Sun");
                light.Transform.EulerAnglesDegrees = euler;
            }
            terrain = scene.Create("Terrain");
            terrain.Transform.Position = at;
            terrain.AddComponent(new Terrain { Data = data });
            // The fields are set in the initializer, before `AddComponent`, because the proxies
            // are made during loading. A null light is passed on as it is.
            terrain.AddComponent(new TreeShadowProxy { shadowProxies = proxies, directionalLight = light, VerticalOffset = offset });
        });
        // The caller owns the world and must dispose it; the tests do so through `using var _ =
        // w`.
        return (world, terrain);
    }

    private static Transform[] Proxies(SceneObject terrain) => [.. terrain.Transform.Children];

    [Theory]
    [InlineData(0f, 0f, 0f, 500f, 3f, 250f)]
    [InlineData(10f, 5f, -20f, 510f, 8f, 230f)]
    public void A_proxy_stands_at_its_tree_lifted_by_the_template_and_the_offset(float ox, float oy, float oz, float x, float y, float z)
    {
        // Tree positions are fractions of the terrain size: (0.5, 0, 0.25) becomes (500, 0, 250).
        // The template adds 1 and the offset 2 to the height, giving (500, 3, 250), and the second
        // row adds the terrain's own position for (510, 8, 230).
        var (w, terrain) = Build(new Vector3(ox, oy, oz), [new TreeInstance(new Vector3(0.5f, 0, 0.25f), 1, 1, 0)], [new Vector3(0, 1, 0)], null, offset: 2f);
        using var _ = w;

        var proxy = Assert.Single(Proxies(terrain));
        Assert.Equal(new Vector3(x, y, z), proxy.Position);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 2f, 3f, 1f)]
    [InlineData(2f, 0.5f, 3f, 4f, 1.5f, 3f)]
    public void Width_and_height_scale_the_proxy_but_not_its_depth(float sx, float sy, float sz, float x, float y, float z)
    {
        // Width 2 and height 3 multiply the template's x and y, and z stays the template's own:
        // (2, 0.5, 3) becomes (4, 1.5, 3).
        var (w, terrain) = Build(Vector3.Zero, [new TreeInstance(new Vector3(0.1f, 0, 0.1f), 2, 3, 0)], [Vector3.Zero], null, templateScale: new Vector3(sx, sy, sz));
        using var _ = w;

        var proxy = Assert.Single(Proxies(terrain));
        Assert.Equal(new Vector3(x, y, z), proxy.LocalScale);
    }

    [Fact]
    public void Proxies_take_only_the_light_heading_and_none_without_a_light()
    {
        // The trees have rotations of their own, different from each other and from the light, so
        // a proxy that used them would show.
        TreeInstance[] trees = [new(new Vector3(0.1f, 0, 0.2f), 1, 1, 0, Rotation: 1.3f), new(new Vector3(0.7f, 0, 0.4f), 1, 1, 0, Rotation: 2.2f)];
        var (lit, litTerrain) = Build(Vector3.Zero, trees, [Vector3.Zero], new Vector3(50, 210, 0));
        var (unlit, unlitTerrain) = Build(Vector3.Zero, trees, [Vector3.Zero], null);
        using var a = lit;
        using var b = unlit;

        foreach (var proxy in Proxies(litTerrain))
        {
            var euler = proxy.EulerAnglesDegrees;
            Assert.Equal(210f, euler.Y, 2);
            // The light is pitched by 50 degrees; an upright proxy proves that only its 210 degree
            // heading was taken.
            Assert.Equal(0f, Vector3.Dot(proxy.Up, Vector3.UnitX), 4);
            Assert.Equal(1f, proxy.Up.Y, 4);
        }
        Assert.All(Proxies(unlitTerrain), p => Assert.Equal(Quaternion.Identity, p.Rotation));
    }

    [Fact]
    public void Every_tree_of_a_type_without_a_template_is_warned_about_and_gets_no_proxy()
    {
        // Type 1 has an empty slot and type 7 lies past the end of the two templates; both must be
        // treated as missing, not throw.
        TreeInstance[] trees = [new(new Vector3(0.1f, 0, 0.1f), 1, 1, 1), new(new Vector3(0.2f, 0, 0.2f), 1, 1, 0), new(new Vector3(0.3f, 0, 0.3f), 1, 1, 1), new(new Vector3(0.4f, 0, 0.4f), 1, 1, 7)];
        var (w, terrain) = Build(Vector3.Zero, trees, [Vector3.Zero, null], null);
        using var _ = w;

        Assert.Single(Proxies(terrain));
        var warnings = w.Host.LogLines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToArray();
        // One warning per tree, in tree order, so type 1 is reported twice.
        Assert.Equal(["Shadow proxy missing for tree type: 1", "Shadow proxy missing for tree type: 1", "Shadow proxy missing for tree type: 7"], warnings);
    }
}
