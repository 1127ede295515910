/*
 * Tests when the client shows its recommended-alliance invitation and when it stays silent, by
 * moving a clock shared by server and client. The constructor prepares player 1003 on the server;
 * a test may change that world further and must then call Start, since the client loads its state
 * there. After that Advance moves the time to an invitation's due moment and AwaitInvitation waits
 * for the panel. Pending timers on the listener and calls to the recommend path show whether an
 * invitation is still to come or was ever asked for.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.Alliance;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.Platform.Device;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, against the local server, playing 1003 (no alliance, its headquarters raised to level 7):
/// the recommended alliance shown as an invitation comes on the game's clock, is skipped while a window is open,
/// opens the alliance's profile, and its join is the ordinary join, after which no invitation comes again.
/// </summary>
public sealed class AllianceInvitationByMouseTests : IDisposable
{
    private const long Fresh = 1003;

    /// <summary>
    /// Limits the waits for the interface; it is separate from the driven game time.
    /// </summary>
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    // The game's time, which the invitation's timers run on, moves only when a test moves it.
    private readonly LoadingServer local = new("alliance-invitation", new DrivenClock(), shareClock: true);
    /// <summary>
    /// Stays null until Start, because each test finishes the server's world before the client
    /// loads it.
    /// </summary>
    private LoadingRig? started;

    public AllianceInvitationByMouseTests()
    {
        // The program's device plays 1003, a player of the data set no other test makes a member of anything.
        local.Server.World.BindDevice(new DeviceInfoStandIn(new PlatformLogAdapter()).DeviceUniqueIdentifier, Fresh);
        // Level 7 is the lowest level at which the invitation is offered; at level 6 the last test
        // expects none.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(Fresh)!, json =>
        {
            foreach (JsonNode? structure in json["cities"]![0]!["structures"]!.AsArray())
            {
                if ((string?)structure!["subtype"] == "headquarters")
                {
                    structure["level"] = 7;
                }
            }
        });
    }

    public void Dispose()
    {
        // A test that fails before Start leaves nothing to dispose here.
        started?.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// Valid only after Start has run.
    /// </summary>
    private LoadingRig Rig => started!;

    [Fact]
    public void AnInvitationDueWhileAWindowIsOpenIsSkippedAndTheNextShowsTheStrongestWhoseProfileItOpens()
    {
        Start();
        // Any open window will do to block the invitation; the join prompt is the one used.
        AllianceJoinPromptPanel prompt = AllianceMouse.OpenPrompt(Rig);

        Advance(AllianceInviteEventListener.twoMinsTimeSpan);
        Rig.StepFrames(30);
        // The two-minute timer has fired and is spent, but no recommendation was requested. The
        // one timer left is the fifteen-minute one.
        Assert.Equal(0, Recommends());
        Assert.Equal(1, Listener().PendingTimers);

        Rig.Engine.Click(prompt.GetWindow()!.closeButton!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() == null, "the prompt closed", Soon);
        // Two minutes have already passed, so thirteen more bring the clock to the fifteen-minute
        // mark.
        Advance(AllianceInviteEventListener.fifteenMinsTimeSpan - AllianceInviteEventListener.twoMinsTimeSpan);
        FakeAllianceInvitePanel invitation = AwaitInvitation();

        Assert.Equal(1, Recommends());
        // The alliance shown is 501, even though the recommendation may hold others.
        Assert.Equal(501L, invitation.targetAlliance!.GetUniqueId());
        Assert.EndsWith("</color> Second Wind", invitation.nameText!.Text, StringComparison.Ordinal);
        Assert.Contains(invitation.messageKey, FakeAllianceInvitePanel.Messages);
        Rig.Engine.Click(invitation.viewButton!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceProfilePanel { AllianceUid: 501 }, "the alliance's profile", Soon);
        // Both timers have been used up by now, the first skipped and the second shown.
        Assert.Equal(0, Listener().PendingTimers);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void AnInvitationPushedByALeaderLeavesTheTimersAndAJoinFromTheClientsOwnStopsTheOneAtFifteenMinutes()
    {
        // The alliance objective collected before: its reward window would stand over the invitation's close.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(Fresh)!, json =>
        {
            // The player may have no objectives array yet, in which case one is made and attached
            // before the entry is added.
            if (json["objectives"] is not JsonArray objectives)
            {
                json["objectives"] = objectives = [];
            }

            objectives.Add(new JsonObject { ["subtype"] = "objective_alliance_join", ["level"] = 1 });
        });
        Start();
        // Player 1005 invites on behalf of alliance 502, so this invitation cannot be confused
        // with the recommended one from 501.
        using (SecondClient leader = SecondClient.LogIn(local.Server, 1005))
        {
            Assert.Equal("success", (string?)leader.Call("/alliance/invite?target_uid=" + Fresh)["type"]);
        }

        Rig.StepUntil(() => Player.GetCurrentPlayer()!.GetNotifications().Any(n => JoinAlliancePanel.IsInvitationFrom(n, 502)), "the pushed invitation in the inbox", Soon);
        // A pushed invitation lands in the inbox and uses up neither of the two timers.
        Assert.Equal(2, Listener().PendingTimers);

        Advance(AllianceInviteEventListener.twoMinsTimeSpan);
        FakeAllianceInvitePanel invitation = AwaitInvitation();
        Advance(TimeSpan.FromSeconds(30));
        Rig.Engine.Click(invitation.joinButton!);
        // The client's own membership is awaited first; the server's copy is then compared with
        // it.
        Rig.StepUntil(() => Player.GetCurrentPlayer()!.GetAllianceUid() == 501, "the client in the alliance", Soon);

        Assert.Equal(501L, local.Server.World.FindPlayer(Fresh)!.AllianceUid);
        // Joining must also cancel the timer still waiting for the fifteen-minute mark, so the
        // pending count falls to 0.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() == null && Listener().PendingTimers == 0, "the invitation closed and the join heard", Soon);
        // With 2 minutes and 30 seconds already gone, this reaches 17 minutes 30, well past the
        // second due time, and the count of recommendations must still be 1.
        Advance(AllianceInviteEventListener.fifteenMinsTimeSpan);
        Rig.StepFrames(60);
        Assert.Equal(1, Recommends());
        Assert.Null(ActivityUtils.GetActivePanel());
        Assert.Empty(Rig.Desyncs);
    }

    /// <summary>
    /// Each row breaks one condition alone: level 6 without an alliance, then level 7 with one.
    /// </summary>
    [Theory]
    [InlineData(6, null)]
    [InlineData(7, 501L)]
    public void APlayerBelowLevelSevenOrInAnAllianceAtTheStartIsNeverShownOne(int level, long? alliance)
    {
        local.Server.World.Update(local.Server.World.FindPlayer(Fresh)!, json =>
        {
            // Replaces the level 7 set by the constructor, and does so before Start so that the
            // client loads it.
            json["cities"]![0]!["structures"]!.AsArray().Single(s => (string?)s!["subtype"] == "headquarters")!["level"] = level;
            if (alliance is { } uid)
            {
                json["alliance"] = uid;
                json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
            }
        });
        Start();

        // No timers are set at all, so the invitation is ruled out at the start and not when it
        // falls due.
        Assert.Equal(0, Listener().PendingTimers);
        Advance(AllianceInviteEventListener.fifteenMinsTimeSpan);
        Rig.StepFrames(30);
        Assert.Equal((0, null), (Recommends(), ActivityUtils.GetActivePanel()));
    }

    private void Start()
    {
        // Starts the client, waits until nothing covers the city, and confirms that the device was
        // really bound to player 1003.
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        Assert.Equal(Fresh, Player.GetCurrentPlayer()!.GetUniqueId());
    }

    private void Advance(TimeSpan by)
    {
        // Passes the time on the shared clock, then steps a few frames so that timers now due can
        // fire.
        local.Pass(Rig, by);
        Rig.StepFrames(3);
    }

    private FakeAllianceInvitePanel AwaitInvitation()
    {
        // Waits for a clickable join button, not just for the panel, so the caller can click at
        // once.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is FakeAllianceInvitePanel panel && Rig.Engine.WhyNotClickable(panel.joinButton!) == null,
            "the invitation", Soon);
        Rig.StepFrames(60);
        return (FakeAllianceInvitePanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Single also asserts that exactly one such listener is registered in the running scene.
    /// </summary>
    private AllianceInviteEventListener Listener() =>
        Rig.Find<GameSceneEventManager>()!.Listeners.OfType<AllianceInviteEventListener>().Single();

    /// <summary>
    /// Counts calls received by the server, so a skipped invitation leaves it unchanged.
    /// </summary>
    private int Recommends() => local.Server.Calls.Count(call => call.Path == "/alliance/recommend");
}
