using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Core.Scenes;

/// <summary>
/// The root of the transition scene. It is shown over the current scene, so it registers as the scene
/// manager's transition scene instead of replacing the current one.
/// </summary>
public class TransitionScene : CoreCanvasScene
{
    public TransitionUI? transitionUI { get; set; }

    /// <summary>The state the scene reports; it is found as the transition scene, never as the current one.</summary>
    public SceneState sceneState { get; set; } = SceneState.Loading;

    public override SceneState GetState() => sceneState;

    protected override void RegisterWithSceneManager(GameSceneManager sceneManager) => sceneManager.SetTransitionScene(this);

    /// <summary>
    /// A window and a critical layer over the transition screen, for message boxes raised while it shows: plain
    /// rectangles drawn within this scene's canvas, so they stay above the screen.
    /// </summary>
    protected override void SceneAwake()
    {
        windowTransform = CreatePlainLayer(WindowLayerName);
        criticalTransform = CreatePlainLayer(CriticalLayerName);
    }

    private RectTransform CreatePlainLayer(string name)
    {
        RectTransform rect = UiObjects.Create(name, GetCanvasChildTransform() ?? Transform).Stretch();
        rect.SetAsLastSibling();
        return rect;
    }

    protected override void SceneStart()
    {
    }

    protected override void SceneDestroy() => GameClient.GetManager()?.GetSceneManager()?.RemoveTransitionScene(this);
}
