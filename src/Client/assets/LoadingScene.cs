using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Ui.Presentation;

namespace Zorvikar.Client.Assets;

/// <summary>The game's loading scene: once loading completes it hands over to the game or tutorial scene through a transition.</summary>
public class LoadingScene : Zorvikar.Client.Core.Scenes.CoreLoadingScene
{
    /// <summary>The tutorial scene while a tutorial runs, the game scene otherwise.</summary>
    public static TransitionSceneType InitialSceneType() =>
        TutorialController.GetTutorialController()?.IsTutorialActive() == true ? TransitionSceneType.Tutorial : TransitionSceneType.Game;

    public override void LoadGameScene() => SceneUtils.LoadGameSceneBehindTransition(InitialSceneType());
}
