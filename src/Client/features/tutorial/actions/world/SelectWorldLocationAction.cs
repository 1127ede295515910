/*
 * Set takes the location from the step's search state and follows one of two paths. A private
 * location goes straight to the map; a public one first needs its grid, from the realm cache or
 * from a grid update after a request, and then passes through PointAtPublic. Both paths meet in
 * OnWorldLocation, which asks the map again on later frames until it gets a live object and then
 * shows the indicator. OnIndicatorPressed selects the cell and completes the action. Unset ends
 * whatever is still pending: the listeners, the retry routine and the overlay.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using System.Collections;
using System.Numerics;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the world-map object of the location the step's search found, fetching its grid first when the realm
/// cache lacks it; the press selects that cell.
/// </summary>
public sealed class SelectWorldLocationAction : AbstractPressButtonTutorialAction
{
    public const string MissingState = "Missing tutorial step state";
    public const string FoundGridAnyway = "Found grid anyway";
    public const string AwaitingObject = "World map location not built yet, awaiting it";

    /// <summary>
    /// Holds the searched location at first; PointAtPublic replaces it with the one found in the
    /// grid data.
    /// </summary>
    private Location? gridLocation;
    private WorldMapLocationPoolable? worldLocation;
    private bool displayed;
    private TutorialIndicatorOverlay? overlay;
    private Routine? objectRetry;
    /// <summary>
    /// Set on the first miss, so the awaiting message is logged once and not on each retried frame.
    /// </summary>
    private bool awaitingObject;
    private RealmController? listenedGrids;
    private long realmUid;

    public SelectWorldLocationAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>Whether the indicator has been asked for.</summary>
    public bool IsDisplayed => displayed;

    public override void Set()
    {
        if (tutorial.GetActiveTutorialStep()?.GetState<SearchWorldTutorialState>() is not { } state)
        {
            SkipWithError(MissingState);
            return;
        }

        gridLocation = state.location;
        if (gridLocation.IsPrivateLocation())
        {
            if (CoreWorldMapController.Instance is not { } map)
            {
                SkipWithError("Missing world map controller");
                return;
            }

            ListenForPresses();
            map.GetWorldMapLocation(gridLocation, OnWorldLocation);
            return;
        }

        if (RealmController.Get() is not { } realms)
        {
            SkipWithError("Realm controller was null during tutorial step");
            return;
        }

        // The realm on view comes first, then the player's own, then -1 when neither is known. It
        // is kept in a field because the update handler and the queue check must ask about the
        // same realm as this lookup.
        realmUid = CoreWorldMapController.Instance?.GetViewingRealm() ?? Data.Model.Players.Player.GetCurrentPlayer()?.GetRealmUid() ?? -1;
        if (realms.GetRealmCache(realmUid, true).GetGridDataFromTile(gridLocation.X, gridLocation.Y) is { } cached)
        {
            PointAtPublic(cached);
            return;
        }

        RealmVectorStruct grid = RealmController.GetGrid(gridLocation.X, gridLocation.Y);
        // Subscribing comes before the request, so an update raised during the request call itself
        // is not missed. A grid already in the request queue is not asked for twice; its update
        // reaches the same handler.
        listenedGrids = realms;
        realms.RealmGridUpdateEvent += OnRealmGridUpdate;
        if (!IsRequesting(realms, grid))
        {
            realms.RequestGridSingle(realmUid, grid, true);
        }
    }

    public override void Unset()
    {
        StopListeningForPresses();
        StopListeningForGrids();
        objectRetry = Cadencer.Stop(objectRetry);
        if (EngineObject.IsAlive(overlay))
        {
            EngineObject.Destroy(overlay!.SceneObject);
        }

        overlay = null;
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        if (WorldMapSelectionController.Instance is not { } selections)
        {
            SkipWithError("City Tile Controller was null during tutorial action!");
            return;
        }

        // worldLocation stays null until the map returns a live object; the coordinates then come
        // from gridLocation, which Set fills before it listens for presses.
        int x = worldLocation != null ? worldLocation.GetX() : gridLocation!.X;
        int y = worldLocation != null ? worldLocation.GetY() : gridLocation!.Y;
        selections.SelectTile(x, y);
        Complete();
    }

    private void OnRealmGridUpdate(object? sender, RealmGridArgs args)
    {
        if (completed || skipped || gridLocation == null || listenedGrids is not { } realms)
        {
            return;
        }

        RealmVectorStruct grid = RealmController.GetGrid(gridLocation.X, gridLocation.Y);
        RealmGridData? found;
        if (args.gridData.x == grid.x && args.gridData.y == grid.y)
        {
            found = args.gridData;
        }
        else if (IsRequesting(realms, grid))
        {
            return;
        }
        else
        {
            // The request is over but another grid's update came: the cache may hold the target's by now.
            found = realms.GetRealmCache(realmUid, true).GetGridData(grid.x, grid.y);
            if (found == null)
            {
                return;
            }

            LogUtils.LogWarning(FoundGridAnyway);
        }

        // Unsubscribing first keeps a further grid update from pointing at the location a second
        // time.
        StopListeningForGrids();
        PointAtPublic(found);
    }

    private void PointAtPublic(RealmGridData? grid)
    {
        // The grid may arrive well after Set ran, so the search state is checked again before
        // anything is shown.
        if (tutorial.GetActiveTutorialStep()?.GetState<SearchWorldTutorialState>() is null)
        {
            SkipWithError(MissingState);
            return;
        }

        if (grid == null)
        {
            SkipWithError("Grid is missing");
            return;
        }

        if (grid.GetLocationAt(gridLocation!.X, gridLocation.Y) is not { } location)
        {
            SkipWithError("Location is missing");
            return;
        }

        if (CoreWorldMapController.Instance is not { } map)
        {
            SkipWithError("Missing world map controller");
            return;
        }

        // From here on the grid's own record replaces the searched one, both for retries and for
        // the coordinates of a press.
        gridLocation = location;
        ListenForPresses();
        map.ForceUpdateLocation(location);
        map.GetWorldMapLocation(location, OnWorldLocation);
    }

    /// <summary>
    /// Serves both kinds of location. A missing or dead object leads to another try on the next
    /// frame, until an object comes, the action completes or is skipped, the map is gone, or Unset
    /// stops the routine.
    /// </summary>
    private void OnWorldLocation(WorldMapLocationPoolable? found)
    {
        if (completed || skipped)
        {
            return;
        }

        if (!EngineObject.IsAlive(found))
        {
            // The map builds a location's object once its part of the map is in view: the camera may still be on its way.
            if (CoreWorldMapController.Instance is not { } map || gridLocation == null)
            {
                SkipWithError("Missing world map location");
                return;
            }

            if (!awaitingObject)
            {
                LogUtils.LogDebug(AwaitingObject);
                awaitingObject = true;
            }

            Location location = gridLocation;
            objectRetry = Cadencer.Start(NextFrame(() =>
            {
                // Cleared before the map is asked: a further miss inside that call stores a new
                // routine in this field, which a later clearing would lose.
                objectRetry = null;
                map.GetWorldMapLocation(location, OnWorldLocation);
            }));
            return;
        }

        worldLocation = found;
        displayed = true;
        TutorialUIController.Instance?.DisplayCityTutorialIndicator(step, found!.Transform, Vector3.Zero, true, shown =>
        {
            // The overlay comes through a callback, possibly after the action has ended; it is
            // then destroyed at once instead of being stored.
            if (completed || skipped)
            {
                EngineObject.Destroy(shown.SceneObject);
                return;
            }

            overlay = shown;
        });
    }

    private static IEnumerator NextFrame(Action then)
    {
        yield return null;
        then();
    }

    private bool IsRequesting(RealmController realms, RealmVectorStruct grid) =>
        realms.GetRealmRequestQueue() is RealmRequestQueue queue && queue.IsRequestingGrid(realmUid, grid.x, grid.y);

    private void StopListeningForGrids()
    {
        if (listenedGrids != null)
        {
            listenedGrids.RealmGridUpdateEvent -= OnRealmGridUpdate;
            listenedGrids = null;
        }
    }
}
