namespace Foxglade.Engine.Packages.FirstPerson;

/// <summary>What the game needs of the first-person controller's input component: refreshing its saved default state.</summary>
public interface IFirstPersonInput
{
    /// <summary>Makes the component's current settings its default state.</summary>
    void RefreshDefaultState();
}
