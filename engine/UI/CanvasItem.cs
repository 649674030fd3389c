using Foxglade.Engine.Core;

namespace Foxglade.Engine.UI;

/// <summary>One graphic of the frame's layout: where it is drawn, how opaque, and whether pointers can reach it.</summary>
internal readonly record struct CanvasItem(Graphic Graphic, Rect Rect, float Alpha, float Scale, bool Reachable);
