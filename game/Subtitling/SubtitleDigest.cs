using Foxglade.Engine.Core;

namespace Foxglade.Game.Subtitling;

/// <summary>The "subtitles" part of the state digest: the queued lines with their timing and slots.</summary>
public sealed class SubtitleDigest : IStateDigestSource
{
    /// <inheritdoc/>
    public string DigestName => "subtitles";

    /// <inheritdoc/>
    public void AddTo(StateDigest digest)
    {
        foreach (var line in Subtitles.subtitles)
        {
            digest.Add(line.message);
            digest.Add(line.created);
            digest.Add(line.duration);
            digest.Add(line.position);
            digest.Add(line.isMoving);
        }
    }
}
