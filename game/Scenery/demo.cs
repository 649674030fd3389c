using Foxglade.Engine.Core;

namespace Foxglade.Game.Scenery;

/// <summary>Removes its own object on start: a marker that exists only while a scene is being put together.</summary>
#pragma warning disable CS8981 // Scene data knows the component by this lower-case name.
public sealed class demo : Component
#pragma warning restore CS8981
{
    /// <inheritdoc/>
    protected override void OnStart() => Host.Destroy(SceneObject);
}
