namespace Foxglade.Engine.Core;

/// <summary>A system that keeps the running components of type <typeparamref name="T"/>; the lifecycle fills it.</summary>
/// <remarks>
/// A component is registered when it becomes active and enabled (before its <see cref="Component.OnEnable"/>) and
/// unregistered when it stops (after its <see cref="Component.OnDisable"/>), so no override can leave it out.
/// </remarks>
public interface IComponentRegistry<in T> where T : Component
{
    /// <summary>A component of the kept type started running.</summary>
    void Register(T component);

    /// <summary>A registered component stopped running.</summary>
    void Unregister(T component);
}
