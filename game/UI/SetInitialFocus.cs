using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Game.UI;

/// <summary>Selects an element when the menu starts, so a controller has something to navigate from.</summary>
public class SetInitialFocus : Component
{
    /// <summary>The element selected on start; none clears the selection.</summary>
    public SceneObject? initialOption;

    /// <inheritdoc/>
    protected override void OnStart() => EventSystem.Current(Host)?.SetSelection(initialOption);
}
