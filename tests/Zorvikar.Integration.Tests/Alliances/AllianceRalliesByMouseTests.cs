using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Rallies;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, as a member of the second player's alliance against the local server: the second player
/// calls a rally, the member opens the rally list by mouse from the alliance window, joins through the march window,
/// and sees its troops in the rally's contents; the leader sends the rally off, the server walks the rally march
/// home on its clock, the member's troops come back and the list empties.
/// </summary>
public sealed class AllianceRalliesByMouseTests : IDisposable
{
    private const long Leader = 1002;
    private const long LeaderHall = 6107;

    private readonly LoadingServer local = new("alliance-rallies", new DrivenClock(), shareClock: true);
    private readonly LoadingRig rig;

    public AllianceRalliesByMouseTests()
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
            json["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 6201, ["level"] = 1, ["x"] = -6, ["y"] = 6 });
        });
        rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && Player.GetCurrentPlayer()?.NetworkAlliance != null, "the city with the alliance");
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void AMemberJoinsTheLeadersRallyByMouseAndItsTroopsMarchWithItAndComeHome()
    {
        using SecondClient leader = SecondClient.LogIn(local.Server, Leader);
        Assert.Equal("success", (string?)leader.Call("/structure/rally?structure_uid=" + LeaderHall + "&x=110&y=126&seconds=900")["type"]);
        AllianceRallyPanelContent list = OpenRallyList();
        AllianceRallyElement row = Assert.Single(list.pendingPanel!.elements);
        Assert.Equal(Leader, row.rally!.GetOwnerUid());

        Join(row, "50");
        EndMarchStage(1001);
        Wait(() => Player.GetCurrentPlayer()!.GetMarches().Count == 0 && list.drawCount > 1, "the troops handed to the rally");
        Assert.Equal(150, Player.GetCurrentHome()!.GetUnit("infantry_t1")!.Quantity);

        RallyContentsPanel contents = OpenContents(list);
        rig.Engine.Click(contents.tabPanel!.perAllyButton!.GetButton()!);
        Wait(() => contents.perAllyState!.PageInstance is { playerUnitElements.Count: 1 }, "the member's troops in the rally");
        RallyContentsPerAllyPanel perAlly = contents.perAllyState!.PageInstance!;
        Assert.Null(perAlly.joinElement);
        Assert.Equal("50", perAlly.playerUnitElements[0].unitsText!.Text);
        ActivityManager.Back(false);

        Assert.Equal("success", (string?)leader.Call("/structure/rally_go?structure_uid=" + LeaderHall)["type"]);
        for (int stage = 0; stage < 3 && local.Server.World.FindPlayer(Leader)!.Copy()["marches"]!.AsArray().Count > 0; stage++)
        {
            EndMarchStage(Leader);
        }

        Wait(() => Player.GetCurrentHome()!.GetUnit("infantry_t1")!.Quantity == 200, "the troops home");
        Assert.Equal(200L, (long)local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["units"]![0]!["quantity"]!);
        Wait(() => list.pendingPanel.elements.Count == 0 && list.deployedPanel!.elements.Count == 0, "the list emptied");
    }

    [Fact]
    public void AJoinMarchTheServerRefusesKeepsTheTroopsHomeAndTheRowJoinable()
    {
        using SecondClient leader = SecondClient.LogIn(local.Server, Leader);
        leader.Call("/structure/rally?structure_uid=" + LeaderHall + "&x=110&y=126&seconds=300");
        AllianceRallyElement row = Assert.Single(OpenRallyList().pendingPanel!.elements);
        local.Server.Script("/city/march", ScriptedReply.Error(10005, "Security limit"));

        Join(row, "50", expectMarch: false);

        Wait(() => local.Server.Answers.Any(a => a.Call.Path == "/city/march"), "the refused march");
        Wait(() => Player.GetCurrentHome()!.GetUnit("infantry_t1")!.Quantity == 200, "the troops kept");
        Assert.Empty(Player.GetCurrentPlayer()!.GetMarches());
        Assert.Empty(local.Server.World.FindPlayer(1001)!.Copy()["marches"]!.AsArray());
    }

    // Every wait is bounded in game time, so that a missing step fails with its name instead of hanging.
    private void Wait(Func<bool> condition, string what) => rig.StepUntil(condition, what, TimeSpan.FromSeconds(60));

    private void EndMarchStage(long uid)
    {
        local.EndMarchStage(rig, uid);
        rig.StepFrames(5);
    }

    private AllianceRallyPanelContent OpenRallyList()
    {
        AllianceMouse.ClickHudAllianceButton(rig);
        Wait(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.rightButtonsPanel.ralliesButton: { } button }
            && rig.Engine.WhyNotClickable(button.Button!) == null, "the alliance window");
        rig.StepFrames(60);
        var window = (HasAlliancePanel)ActivityUtils.GetActivePanel()!;
        rig.Engine.Click(window.allianceInformationState!.PageInstance!.rightButtonsPanel!.ralliesButton!.Button!);
        Wait(() => ActivityUtils.GetActivePanel() is AllianceRallyPanel { content.pendingPanel.elements.Count: > 0 }, "the rally list with the leader's rally");
        rig.StepFrames(60);
        return ((AllianceRallyPanel)ActivityUtils.GetActivePanel()!).content!;
    }

    private void Join(AllianceRallyElement row, string troops, bool expectMarch = true)
    {
        rig.Engine.Click(row.buttonsElement!.joinButton!.Button!);
        MarchTroopPanelState? page = null;
        Wait(() => (page = MarchPanel.Instance?.GetMarchPanelState() as MarchTroopPanelState) is { StateContainer.SceneObject.ActiveInHierarchy: true }
            && MarchPanel.Instance?.GetWindow() is { } window && window.GetAnimationState() == PanelAnimState.Idle, "the march window's rally page");
        rig.StepFrames(30);
        MarchTroopComponent troopRow = page!.GetMarchTroopComponents()!.Single();
        rig.Engine.TypeInto(troopRow.troopInputField!, troops);
        rig.StepFrames(10);
        MarchConfirmSharedButtonContainer buttons = page.GetMarchConfirmSharedButtonContainer()!;
        Wait(() => rig.Engine.WhyNotClickable(buttons.confirmButton!) == null, "the confirm button enabled");
        rig.Engine.Click(buttons.confirmButton!);
        if (expectMarch)
        {
            Wait(() => Player.GetCurrentPlayer()!.GetMarches().Any(m => m.Intent == MarchIntent.JoinRally), "the join march out");
        }
    }

    // The list draws its rows anew whenever the rally changes, so the row is the one shown at the click, not one taken before.
    // A change found with the rally cache stale (the march stages moved the clock on) fetches the rallies and draws the rows
    // once more when they come, which a loaded machine answers late: the click waits until the cache holds the member's
    // troops and no fetch is on its way, so the row it presses is still there when it releases.
    private RallyContentsPanel OpenContents(AllianceRallyPanelContent list)
    {
        Wait(() => Player.GetCurrentPlayer() is { Controller: { } controller } member && controller.GetRallyCache() is { } cache && !cache.IsRequestingRallies()
            && cache.GetBriefingRally(Leader) is { } rally && Zorvikar.Client.Ui.Presentation.Utils.RallyUtils.HasAlreadyContributed(rally, member)
            && list.pendingPanel!.elements is [{ buttonsElement.infoButton.Button: { } details }] && rig.Engine.WhyNotClickable(details) == null, "the details button");
        rig.Engine.Click(Assert.Single(list.pendingPanel!.elements).buttonsElement!.infoButton!.Button!);
        Wait(() => ActivityUtils.GetActivePanel() is RallyContentsPanel { overviewState.PageInstance: not null } panel
            && panel.GetWindow()?.GetAnimationState() == PanelAnimState.Idle, "the rally contents");
        rig.StepFrames(30);
        return (RallyContentsPanel)ActivityUtils.GetActivePanel()!;
    }
}
