using System.Globalization;
using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Settings;

/// <summary>Shows a duration as whole minutes and two-digit seconds in the texts of this object's second and third children.</summary>
public sealed class SetMinutesSeconds : Component
{
    /// <summary>The minutes text: the third child's text element.</summary>
    public TextElement? totalMinutes;

    /// <summary>The seconds text: the second child's text element.</summary>
    public TextElement? totalSeconds;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        totalMinutes = Transform.GetChild(2).SceneObject.GetComponent<TextElement>();
        totalSeconds = Transform.GetChild(1).SceneObject.GetComponent<TextElement>();
    }

    /// <summary>Shows <paramref name="clipLength"/> seconds, truncated toward zero; a negative length keeps its sign on the seconds.</summary>
    public void SetMinutesSecondsUI(float clipLength)
    {
        int seconds = (int)clipLength;
        int minutes = seconds / 60;
        seconds -= 60 * minutes;
        totalMinutes?.Text = minutes.ToString("0", CultureInfo.InvariantCulture);
        totalSeconds?.Text = seconds.ToString("00", CultureInfo.InvariantCulture);
    }
}
