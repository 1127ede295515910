/*
 * Staffs, launches and refreshes missions by clicking through the assignments page, then checks
 * that the client's list matches the server's. The constructor seeds two unstarted missions and
 * one refresh item before the client starts, since the client takes its first state from the
 * server at login. A test opens the page from the sidebar, uses Staff to bring up a mission's
 * pop-up, clicks, and waits for the server's answer before it compares. Tests that need the two
 * sides to differ change the server's world after the start, which the client learns of through a
 * later reload.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign.Assignments;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Shop.SpeedUps;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The program, headless, against the local server, with a patrol and a field drill to staff: the sidebar's idle
/// missions row opens the assignments; a launched patrol and a used refresh item agree with the server's
/// copy, and a launch the server refuses (its own solo mission already running) comes back as the server holds it.
/// </summary>
public sealed class AssignmentsByMouseTests : IDisposable
{
    private const string RefreshItem = "new_missions_category1";

    private readonly LoadingServer local = new("assignments");
    private readonly LoadingRig rig;

    public AssignmentsByMouseTests()
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["missions"] = JsonNode.Parse("""[{"subtype": "patrol_outskirts", "complete_ts": 0}, {"subtype": "drill_field", "complete_ts": 0}]""");
            json["vip_levels"] = JsonNode.Parse("""[{"subtype": "vip_level_1"}]""");
            // A single item is enough for one use, so the pop-up must show 1/1 and both
            // inventories must end at 0.
            json["items"]!.AsArray().Add(JsonNode.Parse($$"""{"subtype": "{{RefreshItem}}", "quantity": 1, "level": 0}"""));
        });
        rig = local.StartInTheUncoveredCity();
    }

    public void Dispose()
    {
        // The client is closed before the server it is connected to.
        rig.Dispose();
        local.Dispose();
    }

    private static Player Client => Player.GetCurrentPlayer()!;

    private PlayerState Server => local.Server.World.FindPlayer(1001)!;

    private JsonArray ServerMissions => Server.Copy()["missions"]!.AsArray();

    [Fact]
    public void APatrolLaunchedFromTheSidebarsAssignmentsRunsWithTheSameCarrierOnBothSides()
    {
        ObjectiveAssignmentsContainer page = OpenFromTheSidebar();
        Assert.True(page.Columns[MissionCategoryType.Alliance].lockedObject!.ActiveSelf);
        AssignmentOverviewPanel overview = Staff(page, "patrol_outskirts");
        // The pop-up opens with one carrier already assigned, and its id is noted before the
        // launch so that both copies can be checked for that same carrier.
        long carrier = Assert.Single(overview.assignedCarriers).Id;

        SpeedUpMouse.Click(rig, overview.launchButton!.GetButton()!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/mission/start"), "the start on the server");
        // The server has answered by now, but the client still needs some frames to handle the
        // answer and close the pop-up.
        rig.StepFrames(10);

        JsonObject patrol = ServerMissions.OfType<JsonObject>().Single(m => (string?)m["subtype"] == "patrol_outskirts");
        // A completion time in the future means running; an unstarted mission would still hold 0.
        Assert.True((long)patrol["complete_ts"]! > local.Server.UnixNow);
        Assert.Equal([carrier], patrol["carriers"]!.AsArray().Select(c => (long)c!["id"]!));
        Assert.True(Client.GetMissions().Single(m => m.Subtype == "patrol_outskirts").HasCarrier(carrier));
        Assert.IsNotType<AssignmentOverviewPanel>(ActivityUtils.GetActivePanel());
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ALaunchTheServerRefusesForItsOwnRunningSoloMissionBringsTheListBackAsTheServerHoldsIt()
    {
        ObjectiveAssignmentsContainer page = OpenFromTheSidebar();
        AssignmentOverviewPanel overview = Staff(page, "patrol_outskirts");
        // Added after the pop-up is staffed, so the client still believes that no solo mission is
        // running and lets the launch go out. With 3000 seconds left, the convoy is still under
        // way when the server judges the request.
        local.Server.World.Update(Server, json => json["missions"]!.AsArray().Add(
            JsonNode.Parse($$"""{"subtype": "escort_convoy", "complete_ts": {{local.Server.UnixNow + 3000}}, "carriers": []}""")));

        SpeedUpMouse.Click(rig, overview.launchButton!.GetButton()!);
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/mission/start" && a.ErrorCode != 0), "the refused start");
        // The client knew two missions; a third can only be the convoy added on the server, so
        // this count proves that its list was reloaded.
        rig.StepUntil(() => Client.GetMissions().Count == 3, "the server's list on the client", TimeSpan.FromSeconds(10));

        Assert.False(Client.GetMissions().Single(m => m.Subtype == "patrol_outskirts").IsStarted());
        Assert.Equal(ServerMissions.Select(m => (string?)m!["subtype"]), Client.GetMissions().Select(m => m.Subtype));
        // The data arrives before the widgets follow it, so the rows get a wait of their own.
        rig.StepUntil(() => page.assignmentComponents.Count == 3, "the page rebuilt from the server's list", TimeSpan.FromSeconds(10));
    }

    // A mission of no duration and no carriers once launched to nothing: no timer, no message, and the server's
    // "complete_ts" still 0. It is met beside this player's patrol and drill, and in the seeded veteran's own list.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissionOfNoDurationLaunchedEndsAtOnceOnBothSidesAndOffersItsClaim(bool seededVeteransList)
    {
        local.Server.World.Update(Server, json =>
        {
            if (seededVeteransList)
            {
                json["missions"] = JsonNode.Parse("""[{"subtype": "scout_ridge", "complete_ts": 0}, {"subtype": "supply_drill", "complete_ts": 0}, {"subtype": "signal_video", "complete_ts": 0}]""");
            }
            else
            {
                json["missions"]!.AsArray().Add(JsonNode.Parse("""{"subtype": "signal_video", "complete_ts": 0}"""));
            }
        });
        // The client logged in before the server's list was changed, so it has to fetch the
        // missions again before the page is opened, or Staff would find no row for the new one.
        Assert.True(new Zorvikar.Client.Data.Tasks.MissionRefreshTask().Execute());
        rig.StepUntil(() => Client.GetMissions().Exists(m => m.Subtype == "signal_video"), "the server's new mission on the client");
        ObjectiveAssignmentsContainer page = OpenFromTheSidebar();
        AssignmentOverviewPanel overview = Staff(page, "signal_video");

        SpeedUpMouse.Click(rig, overview.launchButton!.GetButton()!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/mission/start"), "the start on the server");
        rig.StepFrames(10);

        JsonObject signal = ServerMissions.OfType<JsonObject>().Single(m => (string?)m["subtype"] == "signal_video");
        // The lower bound rules out 0, which would mean never started, and the upper bound rules
        // out a time still ahead, which would mean running.
        Assert.InRange((long)signal["complete_ts"]!, 1, local.Server.UnixNow);
        Mission mission = Client.GetMissions().Single(m => m.Subtype == "signal_video");
        Assert.True(mission.IsCompleted());
        Assert.IsNotType<AssignmentOverviewPanel>(ActivityUtils.GetActivePanel());
        AssignmentsComponent row = page.assignmentComponents.Single(r => r.GetMission()!.Subtype == "signal_video");
        // The row object is the one the page holds after the launch; its claim button may need
        // some more frames before it is shown, along with what contains it.
        rig.StepUntil(() => row.claimButton!.SceneObject.ActiveInHierarchy, "the row's claim", TimeSpan.FromSeconds(5));
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void TheAssignmentsRefreshItemReplacesTheirUnstartedMissionsOnBothSides()
    {
        ObjectiveAssignmentsContainer page = OpenFromTheSidebar();
        SpeedUpMouse.Click(rig, page.Columns[MissionCategoryType.Solo].refreshButton!.GetButton()!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is AssignmentRefreshPanel, "the refresh pop-up");
        rig.StepFrames(30);
        var refresh = (AssignmentRefreshPanel)ActivityUtils.GetActivePanel()!;
        // Read only after the pop-up has had frames to fill in its text.
        Assert.Equal("1/1", refresh.quantityText!.Text);

        SpeedUpMouse.Click(rig, refresh.useButton!.GetButton()!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/player/item"), "the use on the server");
        // The patrol's absence marks the arrival of the new list, because the client held that
        // mission until the refresh.
        rig.StepUntil(() => Client.GetMissions().All(m => m.Subtype != "patrol_outskirts"), "the new list on the client", TimeSpan.FromSeconds(10));

        Assert.Equal((0, 0), (Client.Inventory.Quantity(RefreshItem), SpeedUpMouse.ServerItem(Server, RefreshItem)));
        // The patrol has given way to scout_ridge while the list still has two entries; the order
        // counts here and in the comparison with the client.
        Assert.Equal(["drill_field", "scout_ridge"], ServerMissions.Select(m => (string?)m!["subtype"]));
        Assert.Equal(ServerMissions.Select(m => (string?)m!["subtype"]), Client.GetMissions().Select(m => m.Subtype));
        rig.StepUntil(() => page.missionDictionary[MissionCategoryType.Solo].Count == 1, "the page rebuilt");
    }

    private ObjectiveAssignmentsContainer OpenFromTheSidebar() => AssignmentsMouse.OpenFromTheSidebar(rig);

    /// <summary>
    /// Clicks the start button of the named mission's row and returns the pop-up that opens. The
    /// mission must have exactly one row on the page, as Single throws for none or for two. Nothing
    /// is launched yet: the caller clicks the launch button.
    /// </summary>
    private AssignmentOverviewPanel Staff(ObjectiveAssignmentsContainer page, string mission)
    {
        AssignmentsComponent row = page.assignmentComponents.Single(r => r.GetMission()!.Subtype == mission);
        SpeedUpMouse.Click(rig, row.startButton!.GetButton()!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is AssignmentOverviewPanel, "the assignment pop-up");
        // Being the active panel comes before being ready; these frames let the pop-up settle
        // before a caller reads its carriers or clicks in it.
        rig.StepFrames(30);
        return (AssignmentOverviewPanel)ActivityUtils.GetActivePanel()!;
    }
}
