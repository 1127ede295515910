using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Screens;

namespace Zorvikar.Client.Assets;

/// <summary>
/// The root of the transition scene. It is shown over the current scene, so it registers as the scene
/// manager's transition scene instead of replacing the current one.
/// </summary>
public class TransitionScene : CoreCanvasScene
{
    public TransitionUI? transitionUI { get; set; }

    // The transition scene is no kind of game scene; it is looked up as the transition scene, never by state.
    public override SceneState GetState() => SceneState.Intro;

    protected override void RegisterWithSceneManager(GameSceneManager sceneManager) => sceneManager.SetTransitionScene(this);

    protected override void SceneAwake()
    {
    }

    protected override void SceneStart()
    {
    }

    protected override void SceneDestroy() => SceneManagerOrNull()?.RemoveTransitionScene(this);

    private static GameSceneManager? SceneManagerOrNull() => Zorvikar.Client.Core.GameClient.GetManager()?.GetSceneManager();
}
