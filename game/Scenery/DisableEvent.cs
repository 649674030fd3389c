using Foxglade.Engine.Core;

namespace Foxglade.Game.Scenery;

/// <summary>Runs what is bound to <see cref="onDisable"/> each time the component is disabled.</summary>
public sealed class DisableEvent : Component
{
    /// <summary>The listeners; none makes disabling do nothing.</summary>
    public Action? onDisable;

    /// <inheritdoc/>
    protected override void OnDisable() => onDisable?.Invoke();
}
