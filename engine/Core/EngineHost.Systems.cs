using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;

namespace Foxglade.Engine.Core;

public sealed partial class EngineHost
{
    private readonly List<object> systems = [];
    private readonly List<IInputStage> inputStages = [];
    private readonly List<IPhysicsStage> physicsStages = [];
    private readonly List<IDrawStage> drawStages = [];
    private readonly List<IGuiPassListener> guiListeners = [];

    /// <summary>This frame's raw keyboard, mouse, gamepad and touch state.</summary>
    public RawInput Input { get; } = new();

    /// <summary>Adds a system; it joins every frame stage whose interface it implements.</summary>
    public T AddSystem<T>(T system) where T : class
    {
        systems.Add(system);
        if (system is IInputStage i) inputStages.Add(i);
        if (system is IPhysicsStage p) physicsStages.Add(p);
        if (system is IDrawStage d)
        {
            drawStages.Add(d);
            drawStages.Sort((a, b) => a.DrawOrder.CompareTo(b.DrawOrder));
        }
        if (system is IGuiPassListener g) guiListeners.Add(g);
        return system;
    }

    /// <summary>The first system of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>() where T : class
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>The system of type <typeparamref name="T"/>, created and added on first use.</summary>
    public T System<T>(Func<EngineHost, T> create) where T : class => GetSystem<T>() ?? AddSystem(create(this));
}
