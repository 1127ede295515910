/*
 * Brings up the home realm's world map in an additive sub-scene and takes it down again. InitState
 * loads the scene, or reuses it when it is already active; LoadRealm then passes the cached realm
 * to LoadWorldMap, or requests it and waits for an update that runs InitState again. EnableState
 * switches camera, map controller, HUD and music over. OnUnsetState ends any wait and, unless
 * another world view follows, disables the map and unloads the scene, with ReturnToCity restoring
 * the city when that is next.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Ui.Hud.Views;

/// <summary>The world map of the player's home realm, in its own sub-scene over the city's.</summary>
public sealed class WorldMapStateContainer : AbstractWorldStateContainer
{
    public const string DefaultWorldSceneName = "World Scene";

    /// <summary>The name of the world sub-scene.</summary>
    public string worldSceneName = DefaultWorldSceneName;

    /// <summary>
    /// The cache whose update event is subscribed to; it is non-null only while a realm is awaited,
    /// so it serves as both the handle for unsubscribing and the sign of a wait.
    /// </summary>
    private RealmCache? waitingRealm;

    public WorldMapStateContainer()
        : base(HudState.WorldMap)
    {
    }

    public override void InitState()
    {
        if (!loading || Player.GetCurrentPlayer() == null)
        {
            return;
        }

        // The scene is already active when coming from another realm's map or on the second pass
        // after the realm arrived; loading it again would add a second copy.
        if (SceneManager.ActiveScene.Name == worldSceneName)
        {
            LoadRealm();
            ShowCityStructures(false);
            return;
        }

        WarmupShaders();
        // The rest of the work continues in OnSceneLoaded. The flag asks for the new scene to
        // become active, which the name check above relies on in a later pass.
        RootGameScene.LoadAdditiveScene(AdditiveGameSceneType.World, AdditiveGameSceneFlags.SetAsActiveScene, OnSceneLoaded);
    }

    public override void EnableState()
    {
        if (!loading)
        {
            return;
        }

        CameraManager.Instance?.SetWorldCamera();
        long realmUid = Player.GetCurrentPlayer()?.GetRealmUid() ?? 0;
        if (CoreWorldMapController.Instance is DefaultWorldMapController controller)
        {
            controller.View.SetViewingRealm(realmUid);
            // Coming from the city, or with an inactive controller, the map is enabled in full;
            // coming from another world view with the controller still active, only the player is
            // loaded again.
            if (previousView != HudView.World || !controller.IsActive())
            {
                controller.OnEnableWorld();
            }
            else
            {
                controller.LoadPlayer();
            }

            controller.ForceWorldUpdate();
        }

        BaseHud.Instance?.SetHudDisplayState(HudState.WorldMap);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.SetMusic(MusicType.World);
        SetLoading(false, true);
        FireHudStateChangeCompleted();
    }

    protected override void OnUnsetState(HudView nextView, bool animate)
    {
        base.OnUnsetState(nextView, animate);
        // This stands before the early return so that a realm arriving late cannot run InitState
        // for a state that has been left.
        StopWaitingForRealm();
        // Another world view uses the same sub-scene and controller, so both are left running for
        // it.
        if (nextView == HudView.World)
        {
            return;
        }

        if (CoreWorldMapController.Instance is DefaultWorldMapController controller)
        {
            controller.OnDisableWorld();
        }

        if (SceneManager.GetSceneByName(worldSceneName) is { IsLoaded: true })
        {
            SceneManager.UnloadSceneAsync(worldSceneName);
        }

        if (nextView == HudView.Base)
        {
            ReturnToCity();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopWaitingForRealm();
    }

    /// <summary>Makes the city's scene the active and current one again and shows its structures.</summary>
    internal static void ReturnToCity()
    {
        GameScene? city = GameScene.CurrentGameSceneInstance;
        if (city?.SceneObject.Scene is { } scene)
        {
            // The world scene was loaded as the active one, so the city's must be made active
            // again; InitState decides by the active scene's name.
            SceneManager.SetActiveScene(scene);
        }

        ShowCityStructures(true);
        if (city != null)
        {
            if (Core.GameClient.GetManager()?.GetSceneManager() is { } sceneManager)
            {
                city.MakeCurrentAgain(sceneManager);
            }
        }
        else
        {
            LogUtils.LogError("Unable to restore the game scene to the scene manager");
        }
    }

    // The city's structures stand in the game scene, which stays loaded under the additive world scene: they are
    // hidden while the world map shows and shown again on the way back to the city.
    private static void ShowCityStructures(bool shown)
    {
        if (GameScene.CurrentGameSceneInstance?.cityStructures is { } node)
        {
            node.SetActive(shown);
        }
    }

    private void OnSceneLoaded(int buildIndex)
    {
        LoadRealm();
        ShowCityStructures(false);
    }

    private void LoadRealm()
    {
        if (Player.GetCurrentPlayer() is not { } player || RealmController.Get() is not { } realms)
        {
            return;
        }

        RealmCache cache = realms.GetRealmCache(player.GetRealmUid(), true);
        if (cache.Realm is { } realm)
        {
            LoadWorldMap(realm);
            return;
        }

        // A request already in flight is shared instead of being sent twice; the subscription
        // below is made in either case.
        if (!cache.IsRequestingRealm())
        {
            cache.RequestRealm();
        }

        StopWaitingForRealm();
        waitingRealm = cache;
        cache.RealmUpdateEvent += OnRealmLoaded;
    }

    private void OnRealmLoaded(object? sender, EventArgs args)
    {
        // The field is copied before StopWaitingForRealm clears it. InitState is then used rather
        // than LoadRealm because it checks again that the state is still loading and a player
        // exists.
        RealmCache? cache = waitingRealm;
        StopWaitingForRealm();
        if (cache?.Realm != null)
        {
            InitState();
        }
    }

    private void StopWaitingForRealm()
    {
        if (waitingRealm != null)
        {
            waitingRealm.RealmUpdateEvent -= OnRealmLoaded;
            waitingRealm = null;
        }
    }
}
