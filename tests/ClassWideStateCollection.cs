namespace Foxglade.Tests;

/// <summary>Tests that touch the game's class-wide (static) state run one at a time, never beside each other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassWideStateCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Class-wide state";
}
