using System.Numerics;
using Foxglade.Engine.Input;
using Foxglade.Engine.UI;

namespace Foxglade.Game.UI;

/// <summary>The menus' input module: a controller's axes and buttons navigate, and touches (or the left mouse button where there is no touch) point.</summary>
/// <remarks>
/// Every input name is a base name followed by <see cref="m_AxisNameSuffix"/>, so one module can follow one user's
/// controller. Each frame: update-selected, then a move (or else submit and cancel), then the pointers, whose press,
/// click, drag and drop the engine's <see cref="PointerInputModule"/> handles.
/// </remarks>
public class PS4InputModule : PointerInputModule
{
    // The engine's approximate float comparison with zero: a magnitude below eight times the smallest positive float.
    private const float ZeroTolerance = 8f * float.Epsilon;

    private readonly InputName horizontalName = new(), verticalName = new(), submitName = new(), cancelName = new();

    private float m_PrevActionTime;
    private Vector2 m_LastMoveVector;
    private int m_ConsecutiveMoveCount;
    private bool m_IsRepeating;
    private Vector2 m_LastMousePosition;
    private Vector2 m_MousePosition;

    /// <summary>Whether touches (or the mouse standing in for a touch) are processed at all.</summary>
    public bool m_EnableTouchPadButton = true;

    /// <summary>Base name of the horizontal navigation axis.</summary>
    public string m_HorizontalAxis = "Horizontal";

    /// <summary>Base name of the vertical navigation axis.</summary>
    public string m_VerticalAxis = "Vertical";

    /// <summary>Base name of the submit button.</summary>
    public string m_SubmitButton = "Submit";

    /// <summary>Base name of the cancel button.</summary>
    public string m_CancelButton = "Cancel";

    /// <summary>Appended to each base name whenever input is read; changing it switches the UI to another user's controller.</summary>
    public string m_AxisNameSuffix = "_0";

    /// <summary>Navigation repeat rate, moves per second.</summary>
    public float m_RepeatSpeed = 4.0f;

    /// <summary>Seconds a direction is held before it starts repeating.</summary>
    public float m_RepeatDelay = 0.25f;

    private string HorizontalName => horizontalName.Of(m_HorizontalAxis, m_AxisNameSuffix);

    private string VerticalName => verticalName.Of(m_VerticalAxis, m_AxisNameSuffix);

    private string SubmitName => submitName.Of(m_SubmitButton, m_AxisNameSuffix);

    private string CancelName => cancelName.Of(m_CancelButton, m_AxisNameSuffix);

    /// <inheritdoc/>
    public override bool IsModuleSupported() => true;

    /// <inheritdoc/>
    public override bool ShouldActivateModule()
    {
        if (!base.ShouldActivateModule()) return false;
        if (UseFakeInput() && (Input.GetMouseButtonDown(MouseButton.Left) || (m_MousePosition - m_LastMousePosition).LengthSquared() > 0f))
            return true;
        return Input.GetButtonDown(SubmitName) || Input.GetButtonDown(CancelName)
            || !IsZero(Input.GetAxisRaw(HorizontalName)) || !IsZero(Input.GetAxisRaw(VerticalName));
    }

    /// <inheritdoc/>
    public override void ActivateModule()
    {
        base.ActivateModule();
        m_MousePosition = m_LastMousePosition = Input.MousePosition;
        var selection = EventSystem.CurrentSelectedObject ?? EventSystem.FirstSelectedObject;
        EventSystem.SetSelection(selection, GetBaseEventData());
    }

    /// <inheritdoc/>
    public override void DeactivateModule()
    {
        base.DeactivateModule();
        ClearSelection();
    }

    /// <inheritdoc/>
    public override void UpdateModule()
    {
        m_LastMousePosition = m_MousePosition;
        m_MousePosition = Input.MousePosition;
    }

    /// <summary>Whether the left mouse button stands in for a touch: the platform reports no touch support.</summary>
    public bool UseFakeInput() => !Input.TouchSupported;

    /// <inheritdoc/>
    public override void Process()
    {
        bool usedEvent = SendUpdateEventToSelectedObject();
        if (EventSystem.SendNavigationEvents && !usedEvent)
        {
            if (!SendMoveEventToSelectedObject()) SendSubmitEventToSelectedObject();
        }
        if (!m_EnableTouchPadButton) return;
        if (UseFakeInput()) FakeTouches();
        else ProcessTouchEvents();
    }

    /// <summary>Sends update-selected to the selection; true when it was used.</summary>
    protected bool SendUpdateEventToSelectedObject()
    {
        var selected = EventSystem.CurrentSelectedObject;
        if (selected is null) return false;
        var data = GetBaseEventData();
        UIEvents.Send(selected, data, UIEvents.UpdateSelected);
        return data.Used;
    }

    /// <summary>Sends a move to the selection when one is due (at once, after the repeat delay, then at the repeat rate); true when it was used.</summary>
    protected bool SendMoveEventToSelectedObject()
    {
        float time = (float)Host.Time.UnscaledTime;
        var movement = GetRawMoveVector();
        if (IsZero(movement.X) && IsZero(movement.Y))
        {
            m_PrevActionTime = time;
            m_LastMoveVector = movement;
            m_ConsecutiveMoveCount = 0;
            m_IsRepeating = false;
            return false;
        }
        float similarity = Vector2.Dot(movement, m_LastMoveVector);
        if (m_IsRepeating && !Input.GetButtonDown(HorizontalName) && !Input.GetButtonDown(VerticalName))
        {
            float due = similarity > 0f && m_ConsecutiveMoveCount == 1
                ? m_PrevActionTime + m_RepeatDelay
                : m_PrevActionTime + 1f / m_RepeatSpeed;
            if (!(time > due)) return false;
        }
        var axisEvent = GetAxisEventData(movement.X, movement.Y, 0f);
        UIEvents.Send(EventSystem.CurrentSelectedObject, axisEvent, UIEvents.Move);
        m_ConsecutiveMoveCount = similarity > 0f ? m_ConsecutiveMoveCount + 1 : 1;
        m_PrevActionTime = time;
        m_LastMoveVector = movement;
        m_IsRepeating = true;
        return axisEvent.Used;
    }

    /// <summary>Sends submit, then cancel, to the selection for the buttons pressed this frame; true when the record was used.</summary>
    protected bool SendSubmitEventToSelectedObject()
    {
        if (EventSystem.CurrentSelectedObject is null) return false;
        var data = GetBaseEventData();
        // Alt+Enter switches full screen on the desktop; it is not also a press of the selected button.
        bool altHeld = Host.Input.IsKeyDown(KeyCode.LeftAlt) || Host.Input.IsKeyDown(KeyCode.RightAlt);
        if (Input.GetButtonDown(SubmitName) && !altHeld) UIEvents.Send(EventSystem.CurrentSelectedObject, data, UIEvents.Submit);
        // Submit may have moved the selection; cancel goes to whatever is selected now.
        if (Input.GetButtonDown(CancelName)) UIEvents.Send(EventSystem.CurrentSelectedObject, data, UIEvents.Cancel);
        return data.Used;
    }

    private Vector2 GetRawMoveVector()
    {
        float x = Input.GetAxisRaw(HorizontalName), y = Input.GetAxisRaw(VerticalName);
        if (Input.GetButtonDown(HorizontalName)) x = x < 0f ? -1f : x > 0f ? 1f : 0f;
        if (Input.GetButtonDown(VerticalName)) y = y < 0f ? -1f : y > 0f ? 1f : 0f;
        return new Vector2(x, y);
    }

    private static bool IsZero(float value) => MathF.Abs(value) < ZeroTolerance;
}
