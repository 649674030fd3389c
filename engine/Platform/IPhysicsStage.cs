namespace Foxglade.Engine.Platform;

/// <summary>A system stepped at every fixed physics step, after the physics-step hooks (frame step 5).</summary>
public interface IPhysicsStage
{
    /// <summary>Advances the simulation by <paramref name="dt"/> seconds and delivers its events.</summary>
    void StepPhysics(float dt);
}
