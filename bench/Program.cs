namespace Foxglade.Bench;

/// <summary>Entry point placeholder until the first benchmark lands.</summary>
internal static class Program
{
    private static int Main() => 0;
}
