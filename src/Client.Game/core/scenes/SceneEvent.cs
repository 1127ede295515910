namespace Zorvikar.Client.Core.Scenes;

/// <summary>A scene woke or started.</summary>
public delegate void SceneEvent(IScene scene);
