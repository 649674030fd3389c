namespace Foxglade.Engine.Core;

/// <summary>How much of each frame background scene builds may take: more loads sooner, less keeps frames short.</summary>
public enum BackgroundLoadingPriority
{
    /// <summary>About 4 ms of building a frame.</summary>
    Low = 0,

    /// <summary>About 8 ms of building a frame.</summary>
    BelowNormal = 1,

    /// <summary>About 12 ms of building a frame.</summary>
    Normal = 2,

    /// <summary>About 25 ms of building a frame.</summary>
    High = 4,
}
