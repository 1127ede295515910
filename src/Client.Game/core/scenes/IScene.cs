namespace Zorvikar.Client.Core.Scenes;

/// <summary>The root of one engine scene of the client.</summary>
public interface IScene
{
    event SceneEvent? SceneAwakeEvent;

    event SceneEvent? SceneStartEvent;

    SceneState GetState();

    /// <summary>The build index of the engine's active scene; -1 for a scene not in the build.</summary>
    int GetSceneIndex();
}
