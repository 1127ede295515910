/*
 * Builds the panel's content for each kind of selection out of header blocks, body blocks and a
 * cascade of smaller rows, and ends by fading the panel in with Show. ShowOccupiedTileInfo chooses
 * the builder for a cell; a city first goes through LookUpOwner, whose callback leads to
 * ShowCityInfo. The builders read realmUid, x, y and context, so SetTileSelection has to run
 * before them, and they only add blocks, so the panel must have been emptied with Clear. Changes
 * of selectionStamp tell a fetched answer whether its selection still stands.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Actions;

// What each kind of selection stacks into the panel, and the fetches some of them wait for.
public sealed partial class WorldMapInfoPanel
{
    public const string NoCityError = "No city found to show info";
    public const int LandmarkSearchSize = 3;

    /// <summary>What stands on the cell: a city and its owner, a location, a territory node or a landmark beside it. A cell whose grid is not cached yet is asked of the server.</summary>
    public void ShowOccupiedTileInfo(RealmCache? realmCache, RealmGridData? gridData)
    {
        if (IsDestroyed)
        {
            return;
        }

        // FetchPosition calls this method again once it has a grid; an empty answer stops there,
        // so the two cannot loop.
        if (gridData == null)
        {
            FetchPosition(realmCache);
            return;
        }

        // A city whose owner is not a Player record fails this test and the cell goes on to the
        // checks below. If none of them matches, nothing is built.
        if (gridData.GetRealmCityAt(x, y) is { } realmCity && realmCity.player is Player owner)
        {
            LookUpOwner(owner.GetUniqueId(), gridData);
        }
        else if (gridData.GetLocationAt(x, y) is { } location)
        {
            LoadLocationInfo(location);
        }
        else if (SharedWorldMapUtils.GetTerritoryNodeAt(realmCache, x, y) is { } node)
        {
            ShowTerritoryNodeInfo(node);
        }
        else if (SharedWorldMapUtils.GetLocationByCategoryAt(realmCache, LocationCategoryTypeConverter.Get(LocationCategoryType.Landmarks), x, y, LandmarkSearchSize, LandmarkSearchSize) is { } landmark)
        {
            // The landmark may be found from a cell beside it, yet the header and territory rows
            // still use the tapped x and y.
            LoadLocationInfo(landmark);
        }
    }

    /// <summary>An empty cell: whose sector it is, then its territory.</summary>
    public void ShowSectorInfo(RealmGridData? gridData)
    {
        AddBookmarkHeader(x, y);
        Add(WorldMapSectorHeader.Blueprint).SetSelection(realmUid, x, y);
        AddTerritory(AddCascade(), x, y);
        Show(true);
    }

    /// <summary>A march: its two ends in the header, its owner and purpose and its stage below.</summary>
    public void ShowMarchInfo(March? march)
    {
        if (march == null)
        {
            return;
        }

        WorldMapMarchCoordinates coordinates = AddToHeader(WorldMapMarchCoordinates.Blueprint);
        coordinates.Init(context, march);
        Add(WorldMapMarchInfoHeader.Blueprint).SetSelection(march);
        Add(WorldMapMarchDescriptionPanel.Blueprint).SetSelection(march);
        Show(true);
    }

    /// <summary>A brakka: no header row; its name and description, then its live status, and when it hunts its arrival time.</summary>
    public void ShowBrakkaInfo(WorldMapBrakka? brakka)
    {
        if (brakka == null || IsDestroyed)
        {
            return;
        }

        // The context is handed over in the prepare step, before the block is activated and before
        // SetSelection.
        Add(BrakkaInfoHeader.Blueprint, header => header.SetContext(context)).SetSelection(brakka);
        SceneObject cascade = AddCascade();
        BrakkaStatusPanel status = AddTo(cascade, BrakkaStatusPanel.Blueprint);
        status.SetContext(context);
        status.SetSelection(brakka);
        // Asked once, while the plate is built; the arrival row is not added later by this method.
        if (brakka.IsHunting())
        {
            AddTo(cascade, ArrivalTimePanel.Blueprint);
        }

        Show(true);
    }

    // One fetch per owner: a second selection of the same owner's city while the record is on its way only waits for it.
    private void LookUpOwner(long ownerUid, RealmGridData gridData)
    {
        // Set before the check for a running fetch, so a repeated selection of the same owner
        // takes over the pending answer. If the fetch began at stamp 4 and Clear and
        // SetTileSelection raised it to 6, loadingStamp becomes 6 and the answer is still used.
        loadingStamp = selectionStamp;
        if (ownerUid == loadingPlayerUid)
        {
            ShowSpinner();
            return;
        }

        // True is taken as a fetch under way. The uid is recorded only after the call returns, so
        // a callback that runs inside the call finds fetched false in OnOwnerFound and builds at
        // once.
        bool fetching = PlayerContainer.OnPlayerLookup(ownerUid, player => OnOwnerFound(ownerUid, player));
        if (fetching)
        {
            loadingPlayerUid = ownerUid;
            ShowSpinner();
        }
    }

    private void OnOwnerFound(long ownerUid, Player player)
    {
        bool fetched = loadingPlayerUid == ownerUid;
        if (fetched)
        {
            // Released even if the answer turns out to be too old, so that the next selection of
            // this owner starts a new lookup.
            loadingPlayerUid = 0;
        }

        // A record that arrives after the selection moved on builds nothing on the new cell.
        if (!IsDestroyed && (!fetched || loadingStamp == selectionStamp))
        {
            ShowCityInfo(player);
        }
    }

    private void ShowCityInfo(Player player)
    {
        loadingPlayerUid = 0;
        if (IsDestroyed)
        {
            return;
        }

        HideSpinner();
        // The fallback serves cells that FetchPosition loaded and the realm cache does not hold.
        RealmGridData? gridData = SharedWorldMapUtils.GetRealmCache(realmUid)?.GetGridDataFromTile(x, y) ?? positionGrid;
        // With a city on the grid, the owner's record of the same uid is preferred and the grid's
        // own city is the substitute; without one, the owner's city at these coordinates is used.
        Data.Model.Cities.City? city = gridData?.GetRealmCityAt(x, y) is { } realmCity ? player.GetCity(realmCity.city.GetUniqueId()) ?? realmCity.city : player.GetCity(x, y);
        if (city == null)
        {
            FrameworkLogger.Error(NoCityError);
            return;
        }

        AddBookmarkHeader(x, y);
        Add(WorldMapPlayerInfoHeader.Blueprint, header => header.SetContext(context)).SetSelection(city, player);
        Add(WorldmapHealthbar.Blueprint).SetSelection(city, player);
        AddTerritory(AddCascade(), x, y);
        Show(true);
    }

    private void LoadLocationInfo(Location location) => ShowLocationInfo(location);

    private void ShowLocationInfo(Location location)
    {
        if (IsDestroyed)
        {
            return;
        }

        HideSpinner();
        AddBookmarkHeader(x, y);
        Add(WorldmapLocationsInfoHeader.Blueprint, header => header.SetContext(context)).SetSelection(location);
        // Either a health bar or a divider is added, so the header and the cascade are always
        // separated by one block.
        if (location.HasUnits())
        {
            Add(WorldmapHealthbar.Blueprint).SetSelection(location);
        }
        else
        {
            Add(InfoBlocks.HorizontalDivider);
        }

        SceneObject cascade = AddCascade();
        bool resource = location.IsResourceTile();
        if (resource)
        {
            AddTo(cascade, ResourceGatherInfo.Blueprint).SetSelection(location);
        }
        else if (!location.HasUnits() && location.IsRescuableTile() && location.Reward != null)
        {
            AddTo(cascade, RescueRewardsInfo.Blueprint).SpawnRewards(context, location);
        }

        // Independent of the rescue row: a rescuable tile without units, with a reward and two
        // random rewards, gets both rows. A resource tile gets neither, and a null or empty list
        // adds nothing.
        if (!resource && location.GetRandomRewards() is { Count: > 0 })
        {
            AddTo(cascade, PotentialRewardsInfo.Blueprint).SetSelection(context, location);
        }

        AddTerritory(cascade, x, y);
        Show(true);
    }

    private void ShowTerritoryNodeInfo(TerritoryNode node)
    {
        if (IsDestroyed)
        {
            return;
        }

        HideSpinner();
        // The node's own coordinates are used here and for the territory row, not those of the
        // tapped cell.
        AddBookmarkHeader(node.X, node.Y);
        Add(WorldMapAllianceNodeInfoHeader.Blueprint, header => header.SetContext(context)).SetSelection(node);
        Add(WorldmapHealthbar.Blueprint).SetSelection(node);
        SceneObject cascade = AddCascade();
        // HasAlliance comes first, so the uids are compared only for a player who is in an
        // alliance.
        if (Player.GetCurrentPlayer() is { } player && player.HasAlliance() && node.GetAllianceUid() == player.GetAllianceUid())
        {
            AddTo(cascade, AllianceNodeTroopInfoPanel.Blueprint).SetSelection(node);
        }

        AddTerritory(cascade, node.X, node.Y);
        SubscribeNodeEvents();
        Show(true);
    }

    // The node on the cell went: show what is left there, if anything.
    private void OnTerritoryNodeEvent(object? sender, TerritoryNodeEventArgs args)
    {
        if (IsDestroyed || args.EventType is not (TerritoryNodeEventType.NodeDestroyed or TerritoryNodeEventType.NodeDemolishComplete) || args.X != x || args.Y != y)
        {
            return;
        }

        int stamp = selectionStamp;
        Clear();
        // Clear raised the stamp, but the player has not selected anything new. Putting it back,
        // say from 7 to 6, keeps answers requested at stamp 6 valid.
        selectionStamp = stamp;
        // If the cache has no grid for the cell, the panel stays empty and no fetch is started.
        if (SharedWorldMapUtils.GetRealmCache(realmUid) is { } cache && cache.GetGridDataFromTile(x, y) is { } grid)
        {
            ShowOccupiedTileInfo(cache, grid);
        }
    }

    /// <summary>
    /// Dropping the old subscription first keeps the handler attached once, however many nodes are
    /// selected. Clear does not end it; the next call here or OnDisable does, and until then the
    /// handler filters events by cell.
    /// </summary>
    private void SubscribeNodeEvents()
    {
        UnsubscribeNodeEvents();
        // The instance is kept so that the handler is later removed from the same object it was
        // added to.
        nodeEvents = PlayerEvents.Get();
        if (nodeEvents != null)
        {
            nodeEvents.TerritoryNodeEvent += OnTerritoryNodeEvent;
        }
    }

    private void UnsubscribeNodeEvents()
    {
        if (nodeEvents != null)
        {
            nodeEvents.TerritoryNodeEvent -= OnTerritoryNodeEvent;
            nodeEvents = null;
        }
    }

    private void AddBookmarkHeader(int cellX, int cellY) => AddToHeader(WorldMapBookmarkHeader.Blueprint).SetSelection(context, realmUid, cellX, cellY);

    private void AddTerritory(SceneObject cascade, int cellX, int cellY)
    {
        WorldMapSectorTerritory territory = AddTo(cascade, WorldMapSectorTerritory.Blueprint);
        territory.SetContext(context);
        territory.SetSelection(realmUid, cellX, cellY);
    }

    private SceneObject AddCascade() => Add(InfoBlocks.CascadeContainer).SceneObject;

    /// <summary>
    /// The block is already active when the caller receives it, so its Init or SetSelection runs on
    /// an active block.
    /// </summary>
    private T AddToHeader<T>(Blueprint<T> blueprint)
        where T : Component
    {
        T block = blueprint.Instantiate(headerTransform!.SceneObject);
        block.SceneObject.SetActive(true);
        AddHeaderComponent(block);
        return block;
    }

    /// <summary>
    /// Registering through AddContainerComponent matters: the first block switches the container
    /// back on after Clear turned it off, and Clear destroys only registered blocks. Whatever a
    /// block needs before activation belongs in prepare.
    /// </summary>
    private T Add<T>(Blueprint<T> blueprint, Action<T>? prepare = null)
        where T : Component
    {
        T block = blueprint.Instantiate(containerTransform!.SceneObject);
        prepare?.Invoke(block);
        AddContainerComponent(block);
        block.SceneObject.SetActive(true);
        return block;
    }

    /// <summary>
    /// These rows are not registered for Clear; they depend on their cascade, which Add did
    /// register.
    /// </summary>
    private static T AddTo<T>(SceneObject cascade, Blueprint<T> blueprint)
        where T : Component
    {
        T block = blueprint.Instantiate(cascade);
        block.SceneObject.SetActive(true);
        return block;
    }
}
