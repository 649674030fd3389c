namespace Foxglade.Engine.Hosting;

/// <summary>A system that reads input once per frame, after the devices were polled (frame step 3).</summary>
public interface IInputStage
{
    /// <summary>Reads this frame's raw input.</summary>
    void SampleInput();
}

/// <summary>A system stepped at every fixed physics step, after the physics-step hooks (frame step 5).</summary>
public interface IPhysicsStage
{
    /// <summary>Advances the simulation by <paramref name="dt"/> seconds and delivers its events.</summary>
    void StepPhysics(float dt);
}

/// <summary>A system that draws once per frame (frame step 8), in ascending <see cref="DrawOrder"/>; the GUI pass follows them all.</summary>
public interface IDrawStage
{
    /// <summary>Standard orders: the 3D view, then retained UI canvases.</summary>
    const int View3D = 0, Canvases = 100;

    /// <summary>Where in the drawing the system comes.</summary>
    int DrawOrder { get; }

    /// <summary>Draws this frame's contribution.</summary>
    void Draw();
}

/// <summary>A system told when the immediate-mode GUI pass begins and ends.</summary>
public interface IGuiPassListener
{
    /// <summary>Called before the GUI hooks of a pass.</summary>
    void BeginGuiPass();

    /// <summary>Called after the GUI hooks of a pass.</summary>
    void EndGuiPass();
}
