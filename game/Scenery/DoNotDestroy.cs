using Foxglade.Engine.Core;

namespace Foxglade.Game.Scenery;

/// <summary>Keeps the first object that carries it alive across scene loads; copies later scenes bring are removed at once.</summary>
public sealed class DoNotDestroy : Component
{
    /// <summary>The one surviving instance.</summary>
    public static DoNotDestroy? instance;

    static DoNotDestroy() => ClassWideState.Register(() => instance = null);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (instance is { SceneObject.IsDestroyed: false })
        {
            Host.DestroyNow(SceneObject);
            return;
        }
        instance = this;
        Host.KeepAcrossLoads(SceneObject);
    }
}
