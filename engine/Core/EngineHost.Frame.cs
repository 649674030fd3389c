namespace Foxglade.Engine.Core;

public sealed partial class EngineHost
{
    /// <summary>Runs one frame of <paramref name="unscaledSeconds"/> real time.</summary>
    /// <remarks>The one place the frame's order is kept; docs/ARCHITECTURE.md ("The frame") explains each step.</remarks>
    public void RunFrame(float unscaledSeconds)
    {
        using var scope = MakeCurrent();
        Scenes.ApplyRequests();
        Time.BeginFrame(unscaledSeconds);
        foreach (var s in inputStages) s.SampleInput();
        Lifecycle.RunStarts();
        RunPhysicsSteps();
        RunHooks(Lifecycle.Update, HookSet.Update);
        Routines.ResumeFrameWaits();
        Draw();
        Routines.ResumeEndOfFrame();
        ApplyRemovals();
    }

    /// <summary>Runs the immediate-mode GUI hooks once; the GUI draw stage calls it, and tests may call it again.</summary>
    public void RunGuiPass()
    {
        foreach (var l in guiListeners) l.BeginGuiPass();
        RunHooks(Lifecycle.Gui, HookSet.Gui);
        foreach (var l in guiListeners) l.EndGuiPass();
    }

    private void RunPhysicsSteps()
    {
        int steps = 0;
        while (Time.TryTakeStep(ref steps))
        {
            Time.InPhysicsStep = true;
            RunHooks(Lifecycle.PhysicsStep, HookSet.PhysicsStep);
            foreach (var s in physicsStages) s.StepPhysics(GameClock.FixedStep);
            Time.InPhysicsStep = false;
        }
    }

    private void RunHooks(HookList list, HookSet hook)
    {
        foreach (var c in list.Snapshot())
        {
            // A hook earlier in this pass may have disabled or removed it; one not yet started waits its turn.
            if (!c.EnabledNotified || c.Destroyed || !c.Started) continue;
            try
            {
                switch (hook)
                {
                    case HookSet.Update: c.OnUpdate(); break;
                    case HookSet.PhysicsStep: c.OnPhysicsStep(); break;
                    case HookSet.Gui: c.OnGui(); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
    }

    private void Draw()
    {
        var window = Window;
        window.BeginFrame();
        foreach (var stage in drawStages) stage.Draw();
        RunGuiPass();
        window.EndFrame();
    }
}
