/*
 * Checks who may grant or revoke a title of the capital and what a successful grant changes. The
 * constructor loads two title documents and a server configuration naming the capital, its
 * leader's title and the lock time. Granter then logs in the acting player, Target parses the
 * receiving one and Capital builds a location held by a chosen alliance. Most rules are tested
 * through Validate alone; one test runs a grant through the rig to its reply.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>Giving and taking the capital's titles: who may, to whom, and what the reply changes.</summary>
public sealed class AllianceTitleTaskTests : IDisposable
{
    private const string Champion = "realm_champion";
    private const string Leader = "realm_leader";
    /// <summary>
    /// The configured title_lock is 3600 seconds, so a title granted 7200 seconds ago is past its
    /// lock and one granted 600 seconds ago is still inside it.
    /// </summary>
    private const long LongAgo = AllianceWorld.Now - 7200;
    private const long Recently = AllianceWorld.Now - 600;

    private readonly CommandRig rig = new();
    private readonly AllianceWorld world;

    public AllianceTitleTaskTests()
    {
        world = new AllianceWorld("""{"title": {"_subtypes": {"realm_leader": {"name": "Leader"}, "realm_champion": {"name": "Champion"}}}}""", rig.Network);
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"mothership_subtype": "capital", "mothership_leader_title": "realm_leader", "title_lock": 3600}}"""));
        // The configuration lives in the session, so it has to be set before a test validates a
        // task.
        world.World.Session.SetServerConfig(config);
    }

    public void Dispose()
    {
        // Replaces the title rules in the session with an empty configuration while the world
        // still exists to reach it.
        world.World.Session.SetServerConfig(new ServerConfig());
        world.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Only the first case passes. The others each break one condition: the target holds the title
    /// being granted, the target holds the leader's title, alliance 501 holds the capital, or the
    /// granter's rank lacks the permission.
    /// </summary>
    [Theory]
    [InlineData(null, AllianceWorld.AllianceUid, true, true)]
    [InlineData(Champion, AllianceWorld.AllianceUid, true, false)]
    [InlineData(Leader, AllianceWorld.AllianceUid, true, false)]
    [InlineData(null, 501L, true, false)]
    [InlineData(null, AllianceWorld.AllianceUid, false, false)]
    public void AGrantNeedsTheRightInTheAllianceHoldingTheCapitalAndATargetWithoutThatOrTheLeadersTitle(string? held, long holder, bool mayName, bool valid)
    {
        Granter(mayName, title: null);
        Player target = Target(held, LongAgo);

        Assert.Equal(valid, new AllianceGrantTitleTask(Capital(holder), target, Champion).Validate());
    }

    /// <summary>
    /// The revoker must hold the leader's title, and the target's title must be older than the
    /// lock. Each refused case breaks just one of these.
    /// </summary>
    [Theory]
    [InlineData(true, LongAgo, true)]
    [InlineData(true, Recently, false)]
    [InlineData(false, LongAgo, false)]
    public void ARevocationNeedsTheRevokersOwnTitleAndATitleWhoseLockIsOver(bool revokerHoldsTitle, long grantedTs, bool valid)
    {
        Granter(mayName: true, title: revokerHoldsTitle ? Title(Leader, LongAgo) : null);
        Player target = Target(Champion, grantedTs);

        Assert.Equal(valid, new AllianceRevokeTitleTask(Capital(AllianceWorld.AllianceUid), target, Champion).Validate());
    }

    [Fact]
    public void AGrantChangesNothingUntilTheReplyGivesTheTitleAsTheAlliances()
    {
        Granter(mayName: true, title: null);
        Player target = Target(null, 0);
        var task = new AllianceGrantTitleTask(Capital(AllianceWorld.AllianceUid), target, Champion);

        Assert.True(task.Execute());
        Assert.Equal("call 1 /alliance/activate_location_grant?location_uid=7002&target_uid=7005&title_subtype=realm_champion", rig.NextLine());
        // Unlike a change made at Execute, the title waits for the reply, so a refusal would have
        // nothing to undo.
        Assert.Null(target.Title);
        rig.ReplySuccess(1);
        QueuePump.Until(() => task.IsReceived, "the grant");

        // The bare success reply names no title; subtype, granting alliance and time are filled in
        // by the client.
        Assert.Equal((Champion, AllianceWorld.AllianceUid, AllianceWorld.Now), (target.Title!.Subtype, target.Title.GrantedByAlliance, target.Title.GrantedTime));
    }

    /// <summary>
    /// Without the right, the rank still has a permission, "invite", so the refusal comes from the
    /// missing one and not from an empty list.
    /// </summary>
    private void Granter(bool mayName, JsonObject? title) => world.World.Login(PlayerWorld.SnapshotWith(
        ("alliance_rank", JsonNode.Parse($$"""{"subtype": "leader", "position": 5, "permissions": [{"subtype": "{{(mayName ? "activate_location_target" : "invite")}}"}]}""")),
        ("_alliance", AllianceWorld.AllianceRecord()), ("title", title)));

    /// <summary>
    /// Parsed and not logged in, so the granter stays the current player. A null held title leaves
    /// the target without one, and grantedTs then has no effect.
    /// </summary>
    private Player Target(string? held, long grantedTs) => world.World.Parse(PlayerWorld.SnapshotWith(
        ("uid", 7005), ("name", "Target"), ("_alliance", null), ("alliance_rank", null), ("title", held == null ? null : Title(held, grantedTs))))!;

    private static JsonObject Title(string subtype, long grantedTs) => new() { ["subtype"] = subtype, ["granted_by_alliance"] = AllianceWorld.AllianceUid, ["granted_ts"] = grantedTs };

    /// <summary>
    /// The holder is expressed through the location's alliance_control entry, and uid 7002 is the
    /// location_uid seen in the sent grant.
    /// </summary>
    private Location Capital(long holder) => (Location)world.World.Read<LocationMold>($$"""
        {"type": "location", "subtype": "capital", "uid": 7002, "lock_ts": {{AllianceWorld.Now - 60}},
         "alliance_control": [{"type": "alliance_control", "subtype": "alliance_control", "alliance": {{holder}}, "points": 10}]}
        """)!;
}
