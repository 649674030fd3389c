using Foxglade.Engine.Storage;

namespace Foxglade.Engine.Core;

/// <summary>What a host is started with.</summary>
/// <param name="Folders">The game data, persistent data and application data folders.</param>
/// <param name="Language">The device language as a tag such as "en", "pt-BR" or "zh-Hant".</param>
/// <param name="Seed">Fixes every random choice when set.</param>
/// <param name="Log">A log to use instead of the console and "Player.log".</param>
public sealed record HostOptions(GameFolders Folders, string Language = "en", int? Seed = null, GameLog? Log = null);
