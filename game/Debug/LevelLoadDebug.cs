using Foxglade.Engine.Core;

namespace Foxglade.Game.Debug;

/// <summary>Loads a scene by build index in place of the current one, for testing from the debug panel.</summary>
public sealed class LevelLoadDebug : Component
{
    /// <summary>Loads scene <paramref name="lvl"/>; an index outside the build list is logged and nothing changes.</summary>
    public void LoadDatLevel(int lvl)
    {
        var scenes = Host.Scenes;
        if (lvl < 0 || lvl >= scenes.BuildCount)
        {
            Host.Log.Error($"LevelLoadDebug: no scene has build index {lvl}; the build list holds scenes 0 to {scenes.BuildCount - 1}.");
            return;
        }
        scenes.Load(lvl);
    }
}
