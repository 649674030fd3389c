namespace Foxglade.Engine.Core;

/// <summary>Resetters for the game's class-wide (static) state, so a fresh host starts from a clean slate.</summary>
/// <remarks>A class registers its resetter when first used; the headless host resets all before a test runs.</remarks>
public static class ClassWideState
{
    private static readonly List<Action> Resetters = [];

    /// <summary>Registers an action that puts a class's static state back to its start values.</summary>
    public static void Register(Action reset)
    {
        lock (Resetters) Resetters.Add(reset);
    }

    /// <summary>Runs every registered resetter.</summary>
    public static void ResetAll()
    {
        Action[] all;
        lock (Resetters) all = [.. Resetters];
        foreach (var r in all) r();
    }
}
