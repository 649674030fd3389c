namespace Foxglade.Tests;

/// <summary>Tests that touch the game's class-wide state run one at a time: the host resets that state.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassWideStateCollection
{
    public const string Name = "ClassWideState";
}
