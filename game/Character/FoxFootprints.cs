using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Character;

/// <summary>Leaves a paw print where a front foot comes down (the walk clips' "Footprint" events); each fades and goes by itself.</summary>
public sealed class FoxFootprints : Component
{
    private readonly List<SceneObject> prints = [];
    private Mesh? paw;

    /// <summary>Seconds a print stays before it fades.</summary>
    public float TimeToDestroy { get; set; } = 5f;

    /// <summary>Seconds the fade takes.</summary>
    public float DissolveSpeed { get; set; } = 2f;

    /// <summary>Whether a point on the ground lies under water, where a paw leaves no print; null where there is none.</summary>
    public Func<Vector3, bool>? UnderWater { get; set; }

    /// <summary>Most prints out at once; a step beyond leaves none, to keep the ground cheap to draw.</summary>
    public int MaxPrints { get; set; } = 24;

    /// <summary>Leaves a print under the foot <paramref name="foot"/> of <see cref="FoxRig.Legs"/>, if it stands on ground.</summary>
    public void Footprint(int foot)
    {
        var character = GetComponent<ThirdPersonCharacter>()!;
        if (!character.Grounded || foot < 0 || foot >= FoxRig.Legs.Length) return;
        prints.RemoveAll(p => p.IsDestroyed);
        if (prints.Count >= MaxPrints) return;
        var lower = Transform.Find(FoxRig.Find(FoxRig.Legs[foot].Lower).Path);
        if (lower is null) return;
        var sole = lower.TransformPoint(new Vector3(0, -FoxRig.FrontSegment, -0.012f));
        if (!character.CastDown(sole + new Vector3(0, 0.3f, 0), 0.6f, Rays.AllLayers, out var hit) || UnderWater?.Invoke(hit.Point) == true) return;
        var print = SceneObject.Scene!.Create("Footprint");
        print.Transform.Position = hit.Point + hit.Normal * 0.004f;
        print.Transform.Rotation = Transform.LookRotation(character.Forward - hit.Normal * Vector3.Dot(character.Forward, hit.Normal), hit.Normal);
        var renderer = print.AddComponent(new MeshRenderer { Mesh = paw ??= Paw(), ShadowCasting = ShadowCasting.Off });
        renderer.Material.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, 0.6f));
        print.AddComponent(new DestroyFootprint { TimeToDestroy = TimeToDestroy, DissolveSpeed = DissolveSpeed });
        prints.Add(print);
    }

    // A pad and four toes, flat on the ground, facing up.
    private static Mesh Paw()
    {
        var mesh = new FacetMesh();
        var paint = FacetMesh.Plain(Color.FromBytes(0x4A, 0x39, 0x2B));
        void Dot(Vector3 centre, float width, float depth, int sides)
        {
            for (int s = 0; s < sides; s++)
            {
                float a0 = MathF.Tau * s / sides, a1 = MathF.Tau * (s + 1) / sides;
                mesh.Triangle(centre, centre + new Vector3(MathF.Cos(a0) * width, 0, MathF.Sin(a0) * depth),
                    centre + new Vector3(MathF.Cos(a1) * width, 0, MathF.Sin(a1) * depth), centre - Vector3.UnitY, paint);
            }
        }
        Dot(new Vector3(0, 0, 0.008f), 0.017f, 0.014f, 6);
        foreach (var (x, z) in new[] { (-0.017f, -0.012f), (-0.006f, -0.022f), (0.006f, -0.022f), (0.017f, -0.012f) }) Dot(new Vector3(x, 0, z), 0.006f, 0.007f, 4);
        return mesh.Build();
    }
}
