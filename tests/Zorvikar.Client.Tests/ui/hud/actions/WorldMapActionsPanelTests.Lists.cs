/*
 * Checks which actions the world map's ring offers for a selected cell, and that they show up once
 * the cell's grid has arrived. A table row logs a player in through LogIn, changes territory,
 * locations, nodes or marches in the realm cache and the shared grid, selects the cell at Target
 * and compares the ring with an ordered list. A second test makes the selection before the grid is
 * stored and stores it afterwards. The helpers write to the grid and player held by the fixture,
 * so AllianceWithNode with own set works only after LogIn has assigned player.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Alliance = Zorvikar.Client.Data.Model.Alliances.Alliance;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using TerritoryNode = Zorvikar.Client.Data.Model.Realms.TerritoryNode;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud.Actions;
using static Zorvikar.Client.Assets.Sprites.WorldTileActionType;

namespace Zorvikar.Client.Tests.Ui.Hud.Actions;

// What the ring offers for free ground, a location, a node and a city of another realm, one row a selection.
public sealed partial class WorldMapActionsPanelTests
{
    /// <summary>
    /// Shares its name with the Alliance type alias: in an expression the name means this number,
    /// while after new or as a type it means the alias.
    /// </summary>
    private const long Alliance = 501;
    /// <summary>
    /// Has to differ from RealmUid, which is 5, so that a selection in it counts as one in a
    /// foreign realm.
    /// </summary>
    private const long OtherRealm = 6;

    /// <summary>
    /// A value steers the set-up in up to three places: membership, permissions or troops at login,
    /// and the switch that fills the map. A new value needs a row in SelectionLists, and a case in
    /// the switch unless bare ground is wanted.
    /// </summary>
    public enum Selection
    {
        MemberBesideSupplyWithoutNode,
        MemberBesideSupplyWithNode,
        MemberAwayFromSupply,
        MemberOnEnemyTerritoryBesideSupply,
        MemberWithoutBuildPermission,
        RescueCamp,
        ResourceField,
        ResourceFieldAnEnemyGathers,
        ResourceFieldWithoutTroops,
        Lair,
        OwnNodeWithTroops,
        OwnNodeWithoutTroops,
        EnemyNode,
        NodeWithoutAlliance,
        OwnHomeInAnotherRealm,
        EnemyCityInAnotherRealm,
    }

    /// <summary>
    /// Order is part of the expectation. An enemy headquarters lists the battle before the rally,
    /// whereas the outpost without an alliance lists the rally first.
    /// </summary>
    public static TheoryData<Selection, WorldTileActionType[]> SelectionLists => new()
    {
        { Selection.MemberBesideSupplyWithoutNode, [Teleport, BuildNode, Contest] },
        { Selection.MemberBesideSupplyWithNode, [Teleport, Contest] },
        { Selection.MemberAwayFromSupply, [Teleport, BuildNode] },
        { Selection.MemberOnEnemyTerritoryBesideSupply, [Teleport, Contest] },
        { Selection.MemberWithoutBuildPermission, [Teleport, Contest] },
        { Selection.RescueCamp, [Rescue] },
        { Selection.ResourceField, [Gather] },
        { Selection.ResourceFieldAnEnemyGathers, [] },
        { Selection.ResourceFieldWithoutTroops, [] },
        { Selection.Lair, [BattleArmy, Rally] },
        { Selection.OwnNodeWithTroops, [ReinforceTerritoryNode, ViewTerritoryNode] },
        { Selection.OwnNodeWithoutTroops, [ViewTerritoryNode] },
        { Selection.EnemyNode, [BattleAllianceHQ, Rally] },
        { Selection.NodeWithoutAlliance, [Rally, BattleAllianceHQ] },
        { Selection.OwnHomeInAnotherRealm, [ViewCity] },
        { Selection.EnemyCityInAnotherRealm, [] },
    };

    [Theory]
    [MemberData(nameof(SelectionLists))]
    public void EachSelectionOffersItsActionsInRingOrder(Selection selection, WorldTileActionType[] expected)
    {
        // These two rows log in with alliance 0, so a node or city is judged by a player who
        // belongs to no alliance.
        bool member = selection is not (Selection.NodeWithoutAlliance or Selection.EnemyCityInAnotherRealm);
        string[] permissions = selection == Selection.MemberWithoutBuildPermission ? [] : [WorldMapActionsPanel.BuildPermission];
        // Troops are withheld for two rows only. Against their twins with troops they show that
        // Gather and ReinforceTerritoryNode need units at home, while ViewTerritoryNode does not.
        LogIn(member ? Alliance : 0, permissions: permissions, troops: selection is not (Selection.ResourceFieldWithoutTroops or Selection.OwnNodeWithoutTroops));
        RealmCache cache = world.Session.GetRealmController().GetRealmCache(RealmUid, false)!;
        long realm = RealmUid;
        // MemberAwayFromSupply has no case: the cell stays free with no alliance territory near
        // it, which is why its list lacks Contest.
        switch (selection)
        {
            case Selection.MemberBesideSupplyWithoutNode:
            case Selection.MemberWithoutBuildPermission:
                // The neighbouring cell, not the selected one, belongs to the player's alliance;
                // that alone brings Contest into the list.
                cache.SetTerritory(Target + 1, Target, Alliance);
                break;
            case Selection.MemberBesideSupplyWithNode:
                cache.SetTerritory(Target + 1, Target, Alliance);
                // The node stands at 30,30, away from the selected cell. The alliance merely
                // holding one takes BuildNode off the list.
                AllianceWithNode(Alliance, 30, 30);
                break;
            case Selection.MemberOnEnemyTerritoryBesideSupply:
                // The selected cell itself is held by alliance 777, which removes BuildNode, while
                // the player's own cell beside it keeps Contest.
                cache.SetTerritory(Target, Target, 777);
                cache.SetTerritory(Target + 1, Target, Alliance);
                break;
            case Selection.RescueCamp:
                PlaceLocation("""{"subtype": "camp", "reward": {"subtype": "rescue", "units": [{"subtype": "spear", "quantity": 4}]}}""");
                break;
            case Selection.ResourceField:
            case Selection.ResourceFieldWithoutTroops:
                PlaceLocation("""{"subtype": "field", "currencies_per_hour": [{"subtype": "food", "quantity": 100}]}""");
                break;
            case Selection.ResourceFieldAnEnemyGathers:
                PlaceLocation("""{"subtype": "field", "currencies_per_hour": [{"subtype": "food", "quantity": 100}]}""");
                Player gatherer = OtherPlayer(99, 777);
                March gathering = March.Create(gatherer, 30, 30, Target, Target, MarchIntent.Gather);
                // The march must be at work on the field, not on its way, to stand for an enemy
                // gathering there; the field then offers nothing, though the player has troops.
                gathering.SetStage(MarchStage.Interacting);
                cache.marchCache.AddMarch(new RealmMarch(gathering, gatherer));
                break;
            case Selection.Lair:
                PlaceLocation("""{"subtype": "lair", "units": [{"subtype": "spear", "quantity": 3}]}""");
                break;
            case Selection.OwnNodeWithTroops:
            case Selection.OwnNodeWithoutTroops:
                // The 30,30 given here is overwritten, since PlaceNode moves the node to the
                // selected cell.
                PlaceNode(AllianceWithNode(Alliance, 30, 30));
                break;
            case Selection.EnemyNode:
                // With own false the player's alliance is left untouched, so node 7770 belongs to
                // strangers.
                PlaceNode(AllianceWithNode(777, 30, 30, own: false));
                break;
            case Selection.NodeWithoutAlliance:
                PlaceNode(new TerritoryNode("territory_node", "alliance_outpost") { UniqueId = 3 });
                break;
            case Selection.OwnHomeInAnotherRealm:
            case Selection.EnemyCityInAnotherRealm:
                realm = OtherRealm;
                var elsewhere = new RealmGridData(0, 0);
                RealmCache other = world.Session.GetRealmController().GetRealmCache(OtherRealm, false)!;
                // LogIn prepares only the player's realm, so this one needs its own map, 1600
                // default tiles, and its own grid before a city can be found in it.
                LoadedMaps.Publish(other, new Zorvikar.Client.Data.WorldMap.WorldMap(Size, Size, new TileBlocking[Size * Size]));
                other.SetGridData(elsewhere);
                // The city is registered at Target even for the player's home, whose own
                // coordinates are 10,10; the grid position is what the selection looks up.
                elsewhere.SetRealmCity(Target, Target, selection == Selection.OwnHomeInAnotherRealm
                    ? new RealmCity(player.GetHome()!, player)
                    : new RealmCity(new Zorvikar.Client.Data.Model.Cities.City("city", "home"), OtherPlayer(99, 777)));
                break;
        }

        panel.SetTileSelection("generic", realm, new RealmVector(Target, Target));

        Assert.Equal(expected, Shown());
    }

    // A cell tapped while its grid is on its way offers nothing yet; a grid of elsewhere changes nothing, the cell's own
    // shows what stands there. A selection moved on from the cell keeps what it shows.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACellPickedBeforeItsGridShowsItsActionsOnceTheGridIsStored(bool movedOn)
    {
        // The grid is held back from the cache, so the lair placed next exists only in the test's
        // object until SetGridData hands it over.
        LogIn(0, gridStored: false);
        RealmCache cache = world.Session.GetRealmController().GetRealmCache(RealmUid, false)!;
        PlaceLocation("""{"subtype": "lair", "units": [{"subtype": "spear", "quantity": 3}]}""");
        Select(Target, Target);
        Assert.Empty(Shown());

        // Grid 1,0 does not cover the selected cell. Its arrival must not be taken for the awaited
        // one.
        cache.SetGridData(new RealmGridData(1, 0));
        world.Dispatch();
        Assert.Empty(Shown());
        Assert.False(panel.buttonContainerTransform!.SceneObject.ActiveSelf);

        var brakka = new Zorvikar.Engine.SceneObject("Brakka").AddComponent<Zorvikar.Client.Features.WorldMap.Objects.WorldMapBrakka>();
        if (movedOn)
        {
            // Realm and cell stay the same and only the kind of selection changes, so the late
            // grid cannot be ruled out by comparing coordinates.
            panel.SetBrakkaSelection("generic", RealmUid, new RealmVector(Target, Target), brakka);
        }

        cache.SetGridData(grid);
        world.Dispatch();

        // Without moving on, the list equals the Lair row's, here reached by a player without an
        // alliance.
        Assert.Equal(movedOn ? [] : [BattleArmy, Rally], Shown());
        Assert.Equal(!movedOn, panel.buttonContainerTransform.SceneObject.ActiveSelf);
        Assert.Equal(movedOn ? brakka : null, panel.selectedBrakka);
    }

    /// <summary>
    /// Reads the record as a location and puts it on the selected cell. SetLocation takes no
    /// coordinates, so X and Y must be set before the call.
    /// </summary>
    private void PlaceLocation(string record)
    {
        var location = (Location)world.Read<LocationMold>(record)!;
        location.X = Target;
        location.Y = Target;
        grid.SetLocation(location);
    }

    /// <summary>
    /// Loads the node document first, then places the node on the selected cell, replacing any
    /// position it came with.
    /// </summary>
    private void PlaceNode(TerritoryNode node)
    {
        LoadNodeDocument();
        node.X = Target;
        node.Y = Target;
        grid.SetTerritoryNode(Target, Target, node);
    }

    // An alliance holding one node; the player's own when <paramref name="own"/>.
    private TerritoryNode AllianceWithNode(long uid, int x, int y, bool own = true)
    {
        var alliance = new Alliance(world.Read<Zorvikar.Client.Data.Documents.Alliances.AllianceMold>("{\"subtype\": \"alliance\", \"uid\": " + uid + "}"));
        // The node's id is derived from the alliance's, 501 giving 5010 and 777 giving 7770, so
        // the two never collide.
        var node = new TerritoryNode("territory_node", WorldMapActionsPanel.HeadquartersNode) { UniqueId = uid * 10, X = x, Y = y };
        node.SetAlliance(alliance);
        // The link is made in both directions: the node knows its alliance and the alliance lists
        // the node.
        alliance.GetTerritoryNodes().Add(node);
        if (own)
        {
            player.NetworkAlliance = alliance;
        }

        return node;
    }

    /// <summary>
    /// Parses a snapshot without logging it in, so the session's own player stays who it was.
    /// </summary>
    private Player OtherPlayer(long uid, long alliance) =>
        world.Parse(PlayerWorld.SnapshotWith(("uid", uid), ("alliance", alliance), ("cities", new JsonArray())))!;
}
