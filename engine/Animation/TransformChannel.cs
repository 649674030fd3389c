namespace Foxglade.Engine.Animation;

/// <summary>Which part of a transform a curve drives.</summary>
public enum TransformChannel
{
    /// <summary>Local position.</summary>
    Position,

    /// <summary>Local rotation.</summary>
    Rotation,

    /// <summary>Local scale.</summary>
    Scale,
}
