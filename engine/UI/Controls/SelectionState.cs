namespace Foxglade.Engine.UI;

/// <summary>The look a selectable shows.</summary>
public enum SelectionState
{
#pragma warning disable CS1591 // The names say it all.
    Normal, Highlighted, Pressed, Selected, Disabled,
#pragma warning restore CS1591
}
