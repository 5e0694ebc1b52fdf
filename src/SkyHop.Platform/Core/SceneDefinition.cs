namespace SkyHop.Platform.Core;

/// <summary>A scene the engine can load: its name and the code that builds its objects.</summary>
/// <param name="Name">Name the scene is loaded by; case-sensitive.</param>
/// <param name="Build">Creates the scene's objects; their handlers run only after it returns.</param>
public sealed record SceneDefinition(string Name, Action<Engine> Build);
