using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Core.Scenes;

/// <summary>
/// The root component of a client scene: it reports the scene's kind and tells the scene manager when the
/// scene wakes and starts. It becomes the current scene only once the game manager exists.
/// </summary>
public abstract class BasicScene : Component, IScene
{
    public event SceneEvent? SceneAwakeEvent;

    public event SceneEvent? SceneStartEvent;

    public abstract Canvas? GetCanvas();

    public abstract SceneState GetState();

    /// <summary>The build index of the engine's active scene; -1 for a scene not in the build.</summary>
    public virtual int GetSceneIndex() => SceneManager.ActiveScene.BuildIndex;

    public virtual Transform? GetLayerTransform(SceneCanvasGroupLayer layer) => null;

    public void FireAwakeEvent() => SceneAwakeEvent?.Invoke(this);

    public void FireStartEvent() => SceneStartEvent?.Invoke(this);

    protected override void Awake() => GameClient.OnManagerInit(OnManagerReady);

    protected override void Start()
    {
        FireStartEvent();
        SceneStart();
    }

    protected override void OnDestroy() => SceneDestroy();

    /// <summary>Makes this scene the current one; the transition scene registers as the transition scene instead.</summary>
    protected virtual void RegisterWithSceneManager(GameSceneManager sceneManager) => sceneManager.SetScene(this);

    protected abstract void SceneAwake();

    protected abstract void SceneStart();

    protected abstract void SceneDestroy();

    private void OnManagerReady(IGameManager manager)
    {
        if (IsDestroyed)
        {
            return;
        }

        RegisterWithSceneManager(manager.GetSceneManager());
        FireAwakeEvent();
        SceneAwake();
    }
}
