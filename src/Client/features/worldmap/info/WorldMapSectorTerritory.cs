/*
 * Fills the lowest block of a cell's panel from the cached realm: a zone or node header, then
 * either the season's countdown or the holder of the cell. SetSelection does the choosing and
 * returns early when there is no player, no usable ground or no running season. Holders go through
 * AllianceUtils.RequestAlliance, which is handed PopulateDefaultDetails as the placeholder and one
 * of the other Populate methods for the alliance itself. Those callbacks may run after the panel
 * is gone, so each checks IsDestroyed first. Init should come before SetSelection, since the
 * emblem is shown with the panel context it stores.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>
/// The last block of every cell: the zone the cell lies in, whether the territory season runs, and who holds the cell,
/// an alliance, an alliance's node or nobody. A holder not cached yet reads "[-]" until it arrives.
/// </summary>
public sealed class WorldMapSectorTerritory : ZorvikContentSubComponent
{
    public const string NodeHeldKey = "territory_node_territory_held";
    public const string UnknownKey = "unknown_text";
    public const string SeasonBeginsKey = "territory_season_begins_header";
    public const string NeutralKey = "sector_neutral_territory";
    public const string NodeSectorsKey = "alliance_territory_point_source_sectors";
    /// <summary>
    /// Stands in for the tag and name while the holder's alliance is not known.
    /// </summary>
    public const string NoHolder = "[-]";

    // The font has no infinity sign: the icon's placeholder reads as a missing figure.
    public const string InfinityPlaceholder = "--";

    public static readonly Blueprint<WorldMapSectorTerritory> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Sector Territory", Build);

    public Label? headerText { get; private set; }

    public SceneObject? territoryArea { get; private set; }

    public RichLabel? territoryText { get; private set; }

    public Label? seasonText { get; private set; }

    public SceneObject? infinityIcon { get; private set; }

    public AllianceEmblemElement? allianceEmblem { get; private set; }

    public Zorvikar.Engine.Ui.Widgets.Button? territoryButton { get; private set; }

    public long realmUid { get; private set; }

    public int x { get; private set; }

    public int y { get; private set; }

    public void Init(IPanelContext? panelContext) => SetContext(panelContext);

    /// <summary>
    /// Refreshes the block for one cell. The order of the steps matters: the header is set for
    /// blocked ground too, while the lines below it depend first on the blocking and then on the
    /// season.
    /// </summary>
    public void SetSelection(long realm, int cellX, int cellY)
    {
        (realmUid, x, y) = (realm, cellX, cellY);
        bool season = WorldMapSectorHeader.IsSeasonActive(realm);
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        RealmCache? cache = SharedWorldMapUtils.GetRealmCache(realm);
        TerritoryTile? territory = cache?.GetTerritoryFromTile(cellX, cellY);
        // A territory node outranks everything else on the cell: it replaces the zone name in the
        // header and is tried first as the holder.
        var node = SharedWorldMapUtils.GetTerritoryNodeAt(cache, cellX, cellY);
        RealmCity? city = cache?.GetGridDataFromTile(cellX, cellY)?.GetRealmCityAt(cellX, cellY);
        // A realm whose map is not loaded has no blocking to read, and so no holder lines to fill.
        TileBlocking? blocking = cache?.GetWorldMap()?.GetTileBlocking(cellX, cellY);
        SetHeader(node != null ? InfoParts.Text(NodeHeldKey) : ZoneName(cache, cellX, cellY));
        // A null blocking matches neither pattern, so an unloaded map hides the area just as
        // blocked ground does. Unbuildable ground still shows its holder.
        bool lines = blocking is TileBlocking.Unblocked or TileBlocking.Unbuildable;
        territoryArea?.SetActive(lines);
        if (!lines)
        {
            return;
        }

        // The season label is needed only while no season runs; the infinity icon starts hidden
        // and ShowSeasonStart may bring it back.
        seasonText?.SceneObject.SetActive(!season);
        infinityIcon?.SetActive(false);
        // Outside a season nobody's holding is shown: the line carries the season heading, and the
        // start time or placeholder goes beside it.
        if (!season)
        {
            SetTerritoryText(InfoParts.Text(SeasonBeginsKey), UiTheme.Default.Palette.Ink);
            ShowSeasonStart(cache?.Realm);
            return;
        }

        // Clears the previous cell's holder, so that its name does not stand under the new header
        // while an alliance is being requested.
        SetTerritoryText(string.Empty, UiTheme.Default.Palette.Ink);
        // The first match wins: the node's alliance, then the alliance of the city's owner, then
        // the alliance holding the tile. A city whose owner has no alliance falls through to the
        // tile, so it can still read as alliance ground.
        if (node != null)
        {
            AllianceUtils.RequestAlliance(node.GetAllianceUid(), PopulateDefaultDetails, PopulateTerritoryNodeDetails);
        }
        else if (city?.player is Player owner && owner.HasAlliance())
        {
            // An alliance already attached to the owner is shown at once, with no request and no
            // placeholder.
            if (owner.NetworkAlliance is { } alliance)
            {
                PopulateAllianceDetails(alliance);
            }
            else
            {
                AllianceUtils.RequestAlliance(owner.GetAllianceUid(), PopulateDefaultDetails, PopulateAllianceDetails);
            }
        }
        else if (territory is { } held && held.GetAllianceUid() > 0)
        {
            AllianceUtils.RequestAlliance(held.GetAllianceUid(), PopulateDefaultDetails, PopulateAllianceDetails);
        }
        else
        {
            // Reached when there is no node, no city owner with an alliance, and no tile with an
            // alliance id above zero.
            SetTerritoryText(InfoParts.Text(NeutralKey), UiTheme.Default.Palette.MutedInk);
        }
    }

    /// <summary>
    /// Serves both as a request callback and as a direct call from SetSelection. It writes the tag
    /// and name and shows the emblem.
    /// </summary>
    public void PopulateAllianceDetails(Data.Model.Alliances.Alliance alliance)
    {
        if (IsDestroyed)
        {
            return;
        }

        // The tag colour depends on how the alliance stands to the current player, so white is
        // used when there is no player to compare with.
        Color colour = Player.GetCurrentPlayer() == null ? Color.White : ColorUtils.HexToColor(PlayerUtils.GetAllianceTagColor(alliance.GetUniqueId()));
        SetTerritoryText(Zorvikar.Client.Ui.Presentation.Text.PlayerText.TagAndName(alliance.Tag, alliance.Name), colour);
        InfoParts.ShowEmblem(allianceEmblem, context, alliance);
    }

    /// <summary>
    /// For a node the line gives the alliance's Territory figure instead of its name, and the
    /// button is revealed.
    /// </summary>
    public void PopulateTerritoryNodeDetails(Data.Model.Alliances.Alliance alliance)
    {
        if (IsDestroyed)
        {
            return;
        }

        SetTerritoryText(InfoParts.Format(NodeSectorsKey, alliance.Territory), UiTheme.Default.Palette.Ink);
        territoryButton?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// The placeholder state: a muted "[-]" and no emblem, so an earlier alliance's emblem does not
    /// stay beside it.
    /// </summary>
    public void PopulateDefaultDetails()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetTerritoryText(NoHolder, UiTheme.Default.Palette.MutedInk);
        allianceEmblem?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Any missing link, from the cache to the translation, and an empty translation too, ends in
    /// the unknown text. A found name is upper-cased without regard to the device's language.
    /// </summary>
    private static string ZoneName(RealmCache? cache, int cellX, int cellY) =>
        SharedWorldMapUtils.GetZoneClient(cache?.Realm?.Subtype, cellX, cellY)?.GetName()?.GetTranslation() is { Length: > 0 } name
            ? name.ToUpperInvariant()
            : InfoParts.Text(UnknownKey);

    /// <summary>
    /// Called only when the season is not active, so it separates an announced season from none in
    /// sight.
    /// </summary>
    private void ShowSeasonStart(Data.Model.Realms.Realm? realm)
    {
        TerritoryActiveResult state = SharedRealmUtils.GetTerritoryActiveState(realm, SharedRealmUtils.SeasonNoticeSeconds);
        if (state.state == TerritoryActiveState.Upcoming && state.activePeriod is { } next)
        {
            // The remaining time is start minus server time in seconds: a start at 10000 with the
            // server at 6400 gives 3600. It is worked out once per selection and does not tick
            // down by itself.
            seasonText!.Text = TimeUtils.GetTimeDurationText(next.StartTimeStamp - TimerManager.GetServerTimeSeconds());
            return;
        }

        // With no upcoming period there is nothing to count, so the placeholder takes the label's
        // place.
        seasonText?.SceneObject.SetActive(false);
        infinityIcon?.SetActive(true);
    }

    private void SetHeader(string text)
    {
        if (headerText != null)
        {
            headerText.Text = text;
        }
    }

    private void SetTerritoryText(string text, Color colour)
    {
        if (territoryText != null)
        {
            territoryText.Text = text;
            territoryText.Color = colour;
        }
    }

    private static WorldMapSectorTerritory Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root);
        WorldMapSectorTerritory block = root.AddComponent<WorldMapSectorTerritory>();
        block.headerText = InfoParts.Line(rect, "Zone");
        block.headerText.Color = UiTheme.Default.Palette.MutedInk;
        RectTransform area = WindowParts.Row("Territory Area", rect, 6f, TextAnchor.MiddleLeft);
        block.territoryArea = area.SceneObject;
        block.allianceEmblem = InfoParts.Emblem(area);
        block.territoryText = InfoParts.RichLine(area, "Territory");
        block.seasonText = InfoParts.Line(area, "Season");
        // Only the scene object is kept, because later code just switches it on and off; its label
        // is set up once below.
        block.infinityIcon = InfoParts.Line(area, "Infinity").SceneObject;
        Label infinity = block.infinityIcon.GetComponent<Label>()!;
        infinity.Text = InfinityPlaceholder;
        infinity.WordWrap = false;
        block.infinityIcon.SetActive(false);
        block.territoryButton = WindowParts.Button(area, ">", ButtonSkinType.ActionSquare, ButtonScaleType.Small, "Territory Button");
        // Hidden until PopulateTerritoryNodeDetails shows it.
        block.territoryButton.SceneObject.SetActive(false);
        return block;
    }
}
