using Foxglade.Engine.Core;

namespace Foxglade.Engine.Gui;

/// <summary>How a style looks in one state (normal, hovered, pressed).</summary>
/// <param name="Background">Fill behind boxes and buttons; transparent draws nothing.</param>
/// <param name="TextColor">Colour of the text.</param>
public readonly record struct GuiStyleState(Color Background, Color TextColor);
