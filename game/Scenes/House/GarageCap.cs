using Foxglade.Engine.Core;
using Foxglade.Game.Character;
using Foxglade.Game.Props.House;
using Foxglade.Game.Story;

namespace Foxglade.Game.Scenes;

/// <summary>The cap on the garage's workbench: picking it up gives it to the fox, and a cap already taken is not lying there again.</summary>
public sealed class GarageCap : Component
{
    private Interactions? hands;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (StoryProgress.IsSet(FoxCaps.GarageRewardFlag))
        {
            Host.Destroy(SceneObject);
            return;
        }
        hands = Host.FindObjectOfType<Interactions>();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (hands?.carriedObject == SceneObject && !StoryProgress.IsSet(FoxCaps.GarageRewardFlag)) StoryProgress.Flag(FoxCaps.GarageRewardFlag);
    }
}
