using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.InputMapping;
using Foxglade.Engine.Packages.StateMachines;
using Foxglade.Engine.UI;

namespace Foxglade.Game.Debug;

/// <summary>Opens the hidden debug panel (this object's first child) when player 0 enters the sequence of <see cref="cheatCode"/> while holding "UIDebug".</summary>
/// <remarks>A press of any other button starts the sequence over; the expected action pressed without "UIDebug" held leaves it where it is.</remarks>
public sealed class OpenDebugMenu : Component
{
    /// <summary>The input-mapping actions of the sequence, in order.</summary>
    public string[] cheatCode = [];

    /// <summary>How many steps of the sequence have been entered.</summary>
    public int index;

    private MappingPlayer? player;
    private GlobalVariable<bool>? debugSpeedFox;
    private SceneObject? panel;
    private Button? buttonToSelect;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        player = MappingPlayers.Of(Host).Get(0);
        panel = Transform.GetChild(0).SceneObject;
        buttonToSelect = panel.Transform.GetChild(0).SceneObject.GetComponent<Button>();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        index = 0;
        debugSpeedFox = GlobalVariables.Of(Host).Bool("DebugFast");
        debugSpeedFox.Value = false;
        panel!.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (cheatCode.Length == 0) return;
        if (player!.GetAnyButtonDown())
        {
            if (!player.GetButtonDown(cheatCode[index])) index = 0;
            else if (player.GetButton("UIDebug")) index++;
        }
        if (index == cheatCode.Length)
        {
            debugSpeedFox!.Value = true;
            panel!.SetActive(true);
            buttonToSelect?.Select();
            index = 0;
        }
    }

    /// <summary>Opens the panel without the sequence, for touch devices; nothing is selected.</summary>
    public void DebugMobile()
    {
        debugSpeedFox!.Value = true;
        panel!.SetActive(true);
    }
}
