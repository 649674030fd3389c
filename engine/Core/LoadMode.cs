namespace Foxglade.Engine.Core;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadMode
{
    /// <summary>Replace every loaded scene (objects kept across loads stay).</summary>
    Single = 0,

    /// <summary>Add the scene beside those loaded.</summary>
    Additive = 1,
}
