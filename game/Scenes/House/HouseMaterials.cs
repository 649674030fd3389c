using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Look;

namespace Foxglade.Game.Scenes;

/// <summary>The house's shared materials: walls and floors per room, and the few surfaces that recur.</summary>
public sealed class HouseMaterials
{
    /// <summary>Outside plaster.</summary>
    public Material Outside { get; } = Textured("Outside plaster", HouseTextures.Plaster(Hex(0xE6DCC8)));

    /// <summary>The ceilings.</summary>
    public Material Ceiling { get; } = Textured("Ceiling", HouseTextures.Plaster(Hex(0xF2ECE2)));

    /// <summary>Window glass: mostly see-through.</summary>
    public Material Glass { get; } = Tinted("Glass", new Color(0.8f, 0.88f, 0.95f, 0.28f));

    /// <summary>Painted wood: door leaves, frames, shelves.</summary>
    public Material Paint { get; } = new("Painted wood") { Color = Hex(0xEDE6D8) };

    /// <summary>Oiled wood: tables, beds, the study desk.</summary>
    public Material Wood { get; } = Textured("Wood", GladeTextures.Wood());

    /// <summary>Vertex-coloured things: furniture parts, china, toys; the colour comes from the mesh.</summary>
    public Material Plain { get; } = new("Plain");

    /// <summary>Outdoor grass.</summary>
    public Material Grass { get; } = Textured("Grass", GladeTextures.Grass(), 0.25f);

    /// <summary>Terrace boards.</summary>
    public Material Deck { get; } = Textured("Deck", HouseTextures.Floorboards(Hex(0x9A7A5A)));

    private readonly Material plaster = Textured("Plaster", HouseTextures.Plaster(Hex(0xEFE7D8)));
    private readonly Material sage = Textured("Sage plaster", HouseTextures.Plaster(Hex(0xC9D3BC)));
    private readonly Material blue = Textured("Blue plaster", HouseTextures.Plaster(Hex(0xBCC9D8)));
    private readonly Material kidsPaper = Textured("Kids wallpaper", HouseTextures.Wallpaper(Hex(0xF3E3C0), Hex(0xE9B9A0)), 2f);
    private readonly Material studyPaper = Textured("Study wallpaper", HouseTextures.Wallpaper(Hex(0x3F5E55), Hex(0x4A6B60)), 2f);
    private readonly Material wallTiles = Textured("Wall tiles", HouseTextures.Tiles(Hex(0xE9F1F2), Hex(0xB8C2C4)));
    private readonly Material oak = Textured("Oak floor", HouseTextures.Floorboards(Hex(0xB98E62)));
    private readonly Material darkOak = Textured("Dark floor", HouseTextures.Floorboards(Hex(0x8C6645)));
    private readonly Material floorTiles = Textured("Floor tiles", HouseTextures.Tiles(Hex(0xB7A48C), Hex(0x7E715F)), 0.75f);
    private readonly Material concrete = Textured("Concrete", HouseTextures.Concrete(), 0.5f);

    /// <summary>The walls and floor of a room.</summary>
    public (Material Walls, Material Floor) Room(RoomRect room) => room.Name switch
    {
        "Kitchen" => (plaster, floorTiles),
        "Kids Room" => (kidsPaper, oak),
        "Bathroom" => (wallTiles, floorTiles),
        "Study" => (studyPaper, darkOak),
        "Bedroom" => (blue, oak),
        "Living Room" => (sage, oak),
        "Garage" => (concrete, concrete),
        _ => (plaster, darkOak),
    };

    /// <summary>A colour from a hex value such as 0xE6DCC8.</summary>
    public static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>A material with a texture repeated <paramref name="repeatsPerMetre"/> times a metre.</summary>
    public static Material Textured(string name, Texture texture, float repeatsPerMetre = 1f) =>
        new(name) { MainTexture = texture, MainTextureScale = new System.Numerics.Vector2(repeatsPerMetre) };

    private static Material Tinted(string name, Color tint)
    {
        var m = new Material(name);
        m.SetColor(Material.TintColorProperty, tint);
        return m;
    }
}
