/*
 * Brings up a world view in steps that may wait on the server or on an asset. SetState goes
 * straight to InitState when the player has a realm; otherwise it starts a CityPlaceTask, whose
 * event leads to InitState. LoadWorldMap, which subclasses call with a realm, ends in EnableState,
 * either at once or when the cache raises its event. Each wait keeps its source in a field so that
 * the handler or OnDestroy can unsubscribe from it.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Views;

/// <summary>The shared set-up of the two world-map views: a realm first, then the realm's map asset.</summary>
public abstract class AbstractWorldStateContainer : AbstractLoadableStateContainer
{
    private WorldMapCache? waitingCache;
    private CityPlaceTask? placeTask;

    protected AbstractWorldStateContainer(HudState hudState)
        : base(hudState)
    {
    }

    public override HudView GetHudView() => HudView.World;

    public override void SetState(HudView previousView, HudState previousState, bool animate)
    {
        base.SetState(previousView, previousState, animate);
        if (HasRealm())
        {
            InitState();
        }
        else
        {
            // A player without a realm has no world map to show until the server has placed the city on one.
            var task = new CityPlaceTask();
            if (task.Execute())
            {
                placeTask = task;
                task.RequestReceivedEvent += OnCityPlaced;
            }
            else
            {
                LogUtils.LogError("Failed to start CityPlaceTask");
            }
        }

        // Only a switch from the city turns its status taps off; CityStateContainer turns them on
        // again when it is set from another view.
        if (previousView == HudView.Base)
        {
            WindowFactory.Instance?.GetEntry<ICityStructures>()?.AcceptStatusTaps(false);
        }

        // Runs even while the city is still being placed, so an override can't rely on a realm or
        // on InitState having run.
        LoadTextures();
    }

    /// <summary>
    /// False also when there is no current player, so that case takes the placing path too.
    /// </summary>
    protected static bool HasRealm() => Player.GetCurrentPlayer() is { } player && player.RealmUidObject.HasUniqueId;

    /// <summary>Enables the view once the map of the realm's subtype is loaded.</summary>
    protected void LoadWorldMap(Realm realm)
    {
        if (GameClient.GetManager()?.GetInstanceManager()?.GetWorldMapCacheManager() is not { } caches)
        {
            LogUtils.LogError("Unable to load world map!");
            return;
        }

        WorldMapCache cache = caches.GetWorldMapCache(realm.Subtype ?? RealmMold.DefaultRealmMold);
        if (cache.IsLoaded())
        {
            // A loaded map enables the view inside this call, without subscribing to the cache's
            // event.
            EnableState();
            return;
        }

        if (cache.IsLoading())
        {
            // Never twice on one cache: a second request while the first load runs would enable the view twice.
            cache.WorldMapInit -= OnWorldMapInit;
        }
        else if (!cache.LoadWorldMap())
        {
            LogUtils.LogError("Unable to load world map!");
            return;
        }

        waitingCache = cache;
        cache.WorldMapInit += OnWorldMapInit;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (waitingCache != null)
        {
            waitingCache.WorldMapInit -= OnWorldMapInit;
            waitingCache = null;
        }

        if (placeTask != null)
        {
            placeTask.RequestReceivedEvent -= OnCityPlaced;
            placeTask = null;
        }
    }

    /// <summary>
    /// Unsubscribes before going on, so one task leads to InitState once.
    /// </summary>
    private void OnCityPlaced(object? sender, TaskEventArgs args)
    {
        if (placeTask != null)
        {
            placeTask.RequestReceivedEvent -= OnCityPlaced;
            placeTask = null;
        }

        InitState();
    }

    private void OnWorldMapInit(object? sender, EventArgs args)
    {
        if (waitingCache != null)
        {
            waitingCache.WorldMapInit -= OnWorldMapInit;
            waitingCache = null;
        }

        // The map may arrive after the view was unset, which lowers the loading flag, or after it
        // was destroyed; enabling it then would bring up a view the player has left.
        if (!IsDestroyed && loading)
        {
            EnableState();
        }
    }
}
