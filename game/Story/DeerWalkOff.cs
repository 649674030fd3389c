using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.StateMachines;

namespace Foxglade.Game.Story;

/// <summary>Watches the grazing deer: when the fox first comes near it tells the "Deer" machine, and on <see cref="WalkOff"/> it walks the deer away from the fox for a while.</summary>
/// <remarks>The deer is the object named <see cref="DeerName"/>; it is steered through its public MoveDeerForward(horizontal, forward, yaw), one request a frame.</remarks>
public sealed class DeerWalkOff : Component
{
    private SceneObject? deer;
    private SceneObject? fox;
    private Action<float, float, float>? steer;
    private double walkUntil = double.NegativeInfinity;
    private float heading;
    private bool noticed;

    /// <summary>The deer's object name.</summary>
    public string DeerName = "Deer";

    /// <summary>How near the fox comes before the deer notices it, in metres.</summary>
    public float NoticeDistance = 14f;

    /// <summary>Seconds the deer walks.</summary>
    public float WalkSeconds = 9f;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        deer = Host.Find(DeerName);
        fox = Host.FindWithTag("Player");
        foreach (var part in deer?.Components ?? [])
        {
            try
            {
                steer = OperationBinding.Bind<float, float, float>(part, "MoveDeerForward");
                break;
            }
            catch (MissingOperationException)
            {
            }
        }
        // A glade without its deer simply has no deer to walk off.
        if (deer is not null && steer is null) Log.Warning($"Story: {DeerName} has no MoveDeerForward; it will not walk off.");
    }

    /// <summary>Starts the deer's walk away from the fox.</summary>
    public void WalkOff()
    {
        if (deer is null || fox is null) return;
        var away = deer.Transform.Position - fox.Transform.Position;
        // The engine's yaw turns forward (−Z) towards −X as it grows.
        heading = MathF.Atan2(-away.X, -away.Z) * 180f / MathF.PI;
        walkUntil = Host.Time.Time + WalkSeconds;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (deer is null || fox is null) return;
        if (!noticed && Vector3.Distance(deer.Transform.Position, fox.Transform.Position) < NoticeDistance)
        {
            noticed = true;
            StateMachine.Find(SceneObject, "Deer")?.SendEvent("FoxNear");
        }
        if (Host.Time.Time < walkUntil) steer?.Invoke(0f, 1f, heading);
    }
}
