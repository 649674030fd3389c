namespace Foxglade.Engine.Packages.ConsoleUsers;

/// <summary>An event of a console's user service.</summary>
/// <param name="Type">The platform's code for what happened to the user.</param>
/// <param name="UserId">The platform's id of the user it happened to.</param>
public readonly record struct UserServiceEvent(uint Type, uint UserId);
