/*
 * Writes the UI events its object receives to a list that the creator supplies, so a test can
 * compare their order as plain text. The handlers all go through Add, which writes the line and
 * then uses the event if its kind is in Consume. Clicks and moves first store their details in
 * lists of their own.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.UI;

namespace Foxglade.Tests.UI;

/// <summary>Records every UI event its object receives as "name:kind", and can mark chosen kinds used.</summary>
internal sealed class EventLog : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IUpdateSelectedHandler, ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>
    /// Logs given the same list interleave their lines, which shows the order of events across
    /// objects; the name in front tells them apart.
    /// </summary>
    public required List<string> Lines { get; init; }

    /// <summary>
    /// Holds kinds spelled as the handlers pass them, such as "init-drag"; any other spelling
    /// matches nothing and raises no error.
    /// </summary>
    public HashSet<string> Consume { get; init; } = [];

    public List<(MoveDirection Direction, float Time)> Moves { get; } = [];

    public List<int> ClickCounts { get; } = [];

    public void OnPointerEnter(PointerEventData e) => Add("enter", e);
    public void OnPointerExit(PointerEventData e) => Add("exit", e);
    public void OnPointerDown(PointerEventData e) => Add("down", e);
    public void OnPointerUp(PointerEventData e) => Add("up", e);
    public void OnPointerClick(PointerEventData e)
    {
        ClickCounts.Add(e.ClickCount);
        Add("click", e);
    }
    public void OnInitializePotentialDrag(PointerEventData e) => Add("init-drag", e);
    public void OnBeginDrag(PointerEventData e) => Add("begin-drag", e);
    public void OnDrag(PointerEventData e) => Add("drag", e);
    public void OnEndDrag(PointerEventData e) => Add("end-drag", e);
    public void OnDrop(PointerEventData e) => Add("drop", e);
    public void OnUpdateSelected(BaseEventData e) => Add("update", e);
    public void OnSelect(BaseEventData e) => Add("select", e);
    public void OnDeselect(BaseEventData e) => Add("deselect", e);
    public void OnSubmit(BaseEventData e) => Add("submit", e);
    public void OnCancel(BaseEventData e) => Add("cancel", e);
    public void OnMove(AxisEventData e)
    {
        // Takes the unscaled time as the event arrives, so a test can measure the gaps between
        // repeated moves whatever the time scale.
        Moves.Add((e.MoveDir, (float)Host.Time.UnscaledTime));
        Add("move", e);
    }

    private void Add(string kind, BaseEventData e)
    {
        // Updates arrive every frame; only a consumed one is worth a line.
        if (kind != "update" || Consume.Contains(kind)) Lines.Add($"{Name}:{kind}");
        // Comes after the line is written, so a consumed event is logged too. With "update" in
        // Consume, each update gives a line and is used; without it, neither happens.
        if (Consume.Contains(kind)) e.Use();
    }
}
