/*
 * Clicks the clear and claim actions in a structure's radial menu and checks the outcome in the
 * client's model, the city scene and the local server's copy of the player. A test that needs
 * other rules sets the data field first, because Load starts the server from that data set and
 * only then the client. After Load, the test taps a structure for its radial, clicks the action,
 * and waits for an answer or shows that no call was made. Changing the server's state after Load
 * is how a test makes the two sides disagree.
 */
using System.Text.Json.Nodes;
using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer.Tests.Rules;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, against the local server: the data set's debris is cleared at once from its radial and
/// its abandoned factory claimed, both sides agreeing; unmet requirements open the requirements window, and a
/// factory whose tutorial has not been reached is not claimed.
/// </summary>
public sealed class DebrisAndClaimByMouseTests : IDisposable
{
    private const long DebrisUid = 5998;
    private const long FactoryUid = 5999;
    /// <summary>
    /// Used twice in one test: as the end of a configuration key and to find the tutorial's record
    /// in the player's state.
    /// </summary>
    private const string FactoryTutorial = "zorvik_tutorial_capture_comms_tower";

    /// <summary>
    /// Stays null for tests that run on the unchanged data set; Load then passes no folder.
    /// </summary>
    private DataSetCopy? data;
    private LoadingServer? server;
    private LoadingRig? loaded;

    /// <summary>
    /// Rig and Local may be used only after Load has filled the fields behind them.
    /// </summary>
    private LoadingRig Rig => loaded!;

    private LoadingServer Local => server!;

    /// <summary>
    /// Taken down in the reverse of the order they were made: the client, the server it calls, then
    /// the data set the server was started from. Each may be null if a test ends early.
    /// </summary>
    public void Dispose()
    {
        loaded?.Dispose();
        server?.Dispose();
        data?.Dispose();
    }

