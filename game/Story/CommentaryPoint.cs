using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Game.Subtitling;

namespace Foxglade.Game.Story;

/// <summary>A developer commentary orb: walking into it speaks its line. It lives under the "Commentary" object, so it is there only while commentary is on.</summary>
public sealed class CommentaryPoint : Component, ITriggerEnterHandler
{
    private double spokenAt = double.NegativeInfinity;

    /// <summary>The subtitle ID spoken.</summary>
    public string LineId = "comm_1";

    /// <summary>Seconds before walking in again speaks the line again, so circling the orb does not stack copies.</summary>
    public float Rest = 20f;

    /// <inheritdoc/>
    public void OnTriggerEnter(Collider other)
    {
        if (!StoryDirector.IsPlayer(other.SceneObject) || Host.Time.Time < spokenAt + Rest) return;
        spokenAt = Host.Time.Time;
        Subtitles.showByID(LineId);
        Log.Info($"Story: commentary {LineId}");
    }
}
