namespace Foxglade.Engine.Core;

/// <summary>Hands out process-wide unique identifiers for objects and components.</summary>
internal static class InstanceIds
{
    private static int last;

    public static int Next() => Interlocked.Increment(ref last);
}
