using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ConsoleUsers;

namespace Foxglade.Game.UI;

/// <summary>Points the menus' input module at the desktop's controls, and holds the hook by which a console's user service would re-bind the UI to the primary user.</summary>
public class UIInputUserManager : Component
{
    private const uint UserEventThatRebinds = 1;

    // The watched console user; nothing on the desktop sets one, so it stays the first.
    private const uint m_InputUserID = 0;
    private int m_InputUserSlot = -1;

    /// <summary>The controller slot of the watched user; -1 for none.</summary>
    public int InputUserSlot => m_InputUserSlot;

    /// <summary>Handler for the user service's events: event 1 for the watched user re-binds the UI to the primary user.</summary>
    public void OnUserServiceEvent(uint eventType, uint userid)
    {
        if (eventType == UserEventThatRebinds && userid == m_InputUserID) AssignPrimaryUserToUIInput();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (GetComponent<PS4InputModule>() is { } module) module.m_AxisNameSuffix = "_PC";
        ConsoleUserService.Of(Host).UserEvent += OnUserEvent;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => ConsoleUserService.Of(Host).UserEvent -= OnUserEvent;

    private void OnUserEvent(UserServiceEvent e) => OnUserServiceEvent(e.Type, e.UserId);

    // No platform here reports a primary user.
    private static int FindPrimaryUserSlot() => -1;

    private void SetInputUserSlot(int userSlot) => m_InputUserSlot = userSlot;

    private void AssignPrimaryUserToUIInput()
    {
        int slot = FindPrimaryUserSlot();
        if (slot < 0)
        {
            Host.Log.Error("Unable to find primary user slot for UI input.");
            return;
        }
        SetInputUserSlot(slot);
    }
}
