/*
 * Drives a claim on a finished patrol through the client's own interface, then compares the
 * client's missions and food with the local server's. The constructor seeds player 1001 on the
 * server before the client starts, so the client loads that state at login. FinishedPatrol opens
 * the assignments page and hands the test the row to click. One test lets the claim through; the
 * other first changes the patrol on the server alone, so the two copies disagree when the claim
 * arrives.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign.Assignments;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Shop.SpeedUps;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The program, headless, against the local server, with a patrol already back when the player logs in: its claim
/// on the assignments page collects the reward on both sides, and a claim the server refuses (its copy of the patrol
/// still running) leaves the list and the reward as the server holds them.
/// </summary>
public sealed class AssignmentClaimByMouseTests : IDisposable
{
    private const string Food = "currency3";

    private readonly LoadingServer local = new("assignment-claim");
    private readonly LoadingRig rig;

    public AssignmentClaimByMouseTests()
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            // A completion time 60 seconds in the past makes the patrol finished and claimable,
            // while 0 leaves the drill not started.
            json["missions"] = JsonNode.Parse($$"""
                [{"subtype": "patrol_outskirts", "complete_ts": {{local.Server.UnixNow - 60}}, "carriers": []},
                 {"subtype": "drill_field", "complete_ts": 0}]
                """);
            json["vip_levels"] = JsonNode.Parse("""[{"subtype": "vip_level_1"}]""");
        });
        rig = local.StartInTheUncoveredCity();
    }

    public void Dispose()
    {
        // The client goes first, while the server it talks to still exists.
        rig.Dispose();
        local.Dispose();
    }

    private static Player Client => Player.GetCurrentPlayer()!;

    private PlayerState Server => local.Server.World.FindPlayer(1001)!;

    /// <summary>
    /// Taken from a fresh copy of the server's player at each use, so it must be read again after a
    /// claim.
    /// </summary>
    private IEnumerable<string?> ServerMissions => Server.Copy()["missions"]!.AsArray().Select(m => (string?)m!["subtype"]);

    [Fact]
    public void AClaimedPatrolIsGoneOnBothSidesWithItsRewardOnBothAndTheRewardWindowShown()
    {
        AssignmentsComponent row = FinishedPatrol();
        long food = Server.CurrencyQuantity(Food);

        SpeedUpMouse.Click(rig, row.claimButton!.GetButton()!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/mission/collect"), "the collect on the server");
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is RewardPanel, "the reward window");

        Assert.Equal(["drill_field"], ServerMissions);
        Assert.Equal(ServerMissions, Client.GetMissions().Select(m => m.Subtype));
        // The patrol pays 300 food: a balance of 1000 must read 1300 on both copies, which catches
        // a reward missed as well as one granted twice.
        Assert.Equal((food + 300, food + 300), (Server.CurrencyQuantity(Food), Client.CurrencySet.Quantity(Food)));
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AClaimTheServerRefusesForItsStillRunningPatrolTakesTheRewardBackAndReloadsThePatrolRunning()
    {
        AssignmentsComponent row = FinishedPatrol();
        long food = Server.CurrencyQuantity(Food);
        // The client is not told of this change: it still holds the patrol as finished and keeps
        // offering the claim, which the server now finds 600 seconds early.
        local.Server.World.Update(Server, json => json["missions"]![0]!["complete_ts"] = local.Server.UnixNow + 600);

        SpeedUpMouse.Click(rig, row.claimButton!.GetButton()!);
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/mission/collect" && a.ErrorCode != 0), "the refused collect");
        // The refusal alone does not show that the client recovered; its own patrol turning from
        // completed to running shows that the server's list has arrived.
        rig.StepUntil(() => Client.GetMissions().FirstOrDefault(m => m.Subtype == "patrol_outskirts") is { } patrol && !patrol.IsCompleted(),
            "the server's running patrol on the client", TimeSpan.FromSeconds(10));

        Assert.Equal(ServerMissions, Client.GetMissions().Select(m => m.Subtype));
        Assert.Equal((food, food), (Server.CurrencyQuantity(Food), Client.CurrencySet.Quantity(Food)));
    }

    private AssignmentsComponent FinishedPatrol()
    {
        ObjectiveAssignmentsContainer page = AssignmentsMouse.OpenFromTheSidebar(rig);
        AssignmentsComponent row = page.assignmentComponents.Single(r => r.GetMission()!.Subtype == "patrol_outskirts");
        // Start hidden and claim shown is how a finished mission's row looks, so a wrong seed
        // fails here and not at the click.
        Assert.Equal((false, true), (row.startButton!.SceneObject.ActiveSelf, row.claimButton!.SceneObject.ActiveSelf));
        return row;
    }
}
