using Foxglade.Engine.Core;

namespace Foxglade.Game.Settings;

/// <summary>Keeps the minutes-and-seconds readout on its object showing the game time played, while the readout shows.</summary>
public sealed class TimePlayed : Component
{
    private SetMinutesSeconds? readout;

    /// <inheritdoc/>
    protected override void OnStart() => readout = GetComponent<SetMinutesSeconds>();

    /// <inheritdoc/>
    protected override void OnUpdate() => readout?.SetMinutesSecondsUI((float)Host.Time.Time);
}
