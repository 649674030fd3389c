using Foxglade.Engine.Input;

namespace Foxglade.Game.Options;

/// <summary>A gameplay action the player can rebind, with the key and gamepad button the game reads for it.</summary>
/// <param name="Id">The action's name in the save file's tags.</param>
/// <param name="Label">Its English name on the controls page.</param>
/// <param name="Key">The key the game's code reads; the player's key is read as this one.</param>
/// <param name="Button">The gamepad button the game's code reads, if the action has one (walking uses the stick).</param>
public sealed record GameControl(string Id, string Label, KeyCode Key, GamepadButton? Button);
