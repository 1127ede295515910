/*
 * Tests the member edits by comparing two records after each one: the client's Player object and
 * the server's state. The constructor builds the common ground, with player 1001 leading a new
 * alliance and player 1003 inside it. Each test takes 1003 from Member, passes it to Edit, which
 * blocks until success or failure is reported, and then compares both sides. Two tests first lower
 * the leader's rank on the server alone, so that the refusal has to come from there.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The member screen's edits through the alliance helpers: the client founds an alliance, a second player
/// joins it, and each edit of that member is seen alike by the client and the server.
/// </summary>
public sealed class AllianceMemberEditTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();
    private readonly SecondClient second;
    private readonly long allianceUid;

    public AllianceMemberEditTests()
    {
        // The steps depend on each other: the alliance must exist before its uid can be read, and
        // since it is invite-only, 1003 must be invited before the join call can succeed.
        Assert.True(rig.Run(new AllianceCreateTask("EDT", "Edits", AllianceStatus.InviteOnly, 1)));
        allianceUid = rig.Player.GetAllianceUid();
        second = rig.LogInSecond(1003);
        Assert.True(rig.Run(new AllianceInviteTask(LookUp(1003), rig.Player.NetworkAlliance)));
        Assert.Equal("success", (string?)second.Call("/alliance/join?alliance_uid=" + allianceUid)["type"]);
    }

    public void Dispose() => rig.Dispose();

    private PlayerState ServerPlayer(long uid) => rig.Server.World.FindPlayer(uid)!;

    /// <summary>
    /// Null when the player has no rank record, as opposed to a rank with another name.
    /// </summary>
    private string? ServerRank(long uid) => (string?)ServerPlayer(uid).Copy()["alliance_rank"]?["subtype"];

    [Fact]
    public void TheLeadersPromotionThenDemotionAndKickAreSeenOnBothSides()
    {
        Player member = Member(1003);
        // The starting rank is remembered, not written out, so the test holds whatever rank the
        // server gives a newcomer.
        string joined = member.AllianceRank!.Subtype!;

        Assert.True(Edit(member, AllianceMemberActionType.Promote, multiples: 0));
        string promoted = member.AllianceRank!.Subtype!;
        Assert.NotEqual(joined, promoted);
        Assert.Equal(promoted, ServerRank(1003));

        // A count of 1 sends this edit through the helper for several steps, while the promotion
        // used the single one. One step down must undo one step up on both sides.
        Assert.True(Edit(member, AllianceMemberActionType.Demote, multiples: 1));
        Assert.Equal((joined, joined), (member.AllianceRank!.Subtype, ServerRank(1003)));

        Assert.True(Edit(member, AllianceMemberActionType.Kick, multiples: 0));
        Assert.False(member.HasAlliance());
        Assert.Null(ServerPlayer(1003).AllianceUid);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void TheLeadHandedToTheMemberIsTheServersToo()
    {
        // Read before the handover, because afterwards this rank belongs to 1003, and 1001 must
        // hold a different one.
        string leader = ServerRank(1001)!;

        Assert.True(Edit(Member(1003), AllianceMemberActionType.AssignLeader, multiples: 0));

        Assert.Equal(leader, ServerRank(1003));
        Assert.NotEqual(leader, ServerRank(1001));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void APromotionTheServerNoLongerPermitsIsRefusedAndChangesNothing()
    {
        Player member = Member(1003);
        string joined = member.AllianceRank!.Subtype!;
        // The server made the client a plain member after the client loaded its leader's rank.
        rig.Server.World.Update(ServerPlayer(1001), json => json["alliance_rank"] = JsonNode.Parse(
            """{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}"""));

        Assert.False(Edit(member, AllianceMemberActionType.Promote, multiples: 0));

        // Last throws if no promote call was answered, so this also proves that the request
        // reached the server and was not stopped in the client.
        Assert.Equal(10051, rig.Server.Answers.Last(a => a.Call.Path == "/alliance/promote").ErrorCode);
        Assert.Equal((joined, joined), (member.AllianceRank!.Subtype, ServerRank(1003)));
    }

    [Fact]
    public void APromotionByTwoRanksTheServerRefusesReportsTheFailureNotASuccess()
    {
        Player member = Member(1003);
        string joined = member.AllianceRank!.Subtype!;
        rig.Server.World.Update(ServerPlayer(1001), json => json["alliance_rank"] = JsonNode.Parse(
            """{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}"""));

        // A count of 2 takes the helper for several steps, whose failure must reach the Failed
        // handler just as a single edit's does.
        Assert.False(Edit(member, AllianceMemberActionType.Promote, multiples: 2));

        Assert.Equal((joined, joined), (member.AllianceRank!.Subtype, ServerRank(1003)));
    }

    // Runs the edit through the helper (several at once when multiples is above 0) and steps until it answers.
    private bool Edit(Player member, AllianceMemberActionType type, int multiples)
    {
        // Null means no answer yet, which keeps the wait going; the handlers turn it into true or
        // false.
        bool? outcome = null;
        void Received(object? sender, TaskEventArgs e) => outcome = true;
        void Failed(object? sender, TaskEventArgs e) => outcome = false;
        bool sent = multiples > 0
            ? AllianceMemberEdits.DoMultipleEditMemberTask(multiples, member, type, "Could not edit {0}", Received, Failed)
            : AllianceMemberEdits.DoEditMemberTask(member, type, "Could not edit {0}", Received, Failed);
        // An edit that was not sent would bring no answer, so it fails here at once and not at the
        // end of a pointless wait.
        Assert.True(sent, type + " was not sent");
        rig.Client.StepUntil(() => outcome != null, "the answer of the edit");
        return outcome!.Value;
    }

    // The member with its rank, read from the server's record of it (the public member list carries no rank).
    private Player Member(long uid) =>
        (Player)Zorvikar.Client.Data.Documents.MoldManager.Get()!.ParsePlayer<Zorvikar.Client.Data.Documents.Players.PlayerMold>(ServerPlayer(uid).Copy())!;

    private Player LookUp(long uid)
    {
        // The result comes through an event, so the handler is attached before the task runs and
        // the client is stepped until it has fired. The invitation in the constructor needs the
        // Player object this returns.
        var task = new PlayerLookupTask(uid);
        Player? found = null;
        task.PlayerReceived += (_, e) => found = e.Player;
        Assert.True(rig.Run(task));
        rig.Client.StepUntil(() => found != null, "the looked-up player");
        return found!;
    }
}
