using Foxglade.Engine.Core;

namespace Foxglade.Game.Story;

/// <summary>Writes the story's progress to the save file in the frame after it changes, and once more when its scene goes.</summary>
/// <remarks>Only a journey begun by Play or Continue is written: a scene started directly leaves the kept one as it is.</remarks>
public sealed class StoryKeeper : Component
{
    private StoryProgress? saved;
    private int savedChanges;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        Remember();
        if (!StoryProgress.Current.IsKept) Log.Info("Story: this scene was started directly; the journey kept in the save file is left as it is");
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (saved != StoryProgress.Current || savedChanges != StoryProgress.Current.Changes) Save();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (saved != StoryProgress.Current || savedChanges != StoryProgress.Current.Changes) Save();
    }

    private void Save()
    {
        if (StoryProgress.Current.IsKept) StoryProgressFile.Save(Host.Options.Folders.PersistentDataFolder, StoryProgress.Current, Host.Log);
        Remember();
    }

    private void Remember()
    {
        saved = StoryProgress.Current;
        savedChanges = saved.Changes;
    }
}
