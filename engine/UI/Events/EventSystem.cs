using Foxglade.Engine.Core;

namespace Foxglade.Engine.UI;

/// <summary>Holds the UI's selection and, every frame, lets its input modules turn input into UI events.</summary>
/// <remarks>
/// Each frame: every enabled input module on the same object samples input (<see cref="BaseInputModule.UpdateModule"/>);
/// the first supported module that asks to be active becomes the active one (or, while none is, the first supported module);
/// then the active module processes the frame.
/// </remarks>
public sealed class EventSystem : Component
{
    private readonly BaseEventData selectionEvent = new();
    private SceneObject? selected;

    /// <summary>The object selected when a module finds no selection to restore.</summary>
    public SceneObject? FirstSelectedObject { get; set; }

    /// <summary>Whether input modules send move, submit and cancel events.</summary>
    public bool SendNavigationEvents { get; set; } = true;

    /// <summary>How far, in screen pixels, a pointer must move from its press before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>The selection; null when there is none or it was removed.</summary>
    public SceneObject? CurrentSelectedObject => selected is { IsDestroyed: false } ? selected : null;

    /// <summary>True while a selection change is sending its deselect and select events.</summary>
    public bool AlreadySelecting { get; private set; }

    /// <summary>The module that processed the last frame, or null.</summary>
    public BaseInputModule? CurrentInputModule { get; private set; }

    /// <summary>The event system in charge of <paramref name="host"/>'s UI, or null.</summary>
    public static EventSystem? Current(EngineHost host) => host.GetSystem<UISystem>()?.EventSystem;

    /// <summary>Makes <paramref name="obj"/> the selection: deselect goes to the old one, then select to the new one.</summary>
    /// <remarks>Nothing happens when it is the selection already, or while a change is under way.</remarks>
    public void SetSelection(SceneObject? obj, BaseEventData? eventData = null)
    {
        if (AlreadySelecting || obj == CurrentSelectedObject) return;
        if (eventData is null)
        {
            selectionEvent.Reset();
            eventData = selectionEvent;
        }
        AlreadySelecting = true;
        try
        {
            UIEvents.Send(CurrentSelectedObject, eventData, UIEvents.Deselect);
            selected = obj;
            UIEvents.Send(obj, eventData, UIEvents.Select);
        }
        finally
        {
            AlreadySelecting = false;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        if (CurrentInputModule is { } module)
        {
            CurrentInputModule = null;
            module.DeactivateModule();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        if (Current(Host) != this) return;
        if (CurrentInputModule is { IsActiveAndEnabled: false } gone)
        {
            CurrentInputModule = null;
            gone.DeactivateModule();
        }
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is BaseInputModule { IsActiveAndEnabled: true } m) m.UpdateModule();

        BaseInputModule? chosen = null, firstSupported = null;
        for (int i = 0; i < components.Count && chosen is null; i++)
        {
            if (components[i] is not BaseInputModule { IsActiveAndEnabled: true } m || !m.IsModuleSupported()) continue;
            firstSupported ??= m;
            if (m.ShouldActivateModule()) chosen = m;
        }
        if (chosen is null && CurrentInputModule is null) chosen = firstSupported;
        if (chosen is not null && chosen != CurrentInputModule) ChangeModule(chosen);
        CurrentInputModule?.Process();
    }

    private void ChangeModule(BaseInputModule module)
    {
        var old = CurrentInputModule;
        old?.DeactivateModule();
        CurrentInputModule = module;
        module.ActivateModule();
    }
}
