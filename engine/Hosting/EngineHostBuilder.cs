using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Input;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.UI;

namespace Foxglade.Engine.Hosting;

/// <summary>The one place a host is put together: its devices, options and the systems it runs, named one by one.</summary>
/// <remarks>The player, the tests' <see cref="HeadlessHost"/> and the benchmarks all build their hosts here.</remarks>
public sealed class EngineHostBuilder(HostDevices devices, HostOptions options)
{
    private readonly List<(Type Type, Func<EngineHost, object> Create, bool OnFirstUse)> systems = [];

    /// <summary>Adds a system made when the host is built, in the order added.</summary>
    public EngineHostBuilder AddSystem<T>(Func<EngineHost, T> create) where T : class
    {
        systems.Add((typeof(T), create, false));
        return this;
    }

    /// <summary>Adds a system made the first time something asks for it or a component it keeps starts running.</summary>
    public EngineHostBuilder AddSystemOnFirstUse<T>(Func<EngineHost, T> create) where T : class
    {
        systems.Add((typeof(T), create, true));
        return this;
    }

    /// <summary>Adds the engine's systems: input and the GUI from the first frame; the 3D view, UI canvases, physics and the audio mix once used.</summary>
    public EngineHostBuilder AddStandardSystems() =>
        AddSystem(h => new InputManager(h))
            .AddSystem(h => new GuiSystem(h))
            .AddSystem(h => new SavedFilesDigest(h.Options.Folders))
            .AddSystemOnFirstUse(h => new SceneRenderer(h))
            .AddSystemOnFirstUse(h => new UISystem(h))
            .AddSystemOnFirstUse(h => new PhysicsWorld(h))
            .AddSystemOnFirstUse(h => new AudioMixer(h));

    /// <summary>Makes the host, current on this thread, with its systems.</summary>
    public EngineHost Build()
    {
        var host = new EngineHost(devices.Window, [devices.Input, devices.Draw2D, devices.Render3D, devices.Audio, devices.FontMetrics], options);
        foreach (var (type, create, onFirstUse) in systems)
        {
            if (onFirstUse) host.AddSystemOnFirstUse(type, create);
            else host.AddSystem(create(host));
        }
        return host;
    }
}
