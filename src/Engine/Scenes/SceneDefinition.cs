namespace Zorvikar.Engine.Scenes;

/// <summary>A scene registered in code: its build index, name and the builder that creates its objects.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Scene> Build);
