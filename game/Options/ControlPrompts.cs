using Foxglade.Engine.Core;
using Foxglade.Engine.Input;
using Foxglade.Engine.Screen;

namespace Foxglade.Game.Options;

/// <summary>Puts the player's own controls into prompt and hint texts: "{Interact}" becomes the key bound to that
/// action and "{Interact.pad}" its gamepad button, named as the controls page names them.</summary>
/// <remarks>The texts keep the marks in every language, so a rebind never needs a new translation.</remarks>
public static class ControlPrompts
{
    /// <summary>The text with every action's marks filled in; marks of unknown actions stay as they are.</summary>
    public static string Fill(string text, ControlBindings bindings, SystemLanguage language, ControlNames.PadFamily family)
    {
        if (!text.Contains('{')) return text;
        for (int i = 0; i < ControlBindings.Controls.Count; i++)
        {
            string id = ControlBindings.Controls[i].Id;
            text = text.Replace("{" + id + "}", ControlNames.Key(bindings.KeyOf(i), language), StringComparison.Ordinal);
            if (bindings.ButtonOf(i) is { } button)
                text = text.Replace("{" + id + ".pad}", ControlNames.Button(button, family), StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>The text filled in with the host's bindings, interface language and pad.</summary>
    public static string Fill(string text, EngineHost host) =>
        Fill(text, PlayerOptions.Of(host).Bindings, ScreenService.Of(host).InterfaceLanguage, ControlNames.FamilyOf(host.Input));
}
