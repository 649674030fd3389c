using Foxglade.Engine.Core;
using Foxglade.Engine.Screen;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Settings;

/// <summary>Fills a drop-down with the screen's resolutions and switches to the one picked, full screen.</summary>
/// <remarks>
/// The listener is bound before the options are added, so filling the list applies each entry in turn and the last
/// one ends applied; an entry the drop-down already shows applies nothing.
/// </remarks>
public sealed class Screenresolutions : Component
{
    /// <summary>The screen's supported resolutions, read on start.</summary>
    public ScreenResolution[] resolutions = [];

    /// <summary>The drop-down this fills and listens to.</summary>
    public Dropdown? dropdownMenu;

    /// <summary>The resolution as "width x height".</summary>
    public static string ResToString(ScreenResolution res) => $"{res.Width} x {res.Height}";

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (dropdownMenu is null) return;
        resolutions = [.. ScreenService.Of(Host).SupportedResolutions];
        dropdownMenu.Options.Clear();
        dropdownMenu.ValueChanged += _ => ApplySelected();
        for (int i = 0; i < resolutions.Length; i++)
        {
            dropdownMenu.Options.Add(ResToString(resolutions[i]));
            dropdownMenu.Value = i;
        }
        dropdownMenu.RefreshShownValue();
    }

    private void ApplySelected()
    {
        int index = dropdownMenu!.Value;
        // Options added by others can reach past the list (the platform may report none): such a pick changes nothing.
        if (index >= resolutions.Length) return;
        var res = resolutions[index];
        ScreenService.Of(Host).SetResolution(res.Width, res.Height, fullScreen: true);
    }
}
