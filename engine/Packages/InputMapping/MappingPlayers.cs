using Foxglade.Engine.Core;

namespace Foxglade.Engine.Packages.InputMapping;

/// <summary>The input-mapping package of a host: its players, each with the default action map.</summary>
public sealed class MappingPlayers
{
    private readonly EngineHost host;
    private readonly Dictionary<int, MappingPlayer> players = [];

    private MappingPlayers(EngineHost host) => this.host = host;

    /// <summary>The package of a host, created on first use.</summary>
    public static MappingPlayers Of(EngineHost host) => host.System(h => new MappingPlayers(h));

    /// <summary>Player <paramref name="id"/> of the host running on this thread.</summary>
    public static MappingPlayer Player(int id) => Of(EngineHost.Current).Get(id);

    /// <summary>Player <paramref name="id"/>, reading gamepad <paramref name="id"/> (and the keyboard for player 0).</summary>
    public MappingPlayer Get(int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        if (!players.TryGetValue(id, out var p)) players[id] = p = new MappingPlayer(host, id, ActionMap.CreateDefault());
        return p;
    }
}
