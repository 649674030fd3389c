using System.Globalization;
using Foxglade.Engine.Core;

namespace Foxglade.Game.Scenes;

/// <summary>The glade's colours, one list so the land, the trees, the water and the sky belong together.</summary>
public static class GladePalette
{
    /// <summary>The low evening sun.</summary>
    public static readonly Color Sun = Hex("FFD7A0");

    /// <summary>The sky at the horizon.</summary>
    public static readonly Color SkyHorizon = Hex("F6C58F");

    /// <summary>The sky overhead.</summary>
    public static readonly Color SkyZenith = Hex("6E8FC7");

    /// <summary>The haze that swallows the distance.</summary>
    public static readonly Color Fog = Hex("E8C9A6");

    /// <summary>Grass close by.</summary>
    public static readonly Color GrassNear = Hex("8DA456");

    /// <summary>Grass further off and in the shade of the hills.</summary>
    public static readonly Color GrassFar = Hex("6F8A3E");

    /// <summary>Dry patches.</summary>
    public static readonly Color GrassDry = Hex("B7A866");

    /// <summary>The worn path.</summary>
    public static readonly Color Path = Hex("A88B63");

    /// <summary>Rock and stone.</summary>
    public static readonly Color Rock = Hex("8E8A84");

    /// <summary>Bark and old timber.</summary>
    public static readonly Color Bark = Hex("5B4636");

    /// <summary>Pines and firs.</summary>
    public static readonly Color Conifer = Hex("3F5E3A");

    /// <summary>Oaks and other broadleaf trees.</summary>
    public static readonly Color Broadleaf = Hex("6E8F3F");

    /// <summary>The first autumn leaves.</summary>
    public static readonly Color Autumn = Hex("C2763A");

    /// <summary>Stream and pond.</summary>
    public static readonly Color Water = Hex("5E8FA3");

    /// <summary>Cottage and sawmill timber.</summary>
    public static readonly Color Timber = Hex("8C6A4A");

    /// <summary>Cottage and shed roofs.</summary>
    public static readonly Color TimberRoof = Hex("6B4B3E");

    /// <summary>The house's walls.</summary>
    public static readonly Color HouseWall = Hex("E6DCC8");

    /// <summary>The house's slate roof.</summary>
    public static readonly Color HouseRoof = Hex("4F5A66");

    /// <summary>Lamp light in a window.</summary>
    public static readonly Color WindowLight = Hex("FFC878");

    /// <summary>A colour from six hexadecimal digits.</summary>
    public static Color Hex(string rgb) => Color.FromBytes(
        byte.Parse(rgb.AsSpan(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
        byte.Parse(rgb.AsSpan(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture),
        byte.Parse(rgb.AsSpan(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    /// <summary>A colour made lighter (positive) or darker (negative) by a share.</summary>
    public static Color Shade(Color c, float by) => by >= 0
        ? Color.Lerp(c, Color.White, by)
        : new Color(c.R * (1 + by), c.G * (1 + by), c.B * (1 + by), c.A);
}
