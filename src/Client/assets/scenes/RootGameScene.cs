using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The root of the root scene, which holds what the game scenes share.</summary>
public class RootGameScene : CoreCanvasScene
{
    private static RootGameScene? instance;

    /// <summary>The root scene's root; null while no root scene is loaded.</summary>
    public static RootGameScene? Instance => EngineObject.IsAlive(instance) ? instance : null;

    public override SceneState GetState() => SceneState.RootGame;

    /// <summary>Back to the city: the view becomes the player's base and the city scene loads behind a transition.</summary>
    public void LoadMainGameScene()
    {
        HudStateManager.Instance?.ChangeState(HudState.PlayerBase);
        SceneUtils.LoadGameSceneBehindTransition(TransitionSceneType.Game);
    }

    protected override void SceneAwake()
    {
        base.SceneAwake();
        instance = this;
    }

    protected override void SceneStart()
    {
    }

    protected override void SceneDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
