namespace Drovik.Engine.Core;

/// <summary>A scene: its name and the builder that makes its objects in a fresh world state.</summary>
public sealed record SceneDefinition(string Name, Action<World> Build);
