using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Ui.Presentation;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The game's loading scene: it runs the loading chain, starts on the default realm's world map meanwhile and, once
/// loading completes, hands over to the game or tutorial scene through a transition.
/// </summary>
public class LoadingScene : CoreLoadingScene
{
    public const string CrashKeyValue = "loading";

    /// <summary>The tutorial scene while a tutorial runs, the game scene otherwise.</summary>
    public static TransitionSceneType InitialSceneType() =>
        TutorialController.GetTutorialController()?.IsTutorialActive() == true ? TransitionSceneType.Tutorial : TransitionSceneType.Game;

    public override void LoadGameScene() => SceneUtils.LoadGameSceneBehindTransition(InitialSceneType());

    protected override void SceneStart()
    {
        base.SceneStart();
        GameClient.GetManager()?.GetInstanceManager()?.GetWorldMapCacheManager().GetWorldMapCache(RealmMold.DefaultRealmMold).LoadWorldMap();
        SceneCrashKey.Set(CrashKeyValue);
    }
}