    // Clearing takes 200 food and gives back 150 wood; its half hour is priced at one hour's speed-up (100).
    [Fact]
    public void TheRadialsClearTakesTheDebrisAwayAtOnceOnBothSides()
    {
        Load();
        CityViewActionsPanel radial = TapForRadial(Local, Rig, DebrisUid);

        Click(Rig, radial.GetButton(CityTileActionType.DemolishDebris)!.button!, "the radial's clear");

        Rig.StepUntil(() => Local.Server.Answers.Any(answer => answer.Call.Path == "/structure/instant_upgrade"), "the clearance's answer");
        Assert.Equal(0, Assert.Single(Local.Server.Answers, answer => answer.Call.Path == "/structure/instant_upgrade").ErrorCode);
        Assert.Null(Player.GetCurrentHome()!.GetStructureByUid(DebrisUid));
        Assert.DoesNotContain(ServerStructures(), structure => (long)structure!["uid"]! == DebrisUid);
        // The model loses the debris before the scene has to, so the instance in the city gets its
        // own wait.
        Rig.StepUntil(() => StructureController.Instance!.Instances.All(instance => instance.Structure?.GetUniqueId() != DebrisUid), "the debris' box gone");
        Assert.Null(CityTileSelectionController.Instance!.Selection.SelectedStructureInstance);
        AssertCurrenciesAgree("currency1", "currency3", "currency4");
        // The 150 wood is included: 8000 + 150 = 8150. Comparing the two sides alone would not
        // notice a reward missing on both.
        Assert.Equal(8150, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency4"));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void DebrisWhoseRequirementsAreUnmetOpensTheRequirementsWindowAndSendsNothing()
    {
        // Raises the headquarters level this step asks for to 4, which the player's city does not
        // reach. It must happen before Load, which hands the data set to the server.
        data = DataSetCopy.Make(documents =>
            documents["structure"]!["_subtypes"]!["debris_1"]!["levels"]![2]!["requirements"]![0]!["level"] = 4);
        Load();
        CityViewActionsPanel radial = TapForRadial(Local, Rig, DebrisUid);

        Click(Rig, radial.GetButton(CityTileActionType.DemolishDebris)!.button!, "the radial's clear");

        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is RequirementsListPanel, "the requirements window");
        var requirements = (RequirementsListPanel)ActivityUtils.GetActivePanel()!;
        Assert.Equal(("headquarters", 4), (Assert.Single(requirements.requirements!)!.target_subtype, requirements.requirements![0]!.level));
        Assert.Single(requirements.RequirementComponents);
        // Looks at the calls received rather than the answers, so a request still waiting for its
        // answer would be caught too.
        Assert.DoesNotContain(Local.Server.Calls, call => call.Path.StartsWith("/structure/", StringComparison.Ordinal));
        Assert.NotNull(Player.GetCurrentHome()!.GetStructureByUid(DebrisUid));
    }

    // The claim is an instant upgrade to level 1 for the factory's 300 stone and its half hour's price (100).
    [Fact]
    public void TheRadialsClaimRaisesTheAbandonedFactoryAtOnceOnBothSides()
    {
        Load();
        CityViewActionsPanel radial = TapForRadial(Local, Rig, FactoryUid);

        Click(Rig, radial.GetButton(CityTileActionType.UpgradeAbandonedStructure)!.button!, "the radial's claim");

        Rig.StepUntil(() => Local.Server.Answers.Any(answer => answer.Call.Path == "/structure/instant_upgrade"), "the claim's answer");
        Assert.Equal(0, Assert.Single(Local.Server.Answers, answer => answer.Call.Path == "/structure/instant_upgrade").ErrorCode);
        // An abandoned factory stands at level 0, so level 1 on the client and on the server shows
        // the claim was applied to both.
        Assert.Equal((1, 1), (Player.GetCurrentHome()!.GetStructureByUid(FactoryUid)!.GetLevel(), (int)ServerStructure(Local, FactoryUid)["level"]!));
        // The model's level is already 1 here; the factory's instance in the scene may turn from
        // abandoned to claimed some frames later.
        Rig.StepUntil(() => !Instance(FactoryUid).IsAbandoned, "the factory standing claimed");
        AssertCurrenciesAgree("currency1", "currency5");
        // The 300 stone has been paid: 6000 - 300 = 5700.
        Assert.Equal(5700, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency5"));
        Assert.Empty(Rig.Desyncs);
    }

    // Without the tutorial's record, and the tutorial kept from starting, the factory's tutorial is neither done nor running.
    [Fact]
    public void AnAbandonedFactoryIsNotClaimedBeforeItsTutorial()
    {
        // The first function leaves the game documents alone; only the client's configuration
        // changes.
        data = DataSetCopy.Make(_ => { }, config => config["client"]!["disable_tutorial_" + FactoryTutorial] = true);
        // The record is removed before the client starts, so the client never loads it. Single
        // throws if the record is not there, so the test cannot pass without having removed it.
        Load(state =>
        {
            JsonArray tutorials = state["tutorials"]!.AsArray();
            tutorials.Remove(tutorials.Single(tutorial => (string?)tutorial!["subtype"] == FactoryTutorial));
        });
        CityViewActionsPanel radial = TapForRadial(Local, Rig, FactoryUid);

        Click(Rig, radial.GetButton(CityTileActionType.UpgradeAbandonedStructure)!.button!, "the radial's claim");
        // There is no event to wait for when nothing should happen, so 30 frames give an unwanted
        // request time to show up.
        Rig.StepFrames(30);

        Assert.DoesNotContain(Local.Server.Calls, call => call.Path.StartsWith("/structure/", StringComparison.Ordinal));
        Assert.Equal((0, 0), (Player.GetCurrentHome()!.GetStructureByUid(FactoryUid)!.GetLevel(), (int)ServerStructure(Local, FactoryUid)["level"]!));
    }

    // The debris was cleared elsewhere once the program had loaded: the server refuses, and the city is loaded again without it.
    [Fact]
    public void ARefusedClearanceReloadsTheCityFromTheServersCopy()
    {
        Load();
        // The radial is opened while both sides still have the debris; removing it first on the
        // server leaves the client offering a clearance that must fail.
        CityViewActionsPanel radial = TapForRadial(Local, Rig, DebrisUid);
        Local.Server.World.Update(Local.Server.World.FindPlayer(1001)!, state =>
        {
            JsonArray structures = state["cities"]![0]!["structures"]!.AsArray();
            structures.Remove(structures.Single(structure => (long)structure!["uid"]! == DebrisUid));
        });

        Click(Rig, radial.GetButton(CityTileActionType.DemolishDebris)!.button!, "the radial's clear");

        // Waits for the resynchronisation, clicks the error window's button and returns once a new
        // player object and its city are loaded, so the lookup below reads the reloaded state.
        AcceptResynchronisation(Rig);
        Assert.Null(Player.GetCurrentHome()!.GetStructureByUid(DebrisUid));
        // Any error code will do. Assert.Single also shows that the clearance was not sent again
        // after the reload.
        Assert.NotEqual(0, Assert.Single(Local.Server.Answers, answer => answer.Call.Path == "/structure/instant_upgrade").ErrorCode);
    }

    // Debris and an abandoned factory have no level to show: the radial writes "-" beside the name, the one dash after a
    // name the frame lint reads as meant.
    [Theory]
    [InlineData(DebrisUid)]
    [InlineData(FactoryUid)]
    public void TheRadialsDashForWhatHasNoLevelIsNotABareDash(long uid)
    {
        Load();
        CityViewActionsPanel radial = TapForRadial(Local, Rig, uid);

        using Zorvikar.Engine.Ui.Rendering.DrawnFrame frame = Rig.Engine.RecordDrawing();
        // Recording has to begin before this step, since the frame drawn here is the one examined.
        Rig.StepFrames(1);

        // The name must be drawn with text, because the dash is acceptable only as the level
        // following a name.
        Assert.Contains(frame.Drawn, drawn => drawn.Graphic == radial.selectedName && drawn.Text!.Length > 0);
        Assert.Contains(frame.Drawn, drawn => drawn.Graphic == radial.selectedLevel && drawn.Text == "-");
        // Only findings of the bare dash kind fail the test; others the lint may report on this
        // screen are ignored.
        Assert.DoesNotContain(FrameLint.Check(frame.Drawn, "radial", FrameScope.Screen), finding => finding.Kind == FrameLint.BareDash);
    }

    /// <summary>
    /// Runs prepare on the server's copy before the client starts, so the client's first load
    /// already contains the change. Set the data field before calling this; a later change to it
    /// has no effect on the running server.
    /// </summary>
    private void Load(Action<JsonObject>? prepare = null)
    {
        server = new LoadingServer("debris-and-claim", dataSet: data?.Folder);
        if (prepare != null)
        {
            server.Server.World.Update(server.Server.World.FindOrMakePlayer(1001)!, prepare);
        }

        loaded = StartCity(server);
    }

    /// <summary>
    /// Fetched again at each call, so an assertion sees the server's state at that moment.
    /// </summary>
    private JsonArray ServerStructures() => Local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["structures"]!.AsArray();

    /// <summary>
    /// The currency's name is put in both tuples so that a failed comparison says which currency
    /// differs. It compares the sides with each other and not with an expected amount.
    /// </summary>
    private void AssertCurrenciesAgree(params string[] currencies)
    {
        foreach (string currency in currencies)
        {
            Assert.Equal((currency, Local.Server.World.FindPlayer(1001)!.CurrencyQuantity(currency)), (currency, Player.GetCurrentPlayer()!.CurrencySet.Quantity(currency)));
        }
    }
}
