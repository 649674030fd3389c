/*
 * Builds a one-scene headless game around the fox and gives tests short calls to move time, send
 * input and find components. The constructor registers the scene, loads it and lets the fox
 * settle, so Fox is set before a test can use it. Input is scripted for the next frame and takes
 * effect only when a step runs that frame.
 */
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Storage;
using Foxglade.Game.Character;
using Foxglade.Tests.Gui;
using Foxglade.Tests.Storage;

namespace Foxglade.Tests.Character;

/// <summary>Ground with the player's fox on it, facing north (uphill when the ground is tilted), and a camera behind it; steps of 0.02 s.</summary>
internal sealed class FoxWorld : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host;

    public FoxWorld(Action<Scene>? scenery = null, float groundTilt = 0f)
    {
        // Fixed glyph widths: the cap buttons lay out their labels.
        host = new HeadlessHost(new GameFolders(folder.Path, folder.Path, folder.Path), 0.02f, fontMetrics: new FixedAdvances());
        host.Engine.Scenes.Register(new SceneDefinition("Fox", scene =>
        {
            var ground = scene.Create("Ground");
            ground.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(groundTilt, 0, 0));
            // The centre lies half the height below the pivot, so the top face passes through the
            // origin. Any tilt then turns the ground about the point where the fox stands.
            ground.AddComponent(new BoxCollider { Size = new Vector3(60, 1, 60), Center = new Vector3(0, -0.5f, 0) });
            var camera = scene.Create("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.Position = new Vector3(0, 2, 4);
            camera.AddComponent(new Camera());
            Fox = FoxPrefab.Build(scene, new Vector3(0, 0.02f, 0));
            scenery?.Invoke(scene);
        }));
        host.Engine.Scenes.Load(0);
        // Thirty frames are 0.6 s, in which the fox drops its 0.02 units and comes to rest.
        Step(30);
    }

    public SceneObject Fox { get; private set; } = null!;

    public EngineHost Engine => host.Engine;


    public ThirdPersonCharacter Character => Fox.GetComponent<ThirdPersonCharacter>()!;

    public T Get<T>() where T : class => Fox.GetComponent<T>()!;

    public float Now => (float)Engine.Time.Time;

    public void Step(int frames = 1) => host.Step(frames);

    /// <summary>
    /// Rounding absorbs float error that a plain cast would cut down to one frame too few. Half a
    /// frame, 0.01 s, rounds to zero frames.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / 0.02f));

    public void StepUntil(Func<bool> condition, int maxFrames = 1000) => host.StepUntil(condition, maxFrames);

    /// <summary>
    /// Runs no frame itself, and the key stays down until Hold is called with false.
    /// </summary>
    public void Hold(KeyCode key, bool down) => host.Input.Script.At(Engine.Time.FrameCount + 1, i => i.SetKey(key, down));

    public void Press(KeyCode key)
    {
        host.Input.Script.At(Engine.Time.FrameCount + 1, i => i.QueueKeyPress(key));
        Step();
    }

    public void Click(float x, float y)
    {
        host.Input.Script.At(Engine.Time.FrameCount + 1, i => { i.SetMouse(new Vector2(x, y)); i.QueueMouseClick(MouseButton.Left); });
        Step(2);
    }

    /// <summary>Whether something was drawn in exactly this rectangle in the last frame (a button's box).</summary>
    public bool Drawn(Rect rect) => host.Drawing.Commands.Any(c => c.Rect == rect);

    public IEnumerable<string> Log => host.LogLines.Select(l => l.Message);

    public void Dispose()
    {
        // The host goes first because all its folders lie in the temporary one deleted next.
        host.Dispose();
        folder.Dispose();
    }
}
