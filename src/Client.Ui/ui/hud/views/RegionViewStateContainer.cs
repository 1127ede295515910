using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Views;

/// <summary>The world map of another realm, shown in the world sub-scene that is already loaded.</summary>
public sealed class RegionViewStateContainer : AbstractWorldStateContainer
{
    /// <summary>The realm to show; set before the region view is asked for.</summary>
    public Realm? realm;

    public RegionViewStateContainer()
        : base(HudState.RegionView)
    {
    }

    public void SetRegionViewRealm(Realm? regionRealm) => realm = regionRealm;

    public override void InitState()
    {
        if (realm == null)
        {
            LogUtils.LogError("Realm not set in region view");
            return;
        }

        if (!loading || Player.GetCurrentPlayer() == null)
        {
            return;
        }

        WarmupShaders();
        if (RealmController.Get() is { } realms)
        {
            RealmCache cache = realms.GetRealmCache(realm.UniqueId, true);
            if (cache.Realm == null)
            {
                cache.SetRealm(realm);
            }
        }

        LoadWorldMap(realm);
    }

    public override void EnableState()
    {
        if (!loading)
        {
            return;
        }

        CameraManager.Instance?.SetWorldCamera();
        if (CoreWorldMapController.Instance is DefaultWorldMapController controller && realm != null)
        {
            controller.View.SetViewingRealm(realm.UniqueId);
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

        BaseHud.Instance?.SetHudDisplayState(HudState.RegionView, realm);
        SetLoading(false, true);
        FireHudStateChangeCompleted();
    }

    protected override void OnUnsetState(HudView nextView, bool animate)
    {
        base.OnUnsetState(nextView, animate);
        if (nextView != HudView.Base)
        {
            return;
        }

        if (CoreWorldMapController.Instance is DefaultWorldMapController controller)
        {
            controller.OnDisableWorld();
            controller.View.SetToHomeRealmId();
        }

        // Leaving for the city straight from here must leave the city as the world map's exit does: without
        // it the world sub-scene stayed loaded and active and the city's structures stayed hidden.
        if (Zorvikar.Engine.Scenes.SceneManager.GetSceneByName(WorldMapStateContainer.DefaultWorldSceneName) is { IsLoaded: true })
        {
            Zorvikar.Engine.Scenes.SceneManager.UnloadSceneAsync(WorldMapStateContainer.DefaultWorldSceneName);
        }

        WorldMapStateContainer.ReturnToCity();
    }
}
