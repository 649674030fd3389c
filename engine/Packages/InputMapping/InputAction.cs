using Foxglade.Engine.Input;

namespace Foxglade.Engine.Packages.InputMapping;

/// <summary>A named action of an action map and the keys and gamepad buttons bound to it.</summary>
/// <param name="Name">The name the game reads, such as "Jump" or "UIDebug".</param>
/// <param name="Controls">The controls; any of them presses the action.</param>
public sealed record InputAction(string Name, InputControl[] Controls);
