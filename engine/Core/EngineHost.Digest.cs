namespace Foxglade.Engine.Core;

public sealed partial class EngineHost
{
    private readonly List<IStateDigestSource> digestSources = [];

    /// <summary>Hashes of the state a scripted run must repeat: the clock and scenes, every object's placement, then each digest source's part by name.</summary>
    /// <remarks>Two runs of one script, seed and build agree on every part at every frame; the first part that differs says where they parted.</remarks>
    public IReadOnlyList<(string Name, ulong Value)> StateDigest()
    {
        var parts = new List<(string, ulong)>();
        var clock = new StateDigest();
        clock.Add(Time.FrameCount);
        clock.Add(Time.Time);
        clock.Add(Time.FixedTime);
        foreach (var scene in Scenes.AllScenes()) clock.Add(scene.Name);
        clock.Add(Scenes.Active?.Name);
        parts.Add(("clock", clock.Value));
        var placements = new StateDigest();
        foreach (var scene in Scenes.AllScenes())
            foreach (var obj in scene.AllObjects())
            {
                placements.Add(obj.Name);
                placements.Add(obj.ActiveSelf);
                placements.Add(obj.Transform.LocalPosition);
                placements.Add(obj.Transform.LocalRotation);
            }
        parts.Add(("objects", placements.Value));
        foreach (var source in digestSources.OrderBy(s => s.DigestName, StringComparer.Ordinal))
        {
            var part = new StateDigest();
            source.AddTo(part);
            parts.Add((source.DigestName, part.Value));
        }
        return parts;
    }
}
