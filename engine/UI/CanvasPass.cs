using Foxglade.Engine.Core;

namespace Foxglade.Engine.UI;

/// <summary>A canvas's share of the frame's layout: its items are a run of the item list, drawn in one go.</summary>
internal struct CanvasPass
{
    public Canvas Canvas;
    public Rect Rect;
    public float Scale, Alpha;
    public bool Reachable;
    public int Sequence, First, Count;
}
