using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Settings;

/// <summary>Data kept beside a language drop-down; nothing reads it.</summary>
public sealed class LanguageDropdownMod : Component
{
    /// <summary>The language drop-down.</summary>
    public Dropdown? dropdown;

    /// <summary>The drop-down's entries as scene data numbers them.</summary>
    public List<string> modifiedList = ["1", "2", "3", "4", "5", "6"];
}
