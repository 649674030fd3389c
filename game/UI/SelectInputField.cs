using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Game.UI;

/// <summary>Selects the text input field on its own object when scene logic asks.</summary>
public class SelectInputField : Component
{
    private InputField? buttonToSelect;

    /// <summary>Finds the input field on this object and asks it to select itself.</summary>
    public void SelectInputFieldMethod()
    {
        buttonToSelect = GetComponent<InputField>();
        buttonToSelect?.Select();
    }
}
