namespace Foxglade.Game.Loading;

/// <summary>The build indices of the scenes the game travels between; <c>BuildList</c> lists the scenes in this order.</summary>
/// <remarks>Scene data and the story address scenes by these indices, so they stay fixed; new scenes go at the end.</remarks>
public static class BuildIndex
{
    /// <summary>The main menu.</summary>
    public const int MainMenu = 0;

    /// <summary>The loading scene, which shows progress while another scene loads behind it.</summary>
    public const int Loading = 1;

    /// <summary>The glade, the outdoor world.</summary>
    public const int Glade = 2;

    /// <summary>The house on the hill, in first person.</summary>
    public const int House = 3;
}
