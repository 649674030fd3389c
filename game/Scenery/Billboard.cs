using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Scenery;

/// <summary>Keeps its object turned towards the main camera about the vertical only, so it stays upright.</summary>
public sealed class Billboard : Component
{
    /// <summary>The camera faced; the main camera, found on start.</summary>
    public Camera? cameraToLookAt;

    /// <inheritdoc/>
    protected override void OnStart() => cameraToLookAt = SceneRenderer.Of(Host).MainCamera();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var eye = cameraToLookAt!.Transform.Position;
        Transform.LookAt(new Vector3(eye.X, Transform.Position.Y, eye.Z), Vector3.UnitY);
    }
}
