namespace Foxglade.Engine.Core;

/// <summary>An entry of the build list: a scene's name and the code that builds it.</summary>
/// <param name="Name">The scene's name.</param>
/// <param name="Build">Creates the scene's objects and sets their values; hooks run only after it returns.</param>
public sealed record SceneDefinition(string Name, Action<Scene> Build);
