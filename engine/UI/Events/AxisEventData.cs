using System.Numerics;

namespace Foxglade.Engine.UI;

/// <summary>A navigation move: the raw vector (+Y up) and the direction it was resolved to.</summary>
public sealed class AxisEventData : BaseEventData
{
    /// <summary>The navigation vector, +X right and +Y up.</summary>
    public Vector2 MoveVector { get; set; }

    /// <summary>The direction the vector was resolved to.</summary>
    public MoveDirection MoveDir { get; set; } = MoveDirection.None;
}
