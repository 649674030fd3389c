using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Game.UI;

/// <summary>Asks a button to select itself when the component starts.</summary>
#pragma warning disable CS8981 // Scene data knows the component by this lower-case name.
public class highlightbutton : Component
#pragma warning restore CS8981
{
    /// <summary>The button selected on start.</summary>
    public Button? myButton;

    /// <inheritdoc/>
    protected override void OnStart() => myButton?.Select();
}
