/*
 * Keeps the action ring and the information panel in step with the current selection. A selection
 * handler settles the wait for a missing grid, restores or hides a city label, builds the buttons
 * and then fills the panel, while LateUpdate places and scales the ring as the camera moves.
 * Pushed player events rebuild the buttons or hide the ring when the selected thing changes or
 * goes. The handlers share selectedTile, selectedMarch and selectedBrakka, and a selected march
 * takes precedence over the tile. Every subscription made here needs its matching release, through
 * UnsubscribeEvents or AwaitGrid(false).
 */
using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.WorldMap.Actions;

// What a selection shows, where the ring stands, and the pushed events that refresh or hide it.
public sealed partial class WorldMapActionsPanel
{
    /// <summary>
    /// Holds the object the handlers were attached to, so that they are removed from that same one
    /// even if PlayerEvents.Get() later returns another.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    // The realms a tile selection made before its grid came waits on: the ring and the panel are shown again from it.
    private RealmController? awaitedGrids;

    // The name label of the city under the ring, hidden while the ring is open on it: the label stands where the
    // ring's top button shows its own, and the information panel beside the ring names the city's owner.
    private SceneObject? hiddenCityName;

    /// <summary>
    /// Also called again by OnGridStored and OnTerritoryNodeEvent, so it must stay repeatable for
    /// an unchanged tile. Without a tile or a realm cache it leaves ring and panel as they were.
    /// </summary>
    protected override void OnTileSelectionChanged()
    {
        if (selectedTile is not { } tile || SharedWorldMapUtils.GetRealmCache(realmUid) is not { } cache)
        {
            return;
        }

        infoWindowConnectorBar?.SetActive(false);
        HideCityNameAt(tile);
        RealmGridData? gridData = cache.GetGridDataFromTile(tile.x, tile.y);
        // Called on every pass: a missing grid starts the wait, and a present one ends a wait left
        // from an earlier pass.
        AwaitGrid(gridData == null);
        Player? player = Player.GetCurrentPlayer();
        // IsEmptyTile alone does not decide: nodes and landmarks are looked up separately, and a
        // hit on either sends the cell down the occupied path.
        bool empty = SharedWorldMapUtils.IsEmptyTile(cache, tile.x, tile.y) && SharedWorldMapUtils.GetTerritoryNodeAt(cache, tile.x, tile.y) == null
            && SharedWorldMapUtils.GetLocationByCategoryAt(cache, Zorvikar.Client.Data.Model.Converters.LocationCategoryTypeConverter.Get(Zorvikar.Client.Data.Model.Converters.LocationCategoryType.Landmarks), tile.x, tile.y, LandmarkSize, LandmarkSize) == null;
        if (empty)
        {
            TileBlocking blocking = cache.GetWorldMap()?.GetTileBlocking(tile.x, tile.y) ?? TileBlocking.Unblocked;
            // These three blockings give no buttons at all, not even Teleport. NoTerritory is left
            // out on purpose of the list, since GetEmptyTileActions handles it by dropping just
            // the alliance buttons.
            UpdateButtons(blocking is TileBlocking.Blocked or TileBlocking.LocationOnly or TileBlocking.Unbuildable ? null : GetEmptyTileActions(player, cache, tile));
            ShowInfo(info => info.ShowSectorInfo(gridData));
            return;
        }

        UpdateButtons(GetSelectionActions(player, cache, gridData, tile));
        ShowInfo(info => info.ShowOccupiedTileInfo(cache, gridData));
    }

    protected override void OnMarchSelectionChanged()
    {
        // Ends a pending grid wait first, so that a grid arriving late does not replace the
        // march's buttons with those of the tile.
        AwaitGrid(false);
        ShowHiddenCityName();
        infoWindowConnectorBar?.SetActive(false);
        UpdateButtons(GetMarchActions(Player.GetCurrentPlayer(), selectedMarch));
        MoveToSelectedTile();
        ShowInfo(info => info.ShowMarchInfo(selectedMarch));
    }

    protected override void OnBrakkaSelectionChanged()
    {
        AwaitGrid(false);
        ShowHiddenCityName();
        infoWindowConnectorBar?.SetActive(false);
        // This kind of selection has no actions, so null is passed in place of a list.
        UpdateButtons(null);
        MoveToSelectedTile();
        ShowInfo(info => info.ShowBrakkaInfo(selectedBrakka));
    }

