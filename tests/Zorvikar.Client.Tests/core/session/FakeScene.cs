using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Tests.Core.Session;

/// <summary>A scene root of a given kind whose wake and start the test raises.</summary>
public sealed class FakeScene(SceneState state, int buildIndex = 1) : IScene
{
    public event SceneEvent? SceneAwakeEvent;

    public event SceneEvent? SceneStartEvent;

    public SceneState GetState() => state;

    public int GetSceneIndex() => buildIndex;

    public void Awake() => SceneAwakeEvent?.Invoke(this);

    public void Start() => SceneStartEvent?.Invoke(this);
}
