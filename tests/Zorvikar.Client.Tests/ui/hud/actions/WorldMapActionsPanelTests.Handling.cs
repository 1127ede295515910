/*
 * Checks what HandleAction does for each ring action: it asks for a march, shows a tooltip over
 * the button, opens a message box, or only logs a warning. A test logs in, shows the canvas if a
 * tooltip or box is expected, puts its object on the grid, selects the cell and then handles the
 * action directly, without a click. March requests are read from panel.LastMarchRequest, and the
 * helpers at the end read the tooltip and the open boxes. Two tests also step the engine, because
 * their outcome follows a lookup or a pressed box.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using static Zorvikar.Client.Assets.Sprites.WorldTileActionType;

namespace Zorvikar.Client.Tests.Ui.Hud.Actions;

// What a pressed ring button does, on the game scene's canvas so that tooltips and message boxes can show.
public sealed partial class WorldMapActionsPanelTests
{
    /// <summary>
    /// Serves as both X and Y of the selected cell, so objects placed at Target, Target are what
    /// the action finds.
    /// </summary>
    private const int Target = 20;

    [Theory]
    [InlineData(Battle, MarchIntent.AttackPlayerDestroy)]
    [InlineData(BattleArmy, MarchIntent.AttackNpc)]
    [InlineData(Rescue, MarchIntent.Collect)]
    [InlineData(SendResources, MarchIntent.Delivery)]
    [InlineData(Scout, MarchIntent.AttackScout)]
    public void AMarchActionAsksTheMarchWindowForItsIntentAtTheCell(WorldTileActionType action, MarchIntent intent)
    {
        LogIn(0);
        // Level 0 keeps the camp within the player's collect level, so the Rescue row is not
        // refused as it is at level 3 below.
        grid.SetLocation(new Location("location", "camp") { X = Target, Y = Target, Level = 0 });
        Select(Target, Target);

        panel.HandleAction(action);

        Assert.Equal((intent, Target, Target), (panel.LastMarchRequest!.intent, panel.LastMarchRequest.destination.x, panel.LastMarchRequest.destination.y));
    }

    [Fact]
    public void ARescueAboveThePlayersCollectLevelShowsTheTooltipAndAsksForNothing()
    {
        LogIn(0);
        ShowCanvas();
        grid.SetLocation(new Location("location", "camp") { X = Target, Y = Target, Level = 3 });
        Select(Target, Target);
        // The tooltip is shown over the pressed action's button, so the ring must hold that button
        // before the action is handled.
        panel.UpdateButtons([new WorldMapActionsPanel.ButtonResult(Rescue)]);

        panel.HandleAction(Rescue);

        // A refusal leaves both traces: no march request and the tooltip's key.
        Assert.Null(panel.LastMarchRequest);
        Assert.Equal(WorldMapActionsPanel.RescueLevelLowKey, Tooltip());
    }

    [Fact]
    public void ASecondScoutToTheSameCellIsRefusedWithABoxWhileAnAttackIsNot()
    {
        // The player already has a scout on its way to the target cell when the action is handled.
        JsonArray marches = [new JsonObject { ["id"] = 1, ["intent"] = (int)MarchIntent.AttackScout, ["stage"] = 1, ["destination_x"] = Target, ["destination_y"] = Target }];
        LogIn(0, marches: marches);
        ShowCanvas();
        Select(Target, Target);

        panel.HandleAction(Scout);
        Assert.Null(panel.LastMarchRequest);
        Assert.Equal([(WorldMapActionsPanel.duplicateScoutHeader, WorldMapActionsPanel.duplicateScoutBody)], Boxes());

        // The same march does not hold back an attack: only a scout following a scout to the cell
        // is refused.
        panel.HandleAction(Battle);
        Assert.Equal(MarchIntent.AttackPlayerDestroy, panel.LastMarchRequest!.intent);
    }

    /// <summary>
    /// In the second row -1, -1 are fillers: with a tooltip expected, the test compares against no
    /// request at all.
    /// </summary>
    [Theory]
    [InlineData(false, 40, 41, null)]
    [InlineData(true, -1, -1, WorldMapActionsPanel.NodeReinforcedKey)]
    public void ReinforcingAnyNodeOfTheAllianceMarchesToItsHeadquartersUnlessThePlayersUnitsAreThere(bool unitsThere, int x, int y, string? tooltip)
    {
        LogIn(501);
        ShowCanvas();
        LoadNodeDocument();
        // An owner of 0 adds no unit group, so the headquarters stands without the player's units.
        Alliance alliance = AllianceWithHeadquarters(40, 41, unitsThere ? player.UniqueId : 0);
        // The outpost is on the selected cell and the headquarters at 40, 41; a march to 20, 20
        // would mean the action went to the pressed node instead.
        var outpost = new TerritoryNode("territory_node", "alliance_outpost") { UniqueId = 2, X = Target, Y = Target };
        outpost.SetAlliance(alliance);
        grid.SetTerritoryNode(Target, Target, outpost);
        Select(Target, Target);
        panel.UpdateButtons([new WorldMapActionsPanel.ButtonResult(ReinforceTerritoryNode)]);

        panel.HandleAction(ReinforceTerritoryNode);

        Assert.Equal(tooltip, Tooltip());
        // Both sides become a nullable tuple, so one assertion covers the expected march and the
        // expected absence of one.
        Assert.Equal(tooltip is null ? (MarchIntent.Reinforce, x, y) : null,
            panel.LastMarchRequest is { } request ? (request.intent, request.destination.x, request.destination.y) : ((MarchIntent, int, int)?)null);
    }

    /// <summary>
    /// With 9 of 10 places taken there is room and the march is asked for; at 10 of 10 the city is
    /// full and the tooltip comes instead.
    /// </summary>
    [Theory]
    [InlineData(10, 9, null)]
    [InlineData(10, 10, WorldMapActionsPanel.ReinforceCapacityKey)]
    public void AnAllysCityIsReinforcedOnceItsOwnersLookupShowsRoom(long capacity, long stationed, string? tooltip)
    {
        LogIn(501, garrisonAndHall: true);
        ShowCanvas();
        Player ally = world.Parse(PlayerWorld.SnapshotWith(("uid", 99), ("alliance", 501),
            ("cities", new JsonArray(new JsonObject { ["subtype"] = "home", ["uid"] = 70, ["x"] = Target, ["y"] = Target }))))!;
        // The numbers are set on the city object itself, which the grid's RealmCity and the later
        // lookup answer both lead to.
        City city = ally.GetCity(Target, Target)!;
        (city._station_capacity, city._station_unit_count) = (capacity, stationed);
        grid.SetRealmCity(Target, Target, new RealmCity(city, ally));
        Select(Target, Target);

        // The press alone decides nothing: until the owner's lookup is answered there is neither a
        // request nor a tooltip.
        panel.HandleAction(ReinforcePlayer);
        Assert.Null(panel.LastMarchRequest);
        Assert.Null(Tooltip());

        // The lookup's answer arrives after the press.
        world.Session.GetPlayerCache()!.GetContainer(99, PlayerSystemCache.RefreshSeconds).SetPlayer(ally);
        // The waiting action goes on in the next engine step, after the cache container has
        // received the player.
        engine.Step();

        Assert.Equal(tooltip, Tooltip());
        // The request must carry the ally's city as its station, not just the coordinates.
        Assert.Equal(tooltip is null ? city : null, panel.LastMarchRequest?.stationCity);
    }

    [Theory]
    [InlineData(NotificationBoxResult.Cancel)]
    [InlineData(NotificationBoxResult.Ok)]
    public void ATeleportDuringAnOwnRallyAsksFirst(NotificationBoxResult pressed)
    {
        // The rally is the player's own and heads for 30, 30, away from the selected cell, so the
        // question does not depend on where the teleport goes.
        JsonArray marches = [new JsonObject { ["id"] = 1, ["intent"] = (int)MarchIntent.Rally, ["stage"] = 1, ["destination_x"] = 30, ["destination_y"] = 30 }];
        LogIn(501, marches: marches);
        ShowCanvas();
        Select(Target, Target);

        panel.HandleAction(Teleport);

        Assert.Equal([(WorldMapActionsPanel.WarningTextKey, WorldMapActionsPanel.RallyTeleportMessage)], Boxes());
        // Either answer closes the box, and the step lets the answer be handled before the boxes
        // are counted again.
        Box().Press(pressed);
        engine.Step();

        // Without a window factory the teleport window cannot open: an Ok only tries, and the ring stays where it was.
        Assert.Empty(Boxes());
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    // Nodes take their size from the client's document; without it none is found on a cell.
    private void LoadNodeDocument()
    {
        // The node is 1 by 1, so it covers only the cell it is set on.
        var client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, """{"territory_node": {"width": 1, "height": 1}}"""));
        world.Game.SetClientMoldManager(client);
    }

    [Fact]
    public void ANodeTheRulesRefuseShowsTheErrorOverItsButtonAndAsksNothing()
    {
        LogIn(0);
        ShowCanvas();
        Select(Target, Target);
        // BuildNode must be in the ring for the error to have a button to stand over; it is the
        // second one here.
        panel.UpdateButtons([new WorldMapActionsPanel.ButtonResult(Teleport), new WorldMapActionsPanel.ButtonResult(BuildNode)]);

        panel.HandleAction(BuildNode);

        TooltipPanel tooltip = TooltipController.Instance.GetTooltipInstance()!;
        Assert.Equal(WorldMapActionsPanel.ErrorHeaderKey, tooltip.headerText!.Text);
        // The player has no alliance, so the rules refuse with NoAlliance. The expected text comes
        // from the same lookup the game uses, with a null text read as empty.
        Assert.Equal(Zorvikar.Client.Ui.Presentation.Descriptions.WorldMapLocalization.GetBuildNodeErrorTooltip(
            Zorvikar.Client.Data.Rules.TerritoryNodeBuildValidationResult.NoAlliance) ?? string.Empty, tooltip.contentText!.Text);
        Assert.Empty(Boxes());
    }

    [Theory]
    [InlineData(Hunt)]
    [InlineData(Info)]
    [InlineData(InvadeRealm)]
    [InlineData(RallyJoin)]
    [InlineData(Relocate)]
    [InlineData(ViewMarch)]
    public void AnActionTheRingHasNoHandlerForIsLoggedAsAWarningAndOpensNothing(WorldTileActionType action)
    {
        LogIn(0);
        Select(Target, Target);

        panel.HandleAction(action);

        // The message holds the action's enum name, for example "Action: Hunt not handled."
        Assert.Contains("Action: " + action + " not handled.", world.Log.Warnings);
        Assert.Null(panel.LastMarchRequest);
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Comes after LogIn in each test, since the canvas is built over the logged-in game.
    /// </summary>
    private void ShowCanvas() => TestCanvasScene.Show(engine, world.Game);

    /// <summary>
    /// Needs a logged-in player, whose NetworkAlliance it sets. The headquarters is linked both
    /// ways: the node knows its alliance and the alliance lists the node, so it can be found from
    /// any other node. A unitOwner above 0 stations one unit group of that owner there.
    /// </summary>
    private Alliance AllianceWithHeadquarters(int x, int y, long unitOwner)
    {
        var alliance = new Alliance(world.Read<Zorvikar.Client.Data.Documents.Alliances.AllianceMold>("""{"subtype": "alliance", "uid": 501}"""));
        var headquarters = new TerritoryNode("territory_node", WorldMapActionsPanel.HeadquartersNode) { UniqueId = 1, X = x, Y = y };
        if (unitOwner > 0)
        {
            headquarters.GetUnitGroups().Add(new UnitGroup { Owner = unitOwner });
        }

        headquarters.SetAlliance(alliance);
        alliance.GetTerritoryNodes().Add(headquarters);
        player.NetworkAlliance = alliance;
        return alliance;
    }

    /// <summary>
    /// Gives null when no tooltip is up, so a test can compare it directly with an expected null.
    /// </summary>
    private static string? Tooltip() => TooltipController.Instance.GetTooltipInstance()?.contentText?.Text;

    /// <summary>
    /// Single fails the test when no box or more than one is open.
    /// </summary>
    private static NotificationWindow Box() => OpenBoxes().Single();

    private static List<(string, string)> Boxes() => [.. OpenBoxes().Select(box => (box.TitleText!.Text, box.MessageText!.Text))];

    /// <summary>
    /// Collects the boxes below the canvas's window transform and drops destroyed or inactive ones,
    /// so a closed box does not count as open. ShowCanvas must have run, or there is no canvas to
    /// search.
    /// </summary>
    private static List<NotificationWindow> OpenBoxes()
    {
        var boxes = new List<NotificationWindow>();
        CoreCanvasScene.Get()!.GetWindowTransform()!.SceneObject.GetComponentsInChildren(boxes, false);
        return [.. boxes.Where(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy)];
    }
}
