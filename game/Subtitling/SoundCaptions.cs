using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Game.Options;
using Foxglade.Game.Translations;

namespace Foxglade.Game.Subtitling;

/// <summary>Short captions for the sounds that matter, in the hint style and the device language, shown only while
/// the player has sound captions on.</summary>
public static class SoundCaptions
{
    /// <summary>A twig snapping close by.</summary>
    public const string TwigSnaps = "[A twig snaps nearby]";

    /// <summary>The timber machine starting up.</summary>
    public const string MachineStarts = "[The saw starts up]";

    /// <summary>A window pane breaking.</summary>
    public const string GlassBreaks = "[Glass breaks]";

    /// <summary>China breaking.</summary>
    public const string ChinaBreaks = "[China shatters]";

    /// <summary>A door that will not open.</summary>
    public const string DoorLocked = "[The door is locked]";

    private static readonly Color HintColor = new(0.66f, 0.82f, 1f);

    /// <summary>Shows <paramref name="caption"/> (one of this class's texts) if the player has captions on.</summary>
    public static void Show(EngineHost host, string caption)
    {
        if (!PlayerOptions.Of(host).SoundCaptions) return;
        string text = MenuTranslations.For(caption, ScreenService.Of(host).InterfaceLanguage);
        Subtitles.show(text, 2.5f, HintColor);
    }
}
