using System.Numerics;
using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>Emits particles from its object, moves them in world space and draws them as camera-facing quads.</summary>
/// <remarks>
/// While playing it emits <see cref="EmissionRate"/> particles a second; <see cref="Emit"/> adds a burst whether
/// playing or not. Stopping ends the emission; particles already out live out their lifetime.
/// </remarks>
public sealed class ParticleSystem : Component
{
    private Particle[] particles = [];
    private int count;
    private float emitDebt;

    /// <summary>Whether emission starts when the system first runs.</summary>
    public bool PlayOnStart { get; set; } = true;

    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 2f;

    /// <summary>Speed along the emission direction at birth.</summary>
    public float StartSpeed { get; set; } = 3f;

    /// <summary>Widest angle from the object's up direction, in degrees, at which particles leave.</summary>
    public float SpreadAngle { get; set; } = 15f;

    /// <summary>Quad size at birth.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Quad size at the end of life.</summary>
    public float EndSize { get; set; } = 0.2f;

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life (fade the alpha to 0 to let particles vanish).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Most particles alive at once; further emission is dropped.</summary>
    public int MaxParticles { get; set; } = 500;

    /// <summary>Whether particles add their light (sparks, glow) instead of covering what is behind them.</summary>
    public bool Additive { get; set; }

    /// <summary>The quad's texture; null for soft round dots.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Whether the system is emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether it is emitting or has particles still alive.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => count;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts emitting.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; with <paramref name="clear"/>, live particles go at once too.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        emitDebt = 0;
        if (clear) count = 0;
    }

    /// <summary>Emits <paramref name="n"/> particles now.</summary>
    public void Emit(int n)
    {
        var random = Host.Random;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        float spread = SpreadAngle * MathF.PI / 180f;
        for (int i = 0; i < n && count < MaxParticles; i++)
        {
            // Uniform over the cone's cap, not bunched at its axis.
            float cosA = 1f - random.NextSingle() * (1f - MathF.Cos(spread));
            float sinA = MathF.Sqrt(1f - cosA * cosA), phi = random.NextSingle() * MathF.Tau;
            var dir = Vector3.Transform(new Vector3(sinA * MathF.Cos(phi), cosA, sinA * MathF.Sin(phi)), rotation);
            if (count == particles.Length) Array.Resize(ref particles, Math.Min(Math.Max(16, count * 2), MaxParticles));
            particles[count++] = new Particle(origin, dir * StartSpeed, 0f, Lifetime, StartSize, StartColor);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        float dt = Host.Time.DeltaTime;
        Simulate(dt);
        if (!IsPlaying) return;
        emitDebt += EmissionRate * dt;
        int due = (int)emitDebt;
        emitDebt -= due;
        Emit(due);
    }

    private void Simulate(float dt)
    {
        var gravity = Gravity * dt;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            particles[kept++] = p;
        }
        count = kept;
    }
}
