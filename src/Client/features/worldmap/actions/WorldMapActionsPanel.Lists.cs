/*
 * Works out which ring buttons a free cell, an occupied cell or a march offers. The public
 * builders each start a fresh list, append results in display order and return early once a rule
 * excludes the rest, so moving a check changes which buttons survive it. A null player gives an
 * empty list, not null. City buttons come from AddCityActions, which appends to its caller's list,
 * and HasDeployableUnitsTo answers whether troops can be sent. The builders read the panel's
 * realmUid, realmSubtype and selectedTile, so these must be set before a call.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Utils;

namespace Zorvikar.Client.Features.WorldMap.Actions;

// Which actions a selection allows, in the order the ring shows them.
public sealed partial class WorldMapActionsPanel
{
    /// <summary>
    /// Lookup key passed to AllianceRankUtils.HasPermission along with the player's rank; a
    /// different string asks for a different right.
    /// </summary>
    public const string BuildPermission = "build";
    /// <summary>
    /// Width and height, in cells, of the area used to look up a landmark. The free-cell test in
    /// OnTileSelectionChanged uses it too, so both agree on which cells a landmark covers.
    /// </summary>
    public const int LandmarkSize = 3;

    /// <summary>
    /// Free ground: always a teleport; for an alliance member a node while the alliance has none, and a contest of
    /// ground beside the alliance's supply that is neither its own, locked, nor fought over.
    /// </summary>
    public List<ButtonResult> GetEmptyTileActions(Player? player, RealmCache? cache, RealmVector tile)
    {
        // An alliance member with the build right and no node, on unblocked neutral ground that is
        // in supply, unlocked, unfought and outside any zone, gets Teleport, BuildNode, Contest.
        // On hostile ground the same player gets Teleport, Contest.
        List<ButtonResult> actions = [];
        if (player == null || cache == null)
        {
            return actions;
        }

        actions.Add(new ButtonResult(WorldTileActionType.Teleport));
        // Everything below needs an alliance id, so a player without one stops at Teleport.
        if (!player.HasAlliance())
        {
            return actions;
        }

        long alliance = player.GetAllianceUid();
        TerritoryTile? territory = cache.GetTerritoryFromTile(tile.x, tile.y);
        // With no world map in the cache the cell counts as unblocked.
        TileBlocking blocking = cache.GetWorldMap()?.GetTileBlocking(tile.x, tile.y) ?? TileBlocking.Unblocked;
        if (territory == null || territory.IsNeutral() || territory.IsFriendlyTerritory(alliance))
        {
            // A null alliance or a null node list counts as having no node.
            bool hasNode = player.RetrieveAlliance()?.GetTerritoryNodes() is { Count: > 0 };
            var zone = SharedWorldMapUtils.GetZone(realmSubtype, tile.x, tile.y);
            // A cell outside any zone passes the zone test; inside one, instagib or a level
            // restriction rules the node out.
            if (blocking == TileBlocking.Unblocked && AllianceRankUtils.HasPermission(player.AllianceRank, BuildPermission) && !hasNode
                && (zone == null || (!zone.instagib && !zone.IsLevelRestricted())))
            {
                actions.Add(new ButtonResult(WorldTileActionType.BuildNode));
            }
        }

        // Any one of these ends the list before Contest but keeps what was already added: a
        // NoTerritory cell can still offer Teleport, though not BuildNode, which demands
        // Unblocked. The lock is tested for this single cell, hence 1 by 1.
        if (blocking == TileBlocking.NoTerritory || SharedWorldMapUtils.HasEnemyMarchInteracting(cache, tile.x, tile.y)
            || (territory != null && !territory.IsNeutral() && territory.IsFriendlyTerritory())
            || !cache.CanSupply(tile.x, tile.y) || cache.IsLocked(tile.x, tile.y, 1, 1, alliance))
        {
            return actions;
        }

        actions.Add(new ButtonResult(WorldTileActionType.Contest));
        return actions;
    }

    /// <summary>The actions of what stands on the cell: a city first, then a teleport beside nothing, then the location's or the node's.</summary>
    public List<ButtonResult> GetSelectionActions(Player? player, RealmCache? cache, RealmGridData? gridData, RealmVector tile)
    {
        List<ButtonResult> actions = [];
        // A null grid means the cell's contents are not known yet. The empty list stands until
        // OnGridStored runs the selection again.
        if (gridData == null || player == null)
        {
            return actions;
        }

        int x = tile.x;
        int y = tile.y;
        // Gates the location buttons only. Unlike HasDeployableUnitsTo, a hero counts here even
        // when the player has no home city.
        bool hasTroops = player.GetHero() != null || player.GetCities().Exists(city => city.GetUnits().Count > 0);
        RealmCity? realmCity = gridData.GetRealmCityAt(x, y);
        bool enemyInteracting = SharedWorldMapUtils.HasEnemyMarchInteracting(cache, x, y);
        bool ownInteracting = SharedWorldMapUtils.HasPlayerMarchInteracting(realmUid, x, y);
        var location = gridData.GetLocationAt(x, y);
        var node = SharedWorldMapUtils.GetTerritoryNodeAt(cache, x, y);
        bool landmark = SharedWorldMapUtils.GetLocationByCategoryAt(cache, LocationCategoryTypeConverter.Get(LocationCategoryType.Landmarks), x, y, LandmarkSize, LandmarkSize) != null;
        // Runs before the realm check below because AddCityActions makes its own: the player's own
        // city keeps its buttons while another realm is viewed.
        if (realmCity != null)
        {
            AddCityActions(player, realmCity, actions);
        }

        bool occupied = realmCity != null || location != null || node != null || landmark;
        // The destination is validated only when nothing stands on the cell, since the && skips
        // the call otherwise.
        bool teleportable = !occupied && SharedWorldMapUtils.IsTeleportDestinationValid(player, x, y, realmUid, false) == TeleportValidation.Success;
        // In a realm that is not the player's, a valid teleport is the last thing offered;
        // locations and nodes there give no buttons.
        if (realmUid != player.GetRealmUid())
        {
            if (teleportable)
            {
                actions.Add(new ButtonResult(WorldTileActionType.Teleport));
            }

            return actions;
        }

        if (teleportable)
        {
            actions.Add(new ButtonResult(WorldTileActionType.Teleport));
        }

        // A march of the player's already at work on the cell suppresses the location and node
        // buttons, while city buttons and Teleport stay.
        if (ownInteracting)
        {
            return actions;
        }

        // The first matching kind wins, so a rescuable location gives Rescue even if it is also a
        // resource. A resource cell with an enemy march on it gives nothing and does not fall
        // through to the army buttons.
        if (location != null && hasTroops)
        {
            if (location.IsRescuableTile())
            {
                actions.Add(new ButtonResult(WorldTileActionType.Rescue));
            }
            else if (location.IsResourceTile())
            {
                if (!enemyInteracting)
                {
                    actions.Add(new ButtonResult(WorldTileActionType.Gather));
                }
            }
            else if (location.IsUnitTile() && location.HasUnits())
            {
                actions.Add(new ButtonResult(WorldTileActionType.BattleArmy));
                actions.Add(new ButtonResult(WorldTileActionType.Rally));
            }
        }

        if (node != null)
        {
            long nodeAlliance = node.GetAlliance()?.GetUniqueId() ?? 0;
            // True when both the player and the node have an alliance, not when the player owns
            // the node; a node without one has id 0. The last branch below therefore handles a
            // player or a node without an alliance.
            bool owned = player.HasAlliance() && nodeAlliance > 0;
            bool friendly = owned && player.GetAlignmentWith(nodeAlliance) == PlayerAlignmentType.Friendly;
            // Passing null as the target excludes no city, so troops anywhere count.
            if (friendly && HasDeployableUnitsTo(player, null))
            {
                actions.Add(new ButtonResult(WorldTileActionType.ReinforceTerritoryNode));
                actions.Add(new ButtonResult(WorldTileActionType.ViewTerritoryNode));
            }
            else if (owned && !friendly)
            {
                actions.Add(new ButtonResult(WorldTileActionType.BattleAllianceHQ));
                actions.Add(new ButtonResult(WorldTileActionType.Rally));
            }
            else if (friendly)
            {
                // A friendly node with no troops to send offers only its view: attacking or rallying on one's own
                // alliance is never an action.
                actions.Add(new ButtonResult(WorldTileActionType.ViewTerritoryNode));
            }
            else
            {
                actions.Add(new ButtonResult(WorldTileActionType.Rally));
                actions.Add(new ButtonResult(WorldTileActionType.BattleAllianceHQ));
            }
        }

        return actions;
    }

    /// <summary>A march's actions: the player's own are boosted and recalled, the alliance's rally is followed and boosted, others are scouted, fought or followed.</summary>
    public List<ButtonResult> GetMarchActions(Player? player, March? march)
    {
        List<ButtonResult> actions = [];
        if (player == null || march == null)
        {
            return actions;
        }

        if (march.IsOwnedByCurrentPlayer())
        {
            // An interacting march has no travel left to speed up, so it gets no boost but may
            // still be recalled.
            if (march.Stage != MarchStage.Interacting)
            {
                actions.Add(new ButtonResult(WorldTileActionType.BoostMarch));
            }

            if (march.CanRecall() && march.Intent != MarchIntent.Rally)
            {
                actions.Add(new ButtonResult(WorldTileActionType.RecallMarch));
            }

            return actions;
        }

        // HasAlliance is checked first so that two players without an alliance do not match on
        // equal ids. Alliance marches that are not rallies go on to the general rules below.
        bool allianceRally = player.HasAlliance() && march.Owner?.GetAllianceUid() == player.GetAllianceUid() && march.Intent == MarchIntent.Rally;
        if (allianceRally)
        {
            if (march.Stage != MarchStage.Interacting)
            {
                actions.Add(new ButtonResult(WorldTileActionType.ViewOrigin));
                actions.Add(new ButtonResult(WorldTileActionType.ViewDestination));
                actions.Add(new ButtonResult(WorldTileActionType.BoostAllianceMarch));
            }

            return actions;
        }

        // This asks about the selected cell, not the march's own position. Without an enemy at
        // work there, only a march that is under way gives buttons, so an interacting one ends
        // with an empty list.
        if (selectedTile is { } tile && SharedWorldMapUtils.HasEnemyMarchInteracting(realmUid, tile.x, tile.y))
        {
            actions.Add(new ButtonResult(WorldTileActionType.Scout));
            actions.Add(new ButtonResult(WorldTileActionType.BattleMarch));
            if (march.Stage == MarchStage.Interacting && march.Intent == MarchIntent.Gather && CanSendRally(player))
            {
                actions.Add(new ButtonResult(WorldTileActionType.Rally));
            }
        }
        else if (march.Stage is MarchStage.Marching or MarchStage.Returning)
        {
            actions.Add(new ButtonResult(WorldTileActionType.ViewOrigin));
            actions.Add(new ButtonResult(WorldTileActionType.ViewDestination));
        }

        return actions;
    }

    /// <summary>Whether a city of the player other than <paramref name="target"/> holds troops, or the hero, to send.</summary>
    public static bool HasDeployableUnitsTo(Player player, Data.Model.Cities.City? target) =>
        player.GetCities().Exists(city => !ReferenceEquals(city, target) && (city.GetUnits().Count > 0 || (city.IsHome() && player.GetHero() != null)));

    /// <summary>
    /// Appends to the caller's list by relation, in this order: own city, city seen from another
    /// realm, city outside the alliance, ally's city. The order matters, because the realm check
    /// must not cut off the player's own cities.
    /// </summary>
    private void AddCityActions(Player player, RealmCity realmCity, List<ButtonResult> actions)
    {
        Data.Model.Cities.City city = realmCity.city;
        // A city without a player gets id 0, and the alliance comparison below then fails too, so
        // it is treated as hostile.
        long ownerUid = realmCity.player?.GetUniqueId() ?? 0;
        if (ownerUid == player.GetUniqueId())
        {
            // The city itself is excluded as a source. With no hero, 0 units in city A and 50 in
            // city B, selecting A offers TransferTroops and selecting B does not.
            if (HasDeployableUnitsTo(player, city))
            {
                actions.Add(new ButtonResult(WorldTileActionType.TransferTroops));
            }

            if (city.IsHome())
            {
                actions.Add(new ButtonResult(WorldTileActionType.ViewCity));
            }

            return;
        }

        if (realmUid != player.GetRealmUid())
        {
            return;
        }

        bool ally = player.HasAlliance() && realmCity.player?.GetAllianceUid() == player.GetAllianceUid();
        if (!ally)
        {
            // A shield or anti-scout removes Scout alone; Battle and Rally are added regardless.
            if (!city.HasShield() && !city.HasAntiScout())
            {
                actions.Add(new ButtonResult(WorldTileActionType.Scout));
            }

            actions.Add(new ButtonResult(WorldTileActionType.Battle));
            actions.Add(new ButtonResult(WorldTileActionType.Rally));
            return;
        }

        // The structures are looked up in the player's own home, not in the ally's city. A player
        // without a home fails both tests, and SendResources does not depend on having troops.
        Data.Model.Cities.City? home = player.GetHome();
        if (HasDeployableUnitsTo(player, city) && home?.HasStructure(StructureType.Garrison) == true)
        {
            actions.Add(new ButtonResult(WorldTileActionType.ReinforcePlayer));
        }

        if (home?.HasStructure(StructureType.AllianceHall) == true)
        {
            actions.Add(new ButtonResult(WorldTileActionType.SendResources));
        }
    }

    // In an alliance, with a built rally structure, no rally of the player's own running, and the rank's permission.
    private static bool CanSendRally(Player player) =>
        RallyUtils.CanSendRally() && !player.HasRallyInProgress();
}
