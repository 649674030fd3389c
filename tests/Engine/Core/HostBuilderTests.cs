/*
 * Checks how an engine host ties components to its systems and which host counts as current. Most
 * tests build a small scene through HostFixture, step the host so that its components run, then
 * switch components or objects on and off and look at what a system holds. The nested components
 * are probes: ForgetfulButton skips the base hooks, and MarkerKeeper lists the Marker components
 * handed to it.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.UI;

namespace Foxglade.Tests.Core;

public class HostBuilderTests
{
    [Fact]
    public void A_subclass_that_forgets_the_base_enable_and_disable_still_joins_and_leaves_its_system()
    {
        ForgetfulButton? button = null;
        using var fixture = new HostFixture(s => button = s.Create("Button").AddComponent(new ForgetfulButton()));
        fixture.Host.Step();
        var ui = UISystem.Of(fixture.Engine);
        Assert.Contains(button!, ui.Selectables);
        Assert.Equal(1, button!.Enables);

        button.Enabled = false;
        Assert.DoesNotContain(button, ui.Selectables);
        // The button has to be back in the list before it is destroyed, or its absence afterwards
        // would prove nothing.
        button.Enabled = true;
        fixture.Engine.DestroyNow(button.SceneObject);
        Assert.DoesNotContain(button, ui.Selectables);
    }

    [Fact]
    public void A_system_added_after_its_components_run_is_given_them_and_loses_each_as_it_stops()
    {
        using var fixture = new HostFixture(s =>
        {
            s.Create("a").AddComponent(new Marker());
            s.Create("b").AddComponent(new Marker()).Enabled = false;
        });
        fixture.Host.Step();
        // Only a is running when the system is made, as b was added and then disabled; the keeper
        // must be given a although a started earlier.
        var keeper = fixture.Engine.System(_ => new MarkerKeeper());
        Assert.Equal(["a"], keeper.Kept.Select(m => m.Name));

        fixture.Engine.Find("b")!.GetComponent<Marker>()!.Enabled = true;
        // Enabling a component and deactivating its whole object both have to reach the keeper,
        // leaving b alone.
        fixture.Engine.Find("a")!.SetActive(false);
        Assert.Equal(["b"], keeper.Kept.Select(m => m.Name));
        Assert.Same(keeper, fixture.Engine.GetSystem<MarkerKeeper>());
        Assert.Same(keeper, fixture.Engine.GetSystem<IComponentRegistry<Marker>>());
    }

    [Fact]
    public void The_physics_world_is_made_only_once_a_collider_runs()
    {
        using var fixture = new HostFixture(s => s.Create("empty"));
        fixture.Host.Step(3);
        Assert.Null(fixture.Engine.GetSystem<PhysicsWorld>());
        // The object is added to a running host, so the world and its one body exist without
        // another step.
        fixture.Engine.CreateObject("floor").AddComponent(new BoxCollider());
        Assert.Equal(1, Assert.IsType<PhysicsWorld>(fixture.Engine.GetSystem<PhysicsWorld>()).BodyCount);
    }

    [Fact]
    public void A_current_host_scope_brings_back_the_host_before_it()
    {
        using var first = new HostFixture(_ => { });
        using var second = new HostFixture(_ => { });
        // The fixture made last is current, and stepping the first host further down must not
        // leave that one current.
        Assert.Same(second.Engine, EngineHost.Current);
        using (first.Engine.MakeCurrent())
        {
            Assert.Same(first.Engine, EngineHost.Current);
            using (second.Engine.MakeCurrent()) Assert.Same(second.Engine, EngineHost.Current);
            Assert.Same(first.Engine, EngineHost.Current);
        }
        Assert.Same(second.Engine, EngineHost.Current);
        first.Host.Step();
        Assert.Same(second.Engine, EngineHost.Current);
    }

    private sealed class ForgetfulButton : Button
    {
        /// <summary>
        /// Net count: up on enable, down on disable, so 1 means enabled once and not since
        /// disabled.
        /// </summary>
        public int Enables;

        protected internal override void OnEnable() => Enables++;

        protected internal override void OnDisable() => Enables--;
    }

    private sealed class Marker : Component;

    private sealed class MarkerKeeper : IComponentRegistry<Marker>
    {
        public List<Marker> Kept { get; } = [];

        public void Register(Marker component) => Kept.Add(component);

        public void Unregister(Marker component) => Kept.Remove(component);
    }
}
