using Foxglade.Engine.Core;

namespace Foxglade.Game.Story;

/// <summary>Writes the story's progress to the save file in the frame after it changes, and once more when its scene goes.</summary>
public sealed class StoryKeeper : Component
{
    private StoryProgress? saved;
    private int savedChanges;

    /// <inheritdoc/>
    protected override void OnStart() => Remember();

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
        StoryProgressFile.Save(Host.Options.Folders.PersistentDataFolder, StoryProgress.Current, Host.Log);
        Remember();
    }

    private void Remember()
    {
        saved = StoryProgress.Current;
        savedChanges = saved.Changes;
    }
}
