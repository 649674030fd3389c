using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Scenery;

/// <summary>Stops the active terrain drawing grass and other details, on start.</summary>
public sealed class DisableDetailPatch : Component
{
    /// <inheritdoc/>
    protected override void OnStart() => Terrain.Active(Host)!.CollectDetailPatches = false;
}
