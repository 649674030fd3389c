namespace Foxglade.Player;

/// <summary>Entry point placeholder until the player host lands.</summary>
internal static class Program
{
    private static int Main() => 0;
}
