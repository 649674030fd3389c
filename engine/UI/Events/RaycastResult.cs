using System.Numerics;

namespace Foxglade.Engine.UI;

/// <summary>What a pointer hit in the UI: the object and graphic, or nothing.</summary>
/// <param name="Target">The object hit, or null.</param>
/// <param name="Graphic">The graphic hit, or null.</param>
/// <param name="ScreenPosition">The point that was tested.</param>
public readonly record struct RaycastResult(Core.SceneObject? Target, Graphic? Graphic, Vector2 ScreenPosition);
