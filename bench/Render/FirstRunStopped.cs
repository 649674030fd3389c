using Foxglade.Engine.Core;
using Foxglade.Game.Settings;

namespace Foxglade.Bench.Render;

/// <summary>Runs a loaded scene's first frame and stops the first run's measuring, which would change the quality level under a benchmark or a picture.</summary>
public static class FirstRunStopped
{
    /// <summary>Starts the scene <paramref name="host"/> has loaded; it stays at the level the caller sets.</summary>
    public static void Start(EngineHost host)
    {
        host.RunFrame(1f / 60f);
        foreach (var firstRun in host.FindObjectsOfType<FirstRunDefaults>()) firstRun.Enabled = false;
    }
}
