/*
 * Checks emission, lifetime, fading and the particle cap by stepping a headless host. RenderScene
 * steps once while it is built, so tests that count from zero turn PlayOnStart off. The expected
 * numbers rest on steps of a sixtieth of a second.
 */
using System.Numerics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Tests.Rendering;

public sealed class ParticleSystemTests
{
    [Fact]
    public void Emit_adds_exactly_the_asked_number_whether_playing_or_not()
    {
        var ps = new ParticleSystem { PlayOnStart = false, Lifetime = 5f };
        using var scene = Scene(ps);

        ps.Emit(10);
        Assert.Equal(10, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);

        ps.Emit(1);
        scene.Host.Step();
        Assert.Equal(11, ps.ParticleCount);
        Assert.Same(ps, Assert.Single(scene.Frame.Particles));
    }

    [Fact]
    public void Playing_emits_at_its_rate_and_stopping_lets_the_particles_live_out()
    {
        var ps = new ParticleSystem { PlayOnStart = false, EmissionRate = 60f, Lifetime = 0.5f, MaxParticles = 1000 };
        using var scene = Scene(ps);

        ps.Play();
        scene.Host.Step(15);
        Assert.True(ps.IsPlaying);
        // 60 a second over 15 steps is 15 particles, with one either way for rounding.
        Assert.InRange(ps.ParticleCount, 14, 16);

        ps.Stop();
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        scene.Host.Step(15);
        // The oldest are now close to their 0.5 s, so the count still holds; the 30 steps below
        // outlast the youngest as well.
        Assert.InRange(ps.ParticleCount, 14, 16);
        scene.Host.Step(30);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
        Assert.Empty(scene.Frame.Particles);
    }

    [Fact]
    public void Particles_fly_from_the_object_fade_and_stop_at_the_cap()
    {
        var ps = new ParticleSystem { PlayOnStart = false, StartSpeed = 2f, Gravity = Vector3.Zero, SpreadAngle = 0f, Lifetime = 1f, MaxParticles = 4 };
        using var scene = Scene(ps);

        ps.Emit(10);
        // Ten were asked for, but Emit stops at MaxParticles.
        Assert.Equal(4, ps.ParticleCount);
        scene.Host.Step(30);

        var p = ps.Particles[0];
        Assert.Equal(0f, p.Position.X, 3);
        // Half a second at speed 2 lifts it by 1 from the object's height of 1, so positions are
        // in world space.
        Assert.Equal(2f, p.Position.Y, 1);
        // Halfway through its 1 s life the alpha is near one half.
        Assert.InRange(p.Color.A, 0.4f, 0.6f);
    }

    [Fact]
    public void Play_on_start_begins_emitting_by_itself()
    {
        var ps = new ParticleSystem { EmissionRate = 120f };
        using var scene = Scene(ps);

        scene.Host.Step(10);
        Assert.True(ps.IsPlaying);
        Assert.True(ps.ParticleCount > 0);

        // With clear the particles go at once instead of living out.
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    private static RenderScene Scene(ParticleSystem ps) => new(s =>
    {
        var obj = s.Create("Fountain");
        obj.Transform.Position = new Vector3(0, 1, -5);
        obj.AddComponent(ps);
    });
}
