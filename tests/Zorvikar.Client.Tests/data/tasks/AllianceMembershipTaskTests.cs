/*
 * Drives alliance tasks against a simulated server and checks what each sends, what changes at
 * once and what the answer changes. The rig supplies the network on which the alliance world is
 * built. A typical test logs a player in, executes a task, reads the sent line, queues a reply and
 * pumps until the task reports its outcome. Tests call world.Dispatch before they look at the
 * recorded alliance events. Validation rules are checked without a reply, and the helpers at the
 * end build the players and alliances those rules need.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>Creating, joining, leaving and running an alliance through the real command handler.</summary>
public sealed class AllianceMembershipTaskTests : IDisposable
{
    private readonly CommandRig rig = new();
    private readonly AllianceWorld world;

    /// <summary>
    /// The rig's field initialiser runs before this body, so its network already exists when the
    /// world is built on it.
    /// </summary>
    public AllianceMembershipTaskTests() => world = new AllianceWorld(network: rig.Network);

    public void Dispose()
    {
        // The world goes first because it was built on the rig's network.
        world.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void ACreateTakesItsCostOnlyWhenTheServerHasMadeTheAlliance()
    {
        Player player = Outsider();
        var task = new AllianceCreateTask("IWF", "Iron Wolves", AllianceStatus.Open, 4);

        Assert.True(task.Execute());
        // This constructor takes no language, so the line has no alliance_language parameter. The
        // space in the name is escaped as %20 and AllianceStatus.Open goes out as 2.
        Assert.Equal("call 1 /alliance/create?alliance_tag=IWF&alliance_name=Iron%20Wolves&alliance_icon=4&alliance_status=2&alliance_description=...", rig.NextLine());
        // The balance is read before a reply exists, which proves that Execute alone charges
        // nothing.
        Assert.Equal(1500, player.CurrencySet.Quantity("currency1"));

        rig.Reply("""{"type":"success","time":1767300100,"data":{"request_id":1,"uid":9901,"channel_uid":5501}}""");
        QueuePump.Until(() => task.IsReceived, "the created alliance");

        // The success reply triggers the charge: 1500 held less a cost of 1000 leaves 500.
        Assert.Equal(500, player.CurrencySet.Quantity("currency1"));
        Assert.Equal((9901L, AllianceRank.LeaderRank), (player.GetAllianceUid(), player.AllianceRank!.Subtype));
        Alliance created = player.NetworkAlliance!;
        // The reply names neither language nor realm, so the client fills in en-US and 3021
        // itself. The creation time equals the reply's own time field, and the channel is its
        // channel_uid.
        Assert.Equal(("en-US", 1767300100L, 5501L, 3021L), (created.Language, created.CreatedTime, created.Channel, created.RealmUid));
        world.Dispatch();
        Assert.Contains(world.AllianceEvents, e => e.EventType == AllianceEventType.Create);
    }

    /// <summary>
    /// The second reply is a success whose uid is the text "9901" instead of a number. It counts as
    /// having no uid, so it must leave the player as untouched as the plain error does.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"error","error":10008,"debug":{"message":"taken"},"data":{"request_id":1}}""")]
    [InlineData("""{"type":"success","data":{"request_id":1,"uid":"9901"}}""")]
    public void ARefusedCreateOrOneAnsweredWithoutAUidCostsNothing(string reply)
    {
        Player player = Outsider();
        var task = new AllianceCreateTask("IWF", "Iron Wolves", "en-US", AllianceStatus.Open, 4);
        Assert.True(task.Execute());
        // The constructor with a language does send it, unlike the shorter one used in the test
        // above.
        Assert.Contains("alliance_language=en-US", rig.NextLine());

        rig.Reply(reply);
        // One body serves an error reply and a success reply, so the wait accepts either outcome.
        QueuePump.Until(() => task.IsReceived || task.IsFailed, "the answer");

        Assert.Equal(1500, player.CurrencySet.Quantity("currency1"));
        Assert.False(player.HasAlliance());
    }

    [Fact]
    public void ASecondJoinWhileTheFirstIsPendingIsRefusedAndTheReplyInstallsTheAlliance()
    {
        Player player = Outsider();
        Alliance open = Listed(AllianceStatus.Open);
        var first = new AllianceJoinTask(open);

        Assert.True(first.Execute());
        // The check has to come before the reply is pumped: only while the first join is
        // unanswered does validation report it as in progress.
        Assert.Equal(AllianceJoinTask.ValidationResult.AllianceJoinInProgress, AllianceJoinTask.Validation(open));
        Assert.Equal("call 1 /alliance/join?alliance_uid=88120034", rig.NextLine());

        // A join reply carries the alliance record itself, and the name asserted below is read
        // from it.
        rig.Reply("""{"type":"success","data":{"request_id":1,"alliance":{"type":"alliance","subtype":"alliance","uid":88120034,"name":"Iron Wolves","realm":3021}}}""");
        QueuePump.Until(() => first.IsReceived, "the joined alliance");

        Assert.Equal((88120034L, AllianceRank.MemberRank), (player.GetAllianceUid(), player.AllianceRank!.Subtype));
        Assert.Equal("Iron Wolves", player.NetworkAlliance!.Name);
        world.Dispatch();
        Assert.Contains(world.AllianceEvents, e => e.EventType == AllianceEventType.Join);
        // The pending state is over by now, so the refusal has another reason: the player already
        // belongs to an alliance.
        Assert.Equal(AllianceJoinTask.ValidationResult.CurrentPlayerInvalid, AllianceJoinTask.Validation(open));
    }

    /// <summary>
    /// Listed gives every alliance 20 members. A limit of 20 is therefore full, while a limit of 0
    /// does not cap, as the invited case succeeds with it. Realm 4000 differs from the home realm
    /// 3021, so even an open alliance is refused there.
    /// </summary>
    [Theory]
    [InlineData(AllianceStatus.Closed, false, 0, 3021, AllianceJoinTask.ValidationResult.AllianceClosed)]
    [InlineData(AllianceStatus.InviteOnly, false, 0, 3021, AllianceJoinTask.ValidationResult.NotInvited)]
    [InlineData(AllianceStatus.InviteOnly, true, 0, 3021, AllianceJoinTask.ValidationResult.Success)]
    [InlineData(AllianceStatus.Open, false, 20, 3021, AllianceJoinTask.ValidationResult.MaxMembers)]
    [InlineData(AllianceStatus.Open, false, 0, 4000, AllianceJoinTask.ValidationResult.OtherRegion)]
    public void AJoinNeedsAnOpenOrInvitingAllianceWithRoomInTheHomeRealm(AllianceStatus status, bool invited, int limit, long realm, AllianceJoinTask.ValidationResult expected)
    {
        Outsider();
        Alliance alliance = Listed(status, limit, realm);
        // Listed varies only status, limit and realm, so the invitation is set on the parsed
        // alliance.
        alliance.InvitedPlayer = invited;

        Assert.Equal(expected, AllianceJoinTask.Validation(alliance));
    }

    [Fact]
    public void ALeaveAnsweredTakesThePlayerOutOfTheAlliance()
    {
        Player player = world.Login("member");
        var container = world.World.Session.GetAllianceSystemCache()!.GetContainer(AllianceWorld.AllianceUid);
        // A second member is needed to show that leaving removes the player alone and does not
        // empty the list; 7002 must be what remains.
        container.SetMembers([player, Other(7002, "Second", inAlliance: true)]);
        var task = new AllianceLeaveTask();

        Assert.True(task.Execute());
        Assert.Equal("call 1 /alliance/leave", rig.NextLine());
        rig.ReplySuccess(1);
        QueuePump.Until(() => task.IsReceived, "the leave");

        Assert.False(player.HasAlliance());
        Assert.Null(player.NetworkAlliance);
        Assert.Equal([7002L], container.LookupMembers()!.Select(member => member.GetUniqueId()));
        world.Dispatch();
        // The player's own reference to the alliance is null by now, so a listener that wants to
        // know which alliance was left has to take it from the event.
        var left = Assert.IsType<AllianceLeaveEventArgs>(world.AllianceEvents.Last(e => e.EventType == AllianceEventType.Leave));
        Assert.Equal(AllianceWorld.AllianceUid, left.Alliance!.GetUniqueId());
    }

    [Fact]
    public void AMessageOfTheDayTakesTheSentTimeAndARefusalPutsTheOldOneBack()
    {
        Player player = Ranked("edit");
        Alliance alliance = player.NetworkAlliance!;
        // The old text and the time 5 are easy to tell from the new values, so the final assertion
        // can prove that both were restored and not merely cleared.
        alliance.MessageOfTheDay = "Old words";
        alliance.MessageOfTheDayChangedTime = 5;
        world.World.Session.GetAllianceSystemCache()!.AddAlliance(alliance);
        var task = new AllianceEditMotdTask("Rally now", true);

        Assert.True(task.Execute());
        Assert.Equal("call 1 /alliance/edit_text?setting=3&setting_text=Rally%20now&push=1", rig.NextLine());
        // Text and time change during Execute, before an answer arrives. The true passed to the
        // task goes out as push=1.
        Assert.Equal(("Rally now", AllianceWorld.Now), (alliance.MessageOfTheDay, alliance.MessageOfTheDayChangedTime));

        rig.ReplyError(1, 10018);
        QueuePump.Until(() => task.IsFailed, "the refusal");

        Assert.Equal(("Old words", 5L), (alliance.MessageOfTheDay, alliance.MessageOfTheDayChangedTime));
    }

    [Fact]
    public void ARefusedInvitationIsTakenBackFromTheAlliance()
    {
        Player player = world.Login("leader");
        Alliance alliance = player.NetworkAlliance!;
        Player target = Other(7002, "Second", inAlliance: false);
        var task = new AllianceInviteTask(target, alliance);

        Assert.True(task.Execute());
        // The invitation is recorded locally at once, which is why validating the same target
        // again already answers AlreadyInvited.
        Assert.Equal(7002, Assert.Single(alliance.GetInvites()).TargetUniqueId);
        Assert.Equal(AllianceInviteTask.ValidationResult.AlreadyInvited, AllianceInviteTask.Validate(target, alliance, true));
        // Takes the sent command off the rig; its text is not checked here.
        rig.NextLine();
        rig.ReplyError(1, 10010);
        QueuePump.Until(() => task.IsFailed, "the refusal");

        Assert.Empty(alliance.GetInvites());
    }

    /// <summary>
    /// Two days (172800 seconds) and one hour (3600 seconds) lie on either side of the required
    /// inactivity.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400, true)]
    [InlineData(3600, false)]
    public void AMutinyStartsOnlyAgainstALeaderInactiveForADayAndARefusalTakesItsTimeBack(long inactive, bool valid)
    {
        // The player is an ordinary member whose rank carries the mutiny permission, so the
        // leader's inactivity is what separates the two cases.
        Player player = world.World.Login(PlayerWorld.SnapshotWith(
            ("alliance_rank", JsonNode.Parse("""{"subtype": "member", "position": 1, "permissions": [{"subtype": "mutiny"}]}""")),
            ("_alliance", AllianceWorld.AllianceRecord())));
        Player leader = Other(7002, "Leader", inAlliance: true);
        leader.AllianceRank = AllianceRank.GetLeaderRank();
        leader.LastActiveTime = AllianceWorld.Now - inactive;
        // Starting from 0 makes both steps visible: Execute sets the current time, and the refusal
        // must bring back 0.
        leader.AllianceMutinyTime = 0;
        // The task is given only the player; the leader whose time it changes is reachable through
        // this member list.
        world.World.Session.GetAllianceSystemCache()!.GetContainer(AllianceWorld.AllianceUid).SetMembers([player, leader]);
        var task = new AllianceStartMutinyTask(player);

        Assert.Equal(valid, task.Execute());
        // A refused start ends with the logged error; the steps below need a sent command to
        // answer.
        if (!valid)
        {
            Assert.Contains(world.World.Log.Errors, line => line == "Leader hasn't been inactive long enough to start a mutiny.");
            return;
        }

        Assert.Equal(AllianceWorld.Now, leader.AllianceMutinyTime);
        Assert.Equal("call 1 /alliance/start_mutiny", rig.NextLine());
        rig.ReplyError(1, 10051);
        QueuePump.Until(() => task.IsFailed, "the refusal");

        Assert.Equal(0, leader.AllianceMutinyTime);
    }

    [Fact]
    public void AMemberActionOnSomeoneOutsideTheAllianceFailsValidationInsteadOfThrowing()
    {
        world.Login("leader");
        Player stranger = Other(7009, "Stranger", inAlliance: false);

        // The stranger is parsed with no alliance while the current player leads one. The task
        // must turn that mismatch into a false result and a warning naming the target, both from
        // Validate and from Execute.
        var task = new AllianceEditMemberTask(AllianceMemberActionType.Kick, stranger);

        Assert.False(task.Validate());
        Assert.False(task.Execute());
        Assert.Contains(world.World.Log.Warnings, line => line.Contains("Current Player and target [Stranger] should be in the same alliance."));
    }

    // Another player of the home realm, parsed from the snapshot; not the current one.
    private Player Other(long uid, string name, bool inAlliance) => world.World.Parse(PlayerWorld.SnapshotWith(
        ("uid", uid), ("name", name), ("alliance", inAlliance ? AllianceWorld.AllianceUid : null), ("_alliance", null), ("alliance_rank", null)))!;

    /// <summary>
    /// Logs in a current player with no alliance, rank or alliance record. The 1500 of currency1 is
    /// enough for the create cost of 1000 and leaves a remainder that shows the exact charge.
    /// </summary>
    private Player Outsider() => world.World.Login(PlayerWorld.SnapshotWith(
        ("alliance", null), ("alliance_rank", null), ("_alliance", null),
        ("currencies", JsonNode.Parse("""[{"subtype": "currency1", "quantity": 1500, "premium": true}, {"subtype": "gold", "quantity": 100}]"""))));

    /// <summary>
    /// Builds an alliance from the shared record without attaching it to a player. The member count
    /// is fixed at 20, so a test decides whether there is room through the limit alone.
    /// </summary>
    private static Alliance Listed(AllianceStatus status, int limit = 0, long realm = 3021)
    {
        var record = AllianceWorld.AllianceRecord();
        record["status"] = (int)status;
        record["realm"] = realm;
        record["max_members"] = limit;
        record["_members_count"] = 20;
        return (Alliance)MoldManager.Get()!.MergeWithMold<AllianceMold>(record)!;
    }

    // The leader's rank granting only the one permission.
    private Player Ranked(string permission) => world.World.Login(PlayerWorld.SnapshotWith(
        ("alliance_rank", JsonNode.Parse($$"""{"subtype": "leader", "position": 5, "permissions": [{"subtype": "{{permission}}"}]}""")),
        ("_alliance", AllianceWorld.AllianceRecord())));
}