    // While the camera follows an object the ring rides above it; while it moves or zooms the ring keeps to the tile.
    protected override void LateUpdate()
    {
        if (CoreWorldMapController.Instance?.GetCameraController() is not IAdvancedCameraController camera)
        {
            return;
        }

        // Following wins over moving: the ring is placed from the object's position in every such
        // frame. A still camera that follows nothing leaves the ring untouched.
        if (camera.HasFollowSelection() && camera.GetFollowSelectionObject() is { } followed)
        {
            // The followed object's component picks the height, so the two kinds can have
            // different offsets.
            float offset = followed.GetComponent<WorldMapBrakka>() != null ? brakkaViewOffsetY : marchViewOffsetY;
            PlaceAt(followed.Transform.Position + new Vector3(0f, offset, 0f));
            ScaleByZoom(camera);
        }
        else if (camera.IsMoving() || camera.IsZooming())
        {
            MoveToSelectedTile();
            ScaleByZoom(camera);
        }
    }

    /// <summary>The ring's scale at a zoom level (0 farthest, 1 nearest).</summary>
    public float ZoomScale(float zoomLevel) => minimumZoomScaling + (Math.Clamp(zoomLevel, 0f, 1f) * (1f - minimumZoomScaling));

    private void ScaleByZoom(IAdvancedCameraController camera)
    {
        // The zoom level is read from ZorvikCameraController; with any other camera the scale
        // stays as it is.
        if (camera is ZorvikCameraController zorvik && selectionContainerTransform != null)
        {
            // With a minimum of 0.4, a zoom level of 0.5 gives 0.4 + 0.5 * 0.6 = 0.7. Levels
            // outside 0 to 1 are clamped, so the scale stays between the minimum and 1.
            float scale = ZoomScale(zorvik.actualZoomLevel);
            selectionContainerTransform.LocalScale = new Vector3(scale, scale, scale);
        }
    }

    private void HideCityNameAt(RealmVector tile)
    {
        // Restoring the previous label first keeps at most one hidden; otherwise its reference
        // would be overwritten and the label would stay off.
        ShowHiddenCityName();
        // A label that is already inactive is not recorded, so closing the ring does not switch on
        // a name that something else had turned off.
        if (CoreWorldMapController.Instance?.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(tile.x, tile.y) is WorldMapCityObject { NameCanvas: { } name }
            && name.SceneObject.ActiveSelf)
        {
            name.SceneObject.SetActive(false);
            hiddenCityName = name.SceneObject;
        }
    }

    private void ShowHiddenCityName()
    {
        // The city object may have been destroyed while the ring was open; its label is then
        // skipped, and the reference is dropped either way.
        if (hiddenCityName is { IsDestroyed: false } name)
        {
            name.SetActive(true);
        }

        hiddenCityName = null;
    }

    // The information panel is made on its first show and cleared before every later one.
    private void ShowInfo(Action<WorldMapInfoPanel> show)
    {
        if (WindowFactory.Instance == null && infoTransform == null)
        {
            return;
        }

        if (InfoPanel is not { } info)
        {
            if (infoTransform == null)
            {
                return;
            }

            info = WorldMapInfoPanel.Blueprint.Instantiate(infoTransform.SceneObject);
            info.SetParentLinks(infoWindowConnectorBar, spinnerTransform);
            if (info.canvasGroup != null)
            {
                info.canvasGroup.Alpha = 0f;
            }

            infoPanelInstance = info;
        }
        else
        {
            info.Clear();
        }

        // A march or other object may be selected without a tile, in which case 0, 0 is passed.
        // The selection is set before the callback runs, so the callback fills a panel that
        // already knows its realm and cell.
        RealmVector tile = selectedTile ?? new RealmVector(0, 0);
        info.SetTileSelection(Context, realmUid, realmSubtype, tile.x, tile.y, selectedMarch, selectedBrakka);
        show(info);
    }

    /// <summary>
    /// Drops the reference along with the object, so that a later show does not reuse a destroyed
    /// panel.
    /// </summary>
    private void DestroyInfoPanel()
    {
        if (InfoPanel is { } info)
        {
            Destroy(info.SceneObject);
        }

        infoPanelInstance = null;
    }

    private void SubscribeEvents()
    {
        // Detaching first makes repeated calls harmless: without it a second call would run each
        // handler twice per event.
        UnsubscribeEvents();
        subscribedEvents = PlayerEvents.Get();
        if (subscribedEvents == null)
        {
            return;
        }

        subscribedEvents.MarchDelegate += OnMarchEvent;
        subscribedEvents.CityEvent += OnCityEvent;
        subscribedEvents.WorldMapEvent += OnWorldMapEvent;
        subscribedEvents.TerritoryNodeEvent += OnTerritoryNodeEvent;
    }

