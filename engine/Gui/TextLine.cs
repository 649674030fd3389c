namespace Foxglade.Engine.Gui;

/// <summary>One laid-out line: a slice of the text and its width in pixels, trailing spaces left out.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
