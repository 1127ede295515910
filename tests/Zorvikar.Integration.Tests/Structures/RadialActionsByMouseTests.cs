/*
 * Drives the city's radial menu in a headless client that is stepped frame by frame against a
 * local server, and checks the outcome on both sides. A test that needs other data changes the
 * server's world first and then calls Load, so that the client starts from the changed city.
 * Select or SelectForRadial brings up the radial, a click on one of its buttons starts the action,
 * and StepUntil runs frames until the expected answer, panel or state can be seen. Server state is
 * read from copies of player 1001's JSON, client state from its controllers.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer.Game;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, against the local server: radial actions that run without a structure window of their own.
/// The data set's path runs over (-6, -6), (-5, -6) and (-4, -6).
/// </summary>
public sealed class RadialActionsByMouseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has its own server and
    /// changes to the world do not leak into the next.
    /// </summary>
    private readonly LoadingServer local = new("radial-actions");
    /// <summary>
    /// Null until Load has run, which is why Dispose has to allow for a test that failed before
    /// that.
    /// </summary>
    private LoadingRig? loaded;

    private LoadingRig Rig => loaded!;

    /// <summary>
    /// The client goes first because it still talks to the server while it lives.
    /// </summary>
    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ADecorationPieceSelectedAloneIsDemolishedAtOnceOnBothSides()
    {
        Load();
        // An end piece is taken, so the two that remain still form one run.
        CityViewActionsPanel radial = Select((-4, -6));

        Click(Rig, radial.GetButton(CityTileActionType.DemolishStructure)!.button!, "the radial's demolish");

        // The server may answer some frames after the click; reading the error code at once would
        // find no answer.
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/demolish_vanity"), "the demolition's answer");
        Assert.Equal(0, Assert.Single(local.Server.Answers, answer => answer.Call.Path == "/city/demolish_vanity").ErrorCode);
        Rig.StepUntil(() => ServerPath() == "-6:-6,-5:-6", "the server's path shortened");
        Assert.Null(StructureController.Instance!.GetStructure(-4, -6));
        Assert.Empty(Rig.Desyncs);
    }

    // Two pieces selected: the player is asked first, and Ok demolishes both.
    [Fact]
    public void SeveralSelectedPiecesAreDemolishedOnlyOnceThePlayerConfirms()
    {
        Load();
        CityViewActionsPanel radial = Select((-5, -6), (-4, -6));

        Click(Rig, radial.GetButton(CityTileActionType.DemolishStructure)!.button!, "the radial's demolish");

        // A demolish call ends this wait too, so a command sent without asking does not leave the
        // test waiting for a box that will not come.
        Rig.StepUntil(() => Rig.Find<NotificationWindow>() != null || local.Server.Calls.Any(call => call.Path == "/city/demolish_vanity"), "the confirmation");
        NotificationWindow box = Rig.Find<NotificationWindow>()!;
        Assert.DoesNotContain(local.Server.Answers, answer => answer.Call.Path == "/city/demolish_vanity");
        // While the question stands open, both pieces must still be selected, since Ok acts on
        // them.
        Assert.Equal(2, CityTileSelectionController.Instance!.Selection.Count);
        Settle(Rig);
        Click(Rig, box.Buttons[1], "the confirmation's Ok");

        Rig.StepUntil(() => ServerPath() == "-6:-6", "the server's path shortened by both");
        Assert.Empty(Rig.Desyncs);
    }

    // A hedge piece selected after a path piece: the radial is the path's, and the confirmed demolition takes only
    // the pieces of its kind.
    [Fact]
    public void APieceOfAnotherKindInTheSelectionIsLeftStanding()
    {
        // Appended after the path's entry, so the path keeps index 0, which ServerPath reads.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state => state["cities"]![0]!["vanity_structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "hedge", ["coordinates"] = "-3:-6" }));
        Load();
        CityViewActionsPanel radial = Select((-4, -6), (-3, -6));
        Assert.Equal("path", radial.SelectedStructureInstance!.GetSubtype());

        Click(Rig, radial.GetButton(CityTileActionType.DemolishStructure)!.button!, "the radial's demolish");
        Rig.StepUntil(() => Rig.Find<NotificationWindow>() != null, "the confirmation");
        Settle(Rig);
        Click(Rig, Rig.Find<NotificationWindow>()!.Buttons[1], "the confirmation's Ok");

        Rig.StepUntil(() => ServerPath() == "-6:-6,-5:-6", "the server's path shortened");
        // Further frames give a second command, one for the hedge, time to reach the server before
        // Assert.Single counts the calls.
        Rig.StepFrames(10);
        CommandCall call = Assert.Single(local.Server.Calls, candidate => candidate.Path == "/city/demolish_vanity");
        Assert.Equal("path", call.Form.Get("vanity_structure_subtype"));
        // The client reports the piece that it skips as an error in its log, so this line is
        // expected here.
        Assert.Contains(Rig.Log.Errors, line => line.Contains(CityViewActionsPanel.MismatchingSubtype, StringComparison.Ordinal));
        Assert.Equal(["-6:-6,-5:-6", "-3:-6"], ServerPieces());
        Assert.Equal("hedge", StructureController.Instance!.GetStructure(-3, -6)?.GetSubtype());
        Assert.Null(StructureController.Instance!.GetStructure(-4, -6));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void SelectPathOnTheMiddlePieceSelectsTheWholeRun()
    {
        Load();
        CityViewActionsPanel radial = Select((-5, -6));

        // Starting from the middle piece makes the selection grow in both directions.
        Click(Rig, radial.GetButton(CityTileActionType.SelectPath)!.button!, "the radial's path selection");

        Rig.StepUntil(() => CityTileSelectionController.Instance!.Selection.Count == 3, "the three pieces selected");
        // The order is checked as well: the piece chosen first at -5, then -4, then -6.
        Assert.Equal([-5, -4, -6], CityTileSelectionController.Instance!.Selection.GetMultipleSelections().Select(selection => selection.tile.x));
    }

    [Fact]
    public void TheAllianceHallOfAPlayerWithoutAnAllianceOpensTheRecommendedAlliances()
    {
        // The hall has to be in the server's world before the client loads; its uid, 6030, then
        // finds it for the radial.
        AddStructure(local, "alliance_hall", 6030);
        Load();
        CityViewActionsPanel radial = SelectForRadial(Rig, 6030);

        Click(Rig, radial.GetButton(CityTileActionType.ViewAlliance)!.button!, "the radial's alliance");

        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is NoAlliancePanel, "the recommended alliances");
    }

    // The data set's drop is due, and its first reward is 300 food; it is granted once the claim is answered.
    [Fact]
    public void TheSupplyDropsClaimGrantsItsRewardOnBothSides()
    {
        AddStructure(local, "salvage_drop", 6031);
        Load();
        // Read before the click, as the later wait needs an amount from before the reward to
        // compare with.
        long food = Client.Data.Model.Players.Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3");
        CityViewActionsPanel radial = SelectForRadial(Rig, 6031);

        Click(Rig, radial.GetButton(CityTileActionType.CollectPeriodicReward)!.button!, "the radial's supply drop");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/player/collect_period"), "the claim's answer");
        Assert.Equal(0, Assert.Single(local.Server.Answers, answer => answer.Call.Path == "/player/collect_period").ErrorCode);
        // The server having answered does not mean that the client has applied the answer, so the
        // grant gets its own wait.
        Rig.StepUntil(() => Client.Data.Model.Players.Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3") > food, "the reward granted");
        // The wait above shows just that food rose; comparing with the server's amounts proves the
        // exact sum.
        foreach (string currency in new[] { "currency3", "currency4", "currency5" })
        {
            Assert.Equal(local.Server.World.FindPlayer(1001)!.CurrencyQuantity(currency), Client.Data.Model.Players.Player.GetCurrentPlayer()!.CurrencySet.Quantity(currency));
        }

        Assert.Empty(Rig.Desyncs);
    }

    // The taps on the pieces are the selection controller's; the radial that they bring up is clicked.
    private CityViewActionsPanel Select(params (int X, int Y)[] tiles)
    {
        // The order of the tiles matters: with a path piece first and a hedge second, the radial
        // belongs to the path.
        var selections = tiles.Select(tile => new CityStructureSelection(StructureController.Instance!.GetStructure(tile.X, tile.Y), new GridCell(tile.X, tile.Y))).ToList();
        CityTileSelectionController.Instance!.Selection.SelectTiles(selections);
        // The panel can exist before its buttons do, and GetButton needs them loaded.
        Rig.StepUntil(() => Radial() is { buttonsLoaded: true }, "the pieces' radial");
        Settle(Rig);
        return Radial()!;
    }

    private static CityViewActionsPanel? Radial() => CityTileSelectionController.Instance?.GetActionPanel();

    /// <summary>
    /// One string for each entry, not for each piece: an entry lists its pieces joined by commas,
    /// so a path of two gives "-6:-6,-5:-6".
    /// </summary>
    private string[] ServerPieces() =>
        [.. local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["vanity_structures"]!.AsArray().Select(piece => (string)piece!["coordinates"]!)];

    /// <summary>
    /// Reads the first entry alone, which holds the path in this data set.
    /// </summary>
    private string? ServerPath() =>
        (string?)local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["vanity_structures"]![0]!["coordinates"];

    private void Load() => loaded = StartCity(local);
}
