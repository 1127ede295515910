using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The game's loading scene: it runs the loading chain, starts on the default realm's world map meanwhile and, once
/// loading completes, begins the transition into the game or tutorial scene, loads the root scene behind its cover
/// (the root loads that scene beside itself) and unloads itself.
/// </summary>
public class LoadingScene : CoreLoadingScene
{
    public const string CrashKeyValue = "loading";

    /// <summary>The tutorial scene when the tutorial opens in it, the game scene otherwise; the root scene chooses alike.</summary>
    public static TransitionSceneType InitialSceneType() =>
        CurrentTutorial.Get()?.OpensInTutorialScene() == true ? TransitionSceneType.Tutorial : TransitionSceneType.Game;

    public override void LoadGameScene()
    {
        if (SceneTransitionController.Instance is not { } controller)
        {
            LogUtils.LogError("No scene transition controller to leave the loading scene");
            return;
        }

        controller.ReadyToLoad += OnReadyToLoad;
        TransitionSceneType type = InitialSceneType();
        SceneUtils.StandardBeginTransition(type, controller.SceneInfo.GetIndex(type));
    }

    protected override void SceneStart()
    {
        base.SceneStart();
        LoadPriorityObjectives();
        GameClient.GetManager()?.GetInstanceManager()?.GetWorldMapCacheManager().GetWorldMapCache(RealmMold.DefaultRealmMold).LoadWorldMap();
        SceneCrashKey.Set(CrashKeyValue);
    }

    /// <summary>The objectives shown first are read while the chain loads, unless they are read already.</summary>
    private static void LoadPriorityObjectives()
    {
        PriorityObjectiveCache? priority = GameClient.GetManager()?.GetInstanceManager()?.ObjectiveCache?.PriorityObjectives;
        if (priority is { loaded: false })
        {
            if (GameClient.GetManager()!.IsEngine && priority.loader == null)
            {
                priority.loader = new PriorityObjectiveCacheLoader(priority);
            }

            if (priority.loader != null)
            {
                priority.LoadObjectives(true);
            }
        }
    }

    private void OnReadyToLoad()
    {
        if (SceneTransitionController.Instance is { } controller)
        {
            StartRoutine(SceneUtils.LoadAdditiveSceneRoutine(controller.SceneInfo.GetRootSceneIndex(), OnRootSceneLoaded));
        }
    }

    private void OnRootSceneLoaded(int buildIndex)
    {
        if (SceneTransitionController.Instance is { } controller)
        {
            SceneManager.UnloadSceneAsync(controller.SceneInfo.GetLoadingSceneIndex());
        }
    }
}
