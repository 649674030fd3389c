/*
 * Checks when a renderer shares a material and when it makes its own copy, and that changes to a
 * copy stay there. The first two tests need only bare MeshRenderers and no scene, and the third
 * goes straight to the copying constructor. The last draws one box and looks at which list of the
 * frame it lands in.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Tests.Rendering;

public sealed class MaterialTests
{
    private static readonly Color Green = new(0, 1, 0);

    [Fact]
    public void Material_copies_the_shared_material_once_and_leaves_other_renderers_alone()
    {
        var shared = new Material("Lamp") { Color = Color.White };
        var a = new MeshRenderer { SharedMaterial = shared };
        var b = new MeshRenderer { SharedMaterial = shared };

        // Reading SharedMaterial makes no copy; the read of Material below does.
        Assert.Same(shared, a.SharedMaterial);
        var own = a.Material;
        own.Color = Green;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        // After the copy SharedMaterial gives the copy too, so from then on a write through either
        // property stays with this renderer.
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.White, b.SharedMaterial.Color);
    }

    [Fact]
    public void Materials_copy_every_slot_and_new_shared_materials_drop_the_copies()
    {
        Material plain = new("Plain"), glow = new("Glow");
        var r = new MeshRenderer { SharedMaterials = [plain, glow] };

        var own = r.Materials;
        // The write goes to the copy in slot 1; the later reads of Materials must give that same
        // object, not a new copy for each read.
        own[1].SetColor(Material.EmissionColorProperty, Green);

        Assert.Equal(Color.Black, glow.GetColor(Material.EmissionColorProperty));
        Assert.Equal(Green, r.Materials[1].Emission);
        Assert.Same(own[1], r.Materials[1]);

        // Assigning the very same two materials still drops the copies: slot 1 is glow again, and
        // the next read of Materials copies it anew.
        r.SharedMaterials = [plain, glow];
        Assert.Same(glow, r.SharedMaterials[1]);
        Assert.NotSame(glow, r.Materials[1]);
    }

    [Fact]
    public void A_copy_keeps_texture_offset_and_named_colours_but_changes_apart()
    {
        var source = new Material { MainTexture = Texture.Generate(2, 2, (_, _) => Color.White), MainTextureOffset = new(-0.2f, 0) };
        source.SetColor(Material.TintColorProperty, new Color(1, 1, 1, 0.5f));
        var copy = new Material(source);

        // The texture is the same object in both materials, while the offset and the colours are
        // held by each one.
        Assert.Same(source.MainTexture, copy.MainTexture);
        Assert.Equal(source.MainTextureOffset, copy.MainTextureOffset);
        Assert.Equal(0.5f, copy.GetColor(Material.TintColorProperty).A);

        copy.MainTextureOffset = new(-0.4f, 0);
        copy.SetColor(Material.TintColorProperty, Color.Clear);
        Assert.Equal(-0.2f, source.MainTextureOffset.X);
        Assert.Equal(0.5f, source.GetColor(Material.TintColorProperty).A);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    [InlineData(0f, true)]
    public void A_tint_with_alpha_below_one_draws_the_surface_see_through(float alpha, bool seeThrough)
    {
        var material = new Material();
        material.SetColor(Material.TintColorProperty, new Color(1, 1, 1, alpha));
        using var scene = new RenderScene(s =>
        {
            var box = s.Create("Box");
            box.Transform.Position = new(0, 1, -5);
            box.AddComponent(new MeshRenderer { Mesh = MeshFactory.Box(new(1, 1, 1)), SharedMaterial = material });
        });

        // The scene holds a single box, so it must be in exactly one of the two lists. Even at
        // alpha 0 it is still drawn, as see-through.
        Assert.Equal(seeThrough ? 1 : 0, scene.Frame.Transparent.Count);
        Assert.Equal(seeThrough ? 0 : 1, scene.Frame.Opaque.Count);
    }
}
