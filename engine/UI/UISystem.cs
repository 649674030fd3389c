using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Platform;

namespace Foxglade.Engine.UI;

/// <summary>The host's retained UI: its canvases, event systems and selectables; lays canvases out, draws them and hit-tests them.</summary>
/// <remarks>
/// Layout runs once per frame before the first hit test and again before drawing, so changes made by hooks show the same
/// frame. Canvases draw by sort order; inside a canvas, parents draw before children and siblings in their order, and pointers
/// hit the last-drawn reachable graphic first.
/// </remarks>
public sealed class UISystem : IDrawStage, IComponentRegistry<Canvas>, IComponentRegistry<EventSystem>, IComponentRegistry<Selectable>
{
    private static readonly Comparison<CanvasPass> ByDrawingOrder = static (a, b) =>
        a.Canvas.SortOrder != b.Canvas.SortOrder ? a.Canvas.SortOrder.CompareTo(b.Canvas.SortOrder) : a.Sequence.CompareTo(b.Sequence);

    private readonly EngineHost host;
    private readonly IDraw2D draw;
    private readonly List<Canvas> canvases = [];
    private readonly List<EventSystem> eventSystems = [];
    private readonly List<Selectable> selectables = [];
    private readonly List<CanvasPass> passes = [];
    private readonly List<CanvasItem> items = [];
    private int laidOutFrame = -1;

    internal UISystem(EngineHost host)
    {
        this.host = host;
        draw = host.Device<IDraw2D>();
    }

    /// <summary>The UI of <paramref name="host"/>, created on first use.</summary>
    public static UISystem Of(EngineHost host) => host.System(h => new UISystem(h));

    /// <inheritdoc/>
    public int DrawOrder => IDrawStage.Canvases;

    /// <summary>The event system in charge: the first enabled one, or null.</summary>
    public EventSystem? EventSystem => eventSystems.Count > 0 ? eventSystems[0] : null;

    /// <summary>The enabled selectables, in the order they were enabled.</summary>
    public IReadOnlyList<Selectable> Selectables => selectables;

    void IComponentRegistry<Canvas>.Register(Canvas component) => canvases.Add(component);

    void IComponentRegistry<Canvas>.Unregister(Canvas component) => canvases.Remove(component);

    void IComponentRegistry<EventSystem>.Register(EventSystem component) => eventSystems.Add(component);

    void IComponentRegistry<EventSystem>.Unregister(EventSystem component) => eventSystems.Remove(component);

    void IComponentRegistry<Selectable>.Register(Selectable component) => selectables.Add(component);

    void IComponentRegistry<Selectable>.Unregister(Selectable component) => selectables.Remove(component);

    /// <summary>The topmost reachable graphic under a screen point, or an empty result.</summary>
    public RaycastResult Raycast(Vector2 screenPosition)
    {
        if (laidOutFrame != host.Time.FrameCount) Layout();
        for (int p = passes.Count - 1; p >= 0; p--)
        {
            var pass = passes[p];
            for (int i = pass.First + pass.Count - 1; i >= pass.First; i--)
            {
                var item = items[i];
                if (item.Reachable && item.Graphic.RaycastTarget && item.Rect.Contains(screenPosition))
                    return new RaycastResult(item.Graphic.SceneObject, item.Graphic, screenPosition);
            }
        }
        return new RaycastResult(null, null, screenPosition);
    }

    /// <inheritdoc/>
    public void Draw()
    {
        foreach (var s in selectables) s.RefreshVisuals();
        Layout();
        foreach (var pass in passes)
            for (int i = pass.First; i < pass.First + pass.Count; i++)
            {
                var item = items[i];
                item.Graphic.Draw(draw, item.Rect, item.Alpha, item.Scale);
            }
    }

    /// <summary>Lays every canvas out against the window as it is now.</summary>
    public void Layout()
    {
        laidOutFrame = host.Time.FrameCount;
        passes.Clear();
        items.Clear();
        var window = host.Window;
        var screen = new Rect(0, 0, window.Width, window.Height);
        foreach (var canvas in canvases)
            if (!HasCanvasAbove(canvas.SceneObject))
                passes.Add(new CanvasPass
                {
                    Canvas = canvas, Rect = screen, Scale = canvas.ScaleFor(screen.Width, screen.Height), Alpha = 1f, Reachable = true,
                    Sequence = passes.Count,
                });
        // Nested canvases found on the way are appended and laid out in turn.
        for (int p = 0; p < passes.Count; p++)
        {
            var pass = passes[p];
            pass.First = items.Count;
            Walk(pass.Canvas.SceneObject, pass.Rect, pass.Scale, pass.Alpha, pass.Reachable, screen, passRoot: true,
                topLevel: !HasCanvasAbove(pass.Canvas.SceneObject));
            pass.Count = items.Count - pass.First;
            passes[p] = pass;
        }
        passes.Sort(ByDrawingOrder);
    }

    private void Walk(SceneObject obj, Rect parentRect, float scale, float alpha, bool reachable, Rect screen, bool passRoot, bool topLevel)
    {
        var components = obj.Components;
        var rect = parentRect;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true } canvas when !passRoot:
                    passes.Add(new CanvasPass { Canvas = canvas, Rect = parentRect, Scale = scale, Alpha = alpha, Reachable = reachable, Sequence = passes.Count });
                    return;
                case RectLayout { Enabled: true } layout:
                    // A top-level canvas covers the window whatever its own layout says.
                    rect = topLevel ? screen : layout.Place(layout.RelativeToScreen ? screen : parentRect, scale);
                    layout.ScreenRect = rect;
                    break;
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    reachable &= group.BlocksPointerInput;
                    break;
            }
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true } graphic) items.Add(new CanvasItem(graphic, rect, alpha, scale, reachable));
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveSelf) Walk(child, rect, scale, alpha, reachable, screen, passRoot: false, topLevel: false);
        }
    }

    private static bool HasCanvasAbove(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { Enabled: true }) return true;
        return false;
    }
}
