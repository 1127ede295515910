using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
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
/// The program, headless, against the local server: a mission that needs a carrier opens the carrier window from its
/// row's start; the chosen carrier's card shows its rank, and confirm starts the mission with it on both copies. A
/// carrier of another race is kept from being sent, and a start the server refuses leaves the mission unstarted on both.
/// </summary>
public sealed class MissionCarriersByMouseTests : IDisposable
{
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    private readonly LoadingServer local = new("mission-carriers");
    private LoadingRig? started;

    public void Dispose()
    {
        started?.Dispose();
        local.Dispose();
    }

    private LoadingRig Rig => started!;

    private JsonObject ServerPatrol => local.Server.World.FindOrMakePlayer(1001)!.Copy()["missions"]!.AsArray().OfType<JsonObject>()
        .Single(mission => (string?)mission["subtype"] == "patrol_outskirts");

    [Fact]
    public void StartOpensTheCarrierWindowAndConfirmStartsTheMissionWithTheChosenCarrierAsTheServerDoes()
    {
        MissionCarriersPanel picker = OpenPicker();
        Assert.Equal([1L, 2, 3, 4], picker.CarrierElements.Select(element => (long)element.assignedCarrier!.Id));
        Assert.False(picker.confirmButton!.Button!.Interactable);

        MissionCarrierElement halvern = picker.CarrierElements.Single(element => element.assignedCarrier!.Id == 3);
        Click(halvern.selectButton!);
        MissionCarrierCard card = Assert.Single(picker.CarrierCards);
        Assert.Equal((3L, "Lv 0"), ((long)card.assignedCarrier!.Id, card.levelText!.Text));
        // The carrier is of rank 1 of the one it can reach.
        Assert.Equal([1f], card.iconComponents.Select(star => star.image!.Color.A));
        Assert.Equal("Carriers: 1/1", picker.requiredCarriersText!.Text);

        Click(picker.confirmButton.Button);
        Rig.StepUntil(() => local.Server.Calls.Any(call => call.Path == "/mission/start"), "the start sent", Soon);
        Rig.StepUntil(() => (long?)ServerPatrol["complete_ts"] > 0, "the patrol under way on the server", Soon);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is MissionPanel, "the carrier window closed", Soon);

        Mission patrol = Player.GetCurrentPlayer()!.GetMissions().Single(mission => mission.Subtype == "patrol_outskirts");
        Assert.True(patrol.IsStarted());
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
        Rig.StepFrames(30);
        Assert.Same(picker, ActivityUtils.GetActivePanel());
        Assert.Equal([2L], picker.SelectedCarriers.Select(carrier => (long)carrier.Id));
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/mission/start");

        Click(warden.selectButton!);
        Click(picker.CarrierElements.Single(element => element.assignedCarrier!.Id == 3).selectButton!);
        local.Server.Script("/mission/start", ScriptedReply.Error(10051, "not now"));
        Click(picker.confirmButton.Button!);
        Rig.StepUntil(() => local.Server.Calls.Any(call => call.Path == "/mission/start"), "the refused start", Soon);
        Rig.StepUntil(() => ClientPatrol is { } patrol && !patrol.IsStarted() && patrol.Carriers.Count == 0, "the patrol back unstarted", Soon);

        Assert.Equal("0", ServerPatrol["complete_ts"]!.ToJsonString());
        Assert.Null(ServerPatrol["carriers"]);
    }

    private static Mission? ClientPatrol => Player.GetCurrentPlayer()!.GetMissions().SingleOrDefault(mission => mission.Subtype == "patrol_outskirts");

    // The patrol needs one carrier of its race; the halvern carrier has reached its rank.
    private MissionCarriersPanel OpenPicker()
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["missions"]!.AsArray().Add(new JsonObject { ["subtype"] = "patrol_outskirts", ["complete_ts"] = 0 });
            json["march_carriers"]!.AsArray().OfType<JsonObject>().Single(carrier => (long)carrier["id"]! == 3)["rank"] = 1;
        });
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        ZorvikWindow window = WindowFactory.Instance!.GetMissionWindow()!;
        var panel = (MissionPanel)window.GetContentPanel()!;
        panel.Init();
        ActivityManager.Show(window, true);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() == panel && panel.repeatableState!.Rows.Count == 4, "the missions window", Soon);
        var row = (MissionComponent)panel.repeatableState!.Rows.Single(shown => shown.Mission?.Subtype == "patrol_outskirts");
        Assert.Equal(MissionComponent.State.Start, row.state);

        Click(row.actionButton!.Button!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is MissionCarriersPanel, "the carrier window", Soon);
        return (MissionCarriersPanel)ActivityUtils.GetActivePanel()!;
    }

    // What the last click opened or rebuilt settles first, as it would before a player's next tap.
    private void Click(Zorvikar.Engine.Ui.Widgets.Button target)
    {
        Rig.StepFrames(30);
        CityInput.Click(Rig, target);
    }
}
