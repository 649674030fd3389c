namespace Foxglade.Tests.UI;

/// <summary>Tests of components with class-wide state: every headless host resets it, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassWideStateCollection
{
    public const string Name = "Class-wide state";
}
