using Foxglade.Engine.Core;

namespace Foxglade.Engine.Packages.ConsoleUsers;

/// <summary>A console's user service: it reports users signing in and out, with a type and a user id.</summary>
/// <remarks>The desktop has no console users, so only a platform layer or a test raises events here.</remarks>
public sealed class ConsoleUserService
{
    /// <summary>The user service of <paramref name="host"/>, created on first use.</summary>
    public static ConsoleUserService Of(EngineHost host) => host.System(_ => new ConsoleUserService());

    /// <summary>Raised for each user event, on the main thread.</summary>
    public event Action<UserServiceEvent>? UserEvent;

    /// <summary>Reports a user event to every listener.</summary>
    public void Raise(uint type, uint userId) => UserEvent?.Invoke(new UserServiceEvent(type, userId));
}
