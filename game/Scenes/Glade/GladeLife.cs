using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Places;
using Foxglade.Game.Scenery;

namespace Foxglade.Game.Scenes;

/// <summary>What moves and sounds in the glade: butterflies over the meadows, birds in the trees, and the wind kept across scenes.</summary>
public static class GladeLife
{
    /// <summary>Builds the butterflies and the ambience.</summary>
    public static void Build(GladeBuild build)
    {
        var flutter = build.Sounds.Result.Flutter;
        Color[] wings = [GladePalette.Hex("F2C64B"), GladePalette.Hex("F4EFE2"), GladePalette.Autumn, GladePalette.Hex("A58BD0")];
        (Vector2 At, int Count)[] meadows =
        [
            (GladeLayout.Hollow.Centre + new Vector2(-7, -3), 5), (GladeLayout.Field.Centre + new Vector2(0, 8), 6),
            (GladeLayout.ShelterStone.Centre + new Vector2(7, 5), 5), (GladeLayout.Meadow.Centre, 6), (GladeLayout.Pond + new Vector2(-16, -6), 4),
        ];
        var random = new Random(101);
        for (int m = 0; m < meadows.Length; m++)
        {
            var (at, count) = meadows[m];
            var group = build.Scene.Create($"Butterflies {m + 1}");
            for (int i = 0; i < count; i++)
            {
                var spot = at + new Vector2(random.NextSingle() * 8f - 4f, random.NextSingle() * 8f - 4f);
                var butterfly = build.Scene.Create("Butterfly", group);
                butterfly.Transform.Position = build.OnGround(spot) + new Vector3(0, 0.6f + 0.6f * random.NextSingle(), 0);
                butterfly.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, random.NextSingle() * 360f, 0));
                butterfly.AddComponent(new MeshRenderer { Mesh = Wings(wings[(m + i) % wings.Length]), SharedMaterial = new Material("Butterfly"), ShadowCasting = ShadowCasting.Off });
                butterfly.AddComponent(new Wiggle { distance = new Vector3(1.4f, 0.45f, 1.4f), speed = 2.2f + 1.6f * random.NextSingle(), curve = Flit });
            }
            // Come too close and they lift off with a flutter, back after a while.
            var watch = build.Scene.Create($"Butterflies {m + 1} Watch");
            watch.Transform.Position = build.OnGround(at) + new Vector3(0, 1f, 0);
            watch.AddComponent(new BoxCollider { Size = new Vector3(5f, 3f, 5f), IsTrigger = true });
            var flyOff = watch.AddComponent(new FlyOffWhenNear { Group = group, Sound = flutter });
            group.AddComponent(new DisableEvent { onDisable = OperationBinding.Bind(flyOff, nameof(FlyOffWhenNear.Flutter)) });
        }
        Birds(build, random);
        Wind(build);
    }

    // Out fast, a pause, back slow: the stop-start of a butterfly.
    private static float Flit(float t) => t < 0.5f ? MathF.Sqrt(Math.Clamp(t * 2f, 0f, 1f)) * 0.5f : 0.5f + 0.5f * MathF.Pow((t - 0.5f) * 2f, 2f);

    // Two small wings in a shallow V.
    private static Mesh Wings(Color color)
    {
        var builder = new MeshBuilder();
        foreach (float side in (float[])[-1f, 1f])
        {
            var wing = Matrix4x4.CreateRotationZ(side * 0.5f) * Matrix4x4.CreateTranslation(side * 0.06f, 0, 0);
            builder.Add(MeshFactory.Box(new Vector3(0.12f, 0.01f, 0.1f)), wing, color);
        }
        builder.Add(MeshFactory.Box(new Vector3(0.02f, 0.02f, 0.1f)), Matrix4x4.Identity, GladePalette.Bark);
        return builder.Build();
    }

    // Birds sing from the edges of the woods, each its own song.
    private static void Birds(GladeBuild build, Random random)
    {
        Vector2[] perches = [new(-30, 140), new(35, 110), new(-85, 60), new(95, 20), new(-40, -10), new(40, -60), new(-60, -110), new(70, 150)];
        var songs = build.Sounds.Result.Birds;
        for (int i = 0; i < perches.Length; i++)
        {
            var bird = build.Scene.Create("Bird Song");
            bird.Transform.Position = build.OnGround(perches[i]) + new Vector3(0, 6f + 3f * random.NextSingle(), 0);
            bird.AddComponent(new AudioSource { Clip = songs[i], Bus = AudioBus.Ambience, Loop = true, PlayOnStart = true, Spatial = true, Volume = 0.5f, MinDistance = 6f, MaxDistance = 90f });
        }
    }

    // The wind bed keeps playing from scene to scene; a copy a later visit brings removes itself.
    private static void Wind(GladeBuild build)
    {
        var ambience = build.Scene.Create("Ambience");
        ambience.AddComponent(new DoNotDestroy());
        ambience.AddComponent(new AudioSource { Clip = build.Sounds.Result.Wind, Bus = AudioBus.Ambience, Loop = true, PlayOnStart = true, Volume = 0.3f });
    }
}
