/*
 * Clicks through the missions window of a client run without a screen and checks after each step
 * that the client's player and the server's world agree. Open starts the client and returns the
 * window once it shows the expected number of rows; OpenPicker first adds a patrol mission to the
 * server's world and then goes on through Open to the carrier window. The client's side is read
 * from the current player, and the server's from copies taken anew at each access, so both can be
 * polled inside a wait. Refusals are made by scripting an error reply just before the click that
 * sends the request.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Campaign.Missions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The program, headless, against the local server: the missions window's rows start a mission, finish a training
/// mission at once ("/mission/instant") and dismiss a video mission, each agreeing with the server's copy; a finish
/// the server refuses brings the mission back as the server holds it. A mission that needs a carrier opens the carrier
/// window from its row's start: the chosen carrier's card shows its rank, and confirm starts the mission with it on both
/// copies; a carrier of another race is kept from being sent, and a start the server refuses leaves the mission
/// unstarted on both. For a player without an alliance the alliance tab's notice leads to the alliance window.
/// </summary>
public sealed class MissionsByMouseTests : IDisposable
{
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The world it starts with gives the player three missions, the number Open waits for by
    /// default. xUnit creates the class anew for each test, so changes to it do not carry over.
    /// </summary>
    private readonly LoadingServer local = new("missions");
    private LoadingRig? started;

    public void Dispose()
    {
        // The client is stopped before its server, and is null if the test failed before Open
        // assigned it.
        started?.Dispose();
        local.Dispose();
    }

    private LoadingRig Rig => started!;

    /// <summary>
    /// Copies the player at each access, so a wait sees later changes, but a value kept from it
    /// does not move. Single throws unless OpenPicker has added the patrol.
    /// </summary>
    private JsonObject ServerPatrol => local.Server.World.FindOrMakePlayer(1001)!.Copy()["missions"]!.AsArray().OfType<JsonObject>()
        .Single(mission => (string?)mission["subtype"] == "patrol_outskirts");

    /// <summary>
    /// Gives null while the patrol is absent from the client's list, so a wait can go on polling
    /// where Single would throw.
    /// </summary>
    private static Mission? ClientPatrol => Player.GetCurrentPlayer()!.GetMissions().SingleOrDefault(mission => mission.Subtype == "patrol_outskirts");

    /// <summary>
    /// A snapshot in the server's order, which is not that of the rows: the scout mission is entry
    /// 0 here and row 1 in the window.
    /// </summary>
    private JsonArray ServerMissions => local.Server.World.FindPlayer(1001)!.Copy()["missions"]!.AsArray();

    [Fact]
    public void TheRowsStartAMissionFinishATrainingMissionAtOnceAndDismissAVideoMissionAsTheServerDoes()
    {
        MissionPanel panel = Open();
        MissionComponentBase[] rows = [.. panel.repeatableState!.Rows];
        // Shortest first: the video mission has no duration.
        MissionVideoComponent video = Assert.IsType<MissionVideoComponent>(rows[0]);
        MissionComponent scout = Assert.IsType<MissionComponent>(rows[1]);
        MissionComponent drill = Assert.IsType<MissionComponent>(rows[2]);
        // The two rows lead to different requests, so their states are checked before clicking:
        // the first starts a mission, the second finishes one at once.
        Assert.Equal((MissionComponent.State.Start, MissionComponent.State.InstantCollect), (scout.state, drill.state));
        Assert.Equal("START", scout.actionButton!.labelText!.Text);

        Click(scout.actionButton.Button!);
        Rig.StepUntil(() => scout.state == MissionComponent.State.InProgress, "the scout mission under way", Soon);
        // A mission not yet started has 0 here; a time above 0 marks it as under way on the server
        // too.
        Assert.True((long)ServerMissions[0]!["complete_ts"]! > 0);
        Assert.Equal("SPEED UP", scout.actionButton.labelText!.Text);
        Assert.True(scout.progressSlider!.SceneObject.ActiveSelf);

        // Read just before the click, so that the difference is the drill's reward alone: with
        // 1,000 before, both copies must hold 1,400 after.
        long parts = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency4");
        Click(drill.actionButton!.Button!);
        // Asks for the request as well as the row's removal, as a vanished row alone says nothing
        // of whether the server was told.
        Rig.StepUntil(() => !EngineObject.IsAlive(drill) && local.Server.Calls.Any(call => call.Path == "/mission/instant"), "the drill finished at once", Soon);
        Rig.StepUntil(() => ServerMissions.Count == 2, "the server's list without the drill", Soon);
        Assert.Equal(parts + 400, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency4"));
        Assert.Equal(parts + 400, local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency4"));

        Click(video.dismissButton!);
        // Two missions were left after the drill, so one means that the dismissal has reached the
        // server.
        Rig.StepUntil(() => ServerMissions.Count == 1, "the server's list without the video mission", Soon);
        Assert.False(EngineObject.IsAlive(video));
        Assert.Equal(["scout_ridge"], Player.GetCurrentPlayer()!.GetMissions().Select(mission => mission.Subtype));
        Assert.Equal(["scout_ridge"], ServerMissions.Select(mission => (string?)mission!["subtype"]));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void AFinishAtOnceTheServerRefusesBringsTheMissionBackAsTheServerHoldsIt()
    {
        MissionPanel panel = Open();
        var drill = (MissionComponent)panel.repeatableState!.Rows[2];
        long parts = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency4");
        // Scripted before the click, so that the finish the click sends is the request that meets
        // the error.
        local.Server.Script("/mission/instant", ScriptedReply.Error(10051, "not now"));

        Click(drill.actionButton!.Button!);
        // This wait comes first because the client's list holds three missions before the click as
        // well; the count below means something only after the request has gone out.
        Rig.StepUntil(() => local.Server.Calls.Any(call => call.Path == "/mission/instant"), "the refused finish", Soon);
        Rig.StepUntil(() => Player.GetCurrentPlayer()!.GetMissions().Count == 3, "the drill back in the client's list", Soon);

        Assert.Equal(ServerMissions.Select(mission => (string?)mission!["subtype"]), Player.GetCurrentPlayer()!.GetMissions().Select(mission => mission.Subtype));
        // The 400 of a finished drill must be on neither copy, so both are held against the
        // quantity read before the click.
        Assert.Equal(parts, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency4"));
        Assert.Equal(parts, local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency4"));
    }

    [Fact]
    public void StartOpensTheCarrierWindowAndConfirmStartsTheMissionWithTheChosenCarrierAsTheServerDoes()
    {
        MissionCarriersPanel picker = OpenPicker();
        Assert.Equal([1L, 2, 3, 4], picker.CarrierElements.Select(element => (long)element.assignedCarrier!.Id));
        // With no carrier chosen yet, confirm cannot be pressed.
        Assert.False(picker.confirmButton!.Button!.Interactable);

        MissionCarrierElement halvern = picker.CarrierElements.Single(element => element.assignedCarrier!.Id == 3);
        Click(halvern.selectButton!);
        MissionCarrierCard card = Assert.Single(picker.CarrierCards);
        Assert.Equal((3L, "Lv 1"), ((long)card.assignedCarrier!.Id, card.levelText!.Text));
        // The carrier is of rank 1 of the one it can reach.
        Assert.Equal([1f], card.iconComponents.Select(star => star.image!.Color.A));
        // One carrier chosen of the one the patrol needs.
        Assert.Equal("Carriers: 1/1", picker.requiredCarriersText!.Text);

        Click(picker.confirmButton.Button);
        Rig.StepUntil(() => local.Server.Calls.Any(call => call.Path == "/mission/start"), "the start sent", Soon);
        // The cast to a nullable makes a missing time compare as false, so the wait goes on
        // instead of throwing.
        Rig.StepUntil(() => (long?)ServerPatrol["complete_ts"] > 0, "the patrol under way on the server", Soon);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is MissionPanel, "the carrier window closed", Soon);

        Mission patrol = Player.GetCurrentPlayer()!.GetMissions().Single(mission => mission.Subtype == "patrol_outskirts");
        Assert.True(patrol.IsStarted());
        // The client and then the server are asked for the carrier by id, so a start with no
        // carrier or a different one fails on either side.
        Assert.Equal([3L], patrol.Carriers.Select(carrier => (long)carrier.Id));
        Assert.Equal([3L], ServerPatrol["carriers"]!.AsArray().Select(carrier => (long)carrier!["id"]!));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void ACarrierOfAnotherRaceIsNotSentAndAStartTheServerRefusesLeavesTheMissionUnstartedOnBothCopies()
    {
        MissionCarriersPanel picker = OpenPicker();
        MissionCarrierElement warden = picker.CarrierElements.Single(element => element.assignedCarrier!.Id == 2);

        // The frost warden is not of the patrol's race: the window stays with its choice and nothing is sent.
        Click(warden.selectButton!);
        Click(picker.confirmButton!.Button!);
        // There is no event to wait for when nothing is sent, so the frames give a wrongly sent
        // start the time to show up in the server's calls.
        Rig.StepFrames(30);
        Assert.Same(picker, ActivityUtils.GetActivePanel());
        Assert.Equal([2L], picker.SelectedCarriers.Select(carrier => (long)carrier.Id));
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/mission/start");

        // A second click on the same carrier takes back the choice, leaving the patrol's one place
        // free for carrier 3.
        Click(warden.selectButton!);
        Click(picker.CarrierElements.Single(element => element.assignedCarrier!.Id == 3).selectButton!);
        // Set only now, after the part in which nothing may be sent, so that the valid choice is
        // the one refused.
        local.Server.Script("/mission/start", ScriptedReply.Error(10051, "not now"));
        Click(picker.confirmButton.Button!);
        Rig.StepUntil(() => local.Server.Calls.Any(call => call.Path == "/mission/start"), "the refused start", Soon);
        Rig.StepUntil(() => ClientPatrol is { } patrol && !patrol.IsStarted() && patrol.Carriers.Count == 0, "the patrol back unstarted", Soon);

        // Compares the raw JSON, so the time must still be the number 0; a text "0" would come out
        // with its quotes and fail.
        Assert.Equal("0", ServerPatrol["complete_ts"]!.ToJsonString());
        Assert.Null(ServerPatrol["carriers"]);
    }

    [Fact]
    public void TheAllianceTabOfAPlayerWithoutAnAllianceLeadsToTheAllianceWindow()
    {
        MissionPanel panel = Open();

        Click(panel.tabs!.GetTab((int)TrialTabType.Alliance)!.GetButton()!);
        MissionPanelRepeatableState state = panel.repeatableState!;
        // The tab's value alone is not enough: the notice is read next, so its object must exist
        // as well.
        Rig.StepUntil(() => state.currentTab == TrialTabType.Alliance && EngineObject.IsAlive(state.noAllianceContianer), "the alliance tab's notice", Soon);
        Assert.Empty(state.Rows);
        MissionNoAllianceComponent notice = state.noAllianceContianer!.GetComponent<MissionNoAllianceComponent>()!;
        Assert.Equal(("Join an alliance to take on alliance missions.", "JOIN AN ALLIANCE"),
            (notice.text!.Text, notice.button!.SceneObject.GetComponentInChildren<Zorvikar.Engine.Ui.Text.Label>()!.Text));

        Click(notice.button);
        // Either panel counts as the alliance window, so the test does not depend on which of the
        // two the client opens.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceJoinPromptPanel or NoAlliancePanel, "the alliance window", Soon);
    }

    /// <summary>
    /// Starts the client, shows the missions window and waits for its rows. The count has to match
    /// what the server's world holds: three by default, four once OpenPicker has added the patrol.
    /// Missions added to the world after this call would not be in what the client loaded.
    /// </summary>
    private MissionPanel Open(int rows = 3)
    {
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        ZorvikWindow window = WindowFactory.Instance!.GetMissionWindow()!;
        var panel = (MissionPanel)window.GetContentPanel()!;
        // The panel is initialised before its window is shown, and the wait below then looks for
        // this very panel as the active one.
        panel.Init();
        ActivityManager.Show(window, true);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() == panel && panel.repeatableState!.Rows.Count == rows, "the missions window", Soon);
        Rig.StepFrames(30);
        return panel;
    }

    // The patrol needs one carrier of its race; the halvern carrier has reached its rank.
    private MissionCarriersPanel OpenPicker()
    {
        // Must happen before Open, which starts the client: both the fourth mission and the
        // carrier's rank have to be in the data the client loads.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["missions"]!.AsArray().Add(new JsonObject { ["subtype"] = "patrol_outskirts", ["complete_ts"] = 0 });
            json["march_carriers"]!.AsArray().OfType<JsonObject>().Single(carrier => (long)carrier["id"]! == 3)["rank"] = 1;
        });
        MissionPanel panel = Open(rows: 4);
        var row = (MissionComponent)panel.repeatableState!.Rows.Single(shown => shown.Mission?.Subtype == "patrol_outskirts");
        // Makes sure the row offers a start; in another state the same button would do something
        // else, as SPEED UP does for a mission under way.
        Assert.Equal(MissionComponent.State.Start, row.state);

        Click(row.actionButton!.Button!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is MissionCarriersPanel, "the carrier window", Soon);
        return (MissionCarriersPanel)ActivityUtils.GetActivePanel()!;
    }

    // What the last click opened or rebuilt settles first, as it would before a player's next tap.
    private void Click(Zorvikar.Engine.Ui.Widgets.Button target)
    {
        // Applies to each click in these tests, so they need no pause of their own between two
        // clicks in a row.
        Rig.StepFrames(30);
        CityInput.Click(Rig, target);
    }
}
