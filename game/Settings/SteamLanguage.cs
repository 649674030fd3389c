using Foxglade.Engine.Core;

namespace Foxglade.Game.Settings;

/// <summary>The store client's language and achievement data; kept for scene data, read by nothing.</summary>
public sealed class SteamLanguage : Component
{
    private const string English = "english";

    /// <summary>The store client's language code; "english" until set.</summary>
    public static string currentLanguage = English;

    /// <summary>The achievement IDs of this build.</summary>
    public string[] achievementIds = [];

    /// <summary>A language code to try instead of the client's.</summary>
    public string debugLanguageSetting = "";

    static SteamLanguage() => ClassWideState.Register(() => currentLanguage = English);
}
