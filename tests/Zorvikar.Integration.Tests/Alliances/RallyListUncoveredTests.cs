/*
 * Drives one scenario through a headless client and its local server: the constructor writes a
 * gathering rally into the leader's stored city and only then starts the client, and the test
 * opens the list, covers it, lets a second client march in and goes back. Each step waits for a
 * state of the game before the next one acts, because clicks and server answers take effect over
 * later frames. The row is read before and after, so the difference comes from the march made
 * while the list was hidden.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Rallies;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, as the leader of a rally gathering at its alliance hall: the rally list is covered by the
/// march window its Join opens while another member's troops reach the hall, and shown again it counts them.
/// </summary>
public sealed class RallyListUncoveredTests : IDisposable
{
    private const long Leader = 1001;
    private const long Member = 1002;
    private const int MemberTroops = 60;
    private static readonly (int X, int Y) Target = (110, 126);

    private readonly LoadingServer local = new("rally-list-uncovered", new DrivenClock(), shareClock: true);
    private readonly LoadingRig rig;

    public RallyListUncoveredTests()
    {
        // The hall as "/structure/rally" leaves it once the rally is called.
        long now = local.Server.UnixNow;
        string? location = MarchCombat.LocationAt(local.Server.World.Definitions, Target.X, Target.Y);
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(Leader)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
            // The rally is written straight into the hall, so the leader's rank needs no "rally"
            // permission. It leaves 900 s after the server's present time, and with no units in it
            // the list starts from 0; a capacity of 1000 leaves room for the member's 60.
            json["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject
            {
                ["subtype"] = "alliance_hall", ["uid"] = 6201, ["level"] = 1, ["x"] = -6, ["y"] = 6,
                ["rally_start_ts"] = now + 900, ["rally_duration"] = 900, ["rally_capacity"] = 1000, ["rally_target_x"] = Target.X, ["rally_target_y"] = Target.Y,
                ["rally_target_type"] = "location", ["rally_target_name"] = location, ["rally_assigned_carriers"] = new JsonArray(),
            });
        });
        rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && Player.GetCurrentPlayer()?.NetworkAlliance != null, "the city with the alliance");
    }

    public void Dispose()
    {
        // The client is stopped before the server it talks to.
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheRallyListShownAgainAfterTheMarchWindowCountsTheTroopsThatJoinedWhileItWasCovered()
    {
        AllianceRallyPanelContent list = OpenRallyList();
        AllianceRallyElement row = Assert.Single(list.pendingPanel!.elements);
        Assert.Equal(Leader, row.rally!.GetOwnerUid());
        Assert.Equal("0", row.buttonsElement!.progressContainer!.unitsText!.Text);

        rig.Engine.Click(row.buttonsElement.joinButton!.Button!);
        // The list must be inactive, not merely behind another window, or the troops would arrive
        // while it could still update itself. Waiting for the idle animation state lets the window
        // finish opening before anything else happens.
        Wait(() => MarchPanel.Instance?.GetMarchPanelState() is MarchTroopPanelState { StateContainer.SceneObject.ActiveInHierarchy: true }
            && MarchPanel.Instance.GetWindow() is { } window && window.GetAnimationState() == PanelAnimState.Idle && !list.SceneObject.ActiveInHierarchy,
            "the march window over the list");

        JsonObject home = (JsonObject)local.Server.World.FindPlayer(Leader)!.Copy()["cities"]![0]!;
        using (SecondClient member = SecondClient.LogIn(local.Server, Member))
        {
            // The march goes to the coordinates of the leader's own city. Checking the answer here
            // makes a refused march fail at once, not later as a timeout.
            Assert.Equal("success", (string?)member.Call("/city/march?city_uid=5002&x=" + home["x"] + "&y=" + home["y"]
                + "&intent=14&unit_subtypes[]=infantry_t1&unit_quantities[]=" + MemberTroops)["type"]);
        }

        local.EndMarchStage(rig, Member);
        // This waits on the client's rally cache, not on the row: the 60 troops must be known to
        // the client while the list is still hidden, so that going back tests the redraw. A rally
        // missing from the cache gives null, which just keeps the wait going.
        Wait(() => Player.GetCurrentPlayer()!.Controller!.GetRallyCache()!.GetBriefingRally(Leader)?.GetUnitCount() == MemberTroops, "the member's troops in the leader's hall");

        ActivityManager.Back(false);
        Wait(() => list.SceneObject.ActiveInHierarchy, "the rally list again");
        // The row is taken from the panel again, so the check holds whether the list rebuilt its
        // rows or updated them.
        AllianceRallyElement shown = Assert.Single(list.pendingPanel.elements);
        Assert.Equal(MemberTroops.ToString(System.Globalization.CultureInfo.InvariantCulture), shown.buttonsElement!.progressContainer!.unitsText!.Text);
        Assert.Equal("1", shown.buttonsElement.progressContainer.membersCountText!.Text);
    }

    // Every wait is bounded in game time, so that a missing step fails with its name instead of hanging.
    private void Wait(Func<bool> condition, string what) => rig.StepUntil(condition, what, TimeSpan.FromSeconds(60));

    private AllianceRallyPanelContent OpenRallyList()
    {
        AllianceMouse.ClickHudAllianceButton(rig);
        Wait(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.rightButtonsPanel.ralliesButton: { } button }
            && rig.Engine.WhyNotClickable(button.Button!) == null, "the alliance window");
        rig.StepFrames(60);
        var window = (HasAlliancePanel)ActivityUtils.GetActivePanel()!;
        rig.Engine.Click(window.allianceInformationState!.PageInstance!.rightButtonsPanel!.ralliesButton!.Button!);
        // The panel can be active before it has rows, and the caller expects exactly one, so the
        // wait also asks for a filled list.
        Wait(() => ActivityUtils.GetActivePanel() is AllianceRallyPanel { content.pendingPanel.elements.Count: > 0 }, "the rally list with the leader's rally");
        rig.StepFrames(60);
        return ((AllianceRallyPanel)ActivityUtils.GetActivePanel()!).content!;
    }
}