    private void UnsubscribeEvents()
    {
        if (subscribedEvents == null)
        {
            return;
        }

        subscribedEvents.MarchDelegate -= OnMarchEvent;
        subscribedEvents.CityEvent -= OnCityEvent;
        subscribedEvents.WorldMapEvent -= OnWorldMapEvent;
        subscribedEvents.TerritoryNodeEvent -= OnTerritoryNodeEvent;
        subscribedEvents = null;
    }

    // A tap lands before its cell's grid when the grid is still on its way (a view just opened or moved): what the cell
    // offers is not known yet, so the selection is shown again once its grid is stored.
    private void AwaitGrid(bool missing)
    {
        // The old wait is dropped before a new one starts, so a run of taps on cells without grids
        // leaves a single handler attached.
        if (awaitedGrids != null)
        {
            awaitedGrids.RealmGridUpdateEvent -= OnGridStored;
            awaitedGrids = null;
        }

        if (missing && RealmController.Get() is { } realms)
        {
            realms.RealmGridUpdateEvent += OnGridStored;
            awaitedGrids = realms;
        }
    }

    /// <summary>
    /// Fires for whichever grid is stored, so it checks the cache for the selected cell and keeps
    /// waiting if that is still missing. Once found, OnTileSelectionChanged redraws the selection
    /// and ends the wait through AwaitGrid.
    /// </summary>
    private void OnGridStored(object? sender, RealmGridArgs args)
    {
        // The selection has moved on, so the wait is cancelled instead of redrawing a tile that is
        // no longer shown.
        if (IsDestroyed || selectedMarch != null || selectedBrakka != null || selectedTile is not { } tile)
        {
            AwaitGrid(false);
            return;
        }

        if (SharedWorldMapUtils.GetRealmCache(realmUid)?.GetGridDataFromTile(tile.x, tile.y) != null)
        {
            OnTileSelectionChanged();
        }
    }

    private void OnWorldMapEvent(object? sender, WorldMapEventArgs args)
    {
        // With a march selected, only its own despawn hides the ring; an object removed from the
        // cell is ignored. The march matches by reference or by Id, as the event may carry another
        // instance.
        if (selectedMarch != null)
        {
            if (args.eventType == WorldMapEventType.MarchDespawned && args.march is { } gone && (ReferenceEquals(gone, selectedMarch) || gone.Id == selectedMarch.Id))
            {
                Hide();
            }
        }
        else if (args.eventType == WorldMapEventType.RemovedRealmObject && selectedTile is { } tile && args.x == tile.x && args.y == tile.y)
        {
            Hide();
        }
    }

    private void OnCityEvent(object? sender, CityEventArgs args)
    {
        if (selectedMarch != null || selectedTile is not { } tile)
        {
            return;
        }

        // Compares the position the city left. If a city teleports from (10, 12) to (40, 8), a
        // ring on (10, 12) hides and one on (40, 8) stays.
        if (args.eventType is CityEventType.DestroyedHome or CityEventType.DestroyedOutpost or CityEventType.CityTeleported or CityEventType.CityRelocated
            && args.previousX == tile.x && args.previousY == tile.y)
        {
            Hide();
        }
    }

    private void OnMarchEvent(object? sender, MarchEventArgs args)
    {
        // The owner must match as well as the march, so an equal Id under another owner is not
        // enough.
        if (selectedMarch is not { } selected || args.march.GetOwnerUid() != selected.GetOwnerUid()
            || !(ReferenceEquals(args.march, selected) || args.march.Id == selected.Id))
        {
            return;
        }

        if (args.eventType == MarchEventArgs.MarchEventType.MarchComplete)
        {
            Hide();
        }
        else
        {
            // Stage and intent decide the buttons, so they are rebuilt on other events: a march of
            // the player's that starts interacting, for example, loses BoostMarch.
            UpdateButtons(GetMarchActions(Player.GetCurrentPlayer(), selected));
        }
    }

    private void OnTerritoryNodeEvent(object? sender, TerritoryNodeEventArgs args)
    {
        if (IsDestroyed || args.Node is not { } node || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // Refreshes when the event agrees with the player's own troops in the node: present after
        // a reinforcement, or none left after a recall. A recall that leaves some of them there
        // changes nothing here.
        bool hasUnits = SharedUnitUtils.HasUnits(node.GetUnitGroups(), player.GetUniqueId());
        if ((args.EventType == TerritoryNodeEventType.NodeReinforced && hasUnits) || (args.EventType == TerritoryNodeEventType.NodeUnitsRecalled && !hasUnits))
        {
            OnTileSelectionChanged();
        }
    }
}
