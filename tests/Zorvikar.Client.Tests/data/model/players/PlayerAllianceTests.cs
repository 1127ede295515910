/*
 * Follows a player's alliance through its life: joining, leaving, moving realm with it, finding
 * its record and judging who is friend or enemy. Each test logs a player in from a snapshot whose
 * named fields are replaced through SnapshotWith, acts on it and reads the player's state back.
 * Member() builds the player with the most to lose, and the leaving and relocating tests start
 * from it. Other() supplies the players to compare with, and the world is disposed after each
 * test.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

public sealed class PlayerAllianceTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// Declares the counter, unit, queue, structures and research that Member() builds its player
    /// from, and the two ranks that JoinAlliance hands out.
    /// </summary>
    private const string Documents = """
        {"counter": {"_subtypes": {"alliance_territory_contested": {"name": "Contested"}}},
         "alliance_rank": {"_subtypes": {"member": {"name": "Member", "position": 4}, "officer": {"name": "Officer", "position": 5}}},
         "unit": {"_subtypes": {"spearman": {"name": "Spearman"}}},
         "production_queue": {"_subtypes": {"training": {"entry_limit": 3}}},
         "structure": {"_subtypes": {
           "embassy": {"levels": [{"subtype": "e0"}, {"subtype": "e1", "unit_capacity": 300}]},
           "barracks": {"target_production_queue": "training", "levels": [{"subtype": "b0"}, {"subtype": "b1"}]}}},
         "research": {"_subtypes": {"farming": {"levels": [{"subtype": "f0"}, {"subtype": "f1"}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Without a rank argument the player gets the "member" rank, named from its document, and the
    /// join time is the server's present time. Joining the same alliance again with "officer"
    /// replaces the rank.
    /// </summary>
    [Fact]
    public void JoiningMakesThePlayerAMemberFromNow()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("alliance", null), ("alliance_rank", null), ("_alliance", null)));
        var alliance = Alliance("""{"subtype": "alliance", "uid": 501, "name": "Ash Guard", "tag": "ASH"}""");

        player.JoinAlliance(alliance);

        Assert.Equal((true, 501L, "member", "Member", Now), (player.HasAlliance(), player.GetAllianceUid(), player.AllianceRank!.Subtype, player.AllianceRank.Name, player.AllianceJoinTime));
        Assert.Same(alliance, player.RetrieveAlliance());
        player.JoinAlliance(alliance, "officer");
        Assert.Equal("officer", player.AllianceRank!.Subtype);
    }

    /// <summary>
    /// Leaving clears what hangs on the alliance and spares the rest. The embassy loses the 30
    /// spearmen of owner 9001, the help requests 11, 12 and 13 become -1, challenge 2 goes because
    /// it requires an alliance, and the counter falls from 4 to 0. The rallied units entry,
    /// challenge 1 and the buff whose source is Item stay. Of the two marches, the one in stage 2
    /// ends as Returning and the one in stage 1 as Marching.
    /// </summary>
    [Fact]
    public void LeavingTakesAwayEverythingTheAllianceGave()
    {
        var player = world.Login(Member());
        world.Dispatch();
        var city = player.GetHome()!;

        player.ExitAlliance();
        world.Dispatch();

        Assert.Equal((false, 0L, null, 0L, 0L), (player.HasAlliance(), player.GetAllianceUid(), player.AllianceRank, player.AllianceJoinTime, player.AllianceMutinyTime));
        Assert.Null(player.NetworkAlliance);
        Assert.Empty(player.GetStationedUnits());
        Assert.Equal(0L, city.GetStructures().Single(structure => structure.Subtype == "embassy").GetTotalUnitCount());
        Assert.Single(player.NetworkRalliedUnits!);
        Assert.Equal(-1L, city.GetStructures().Single(structure => structure.Subtype == "barracks").HelpRequestId);
        Assert.Equal(-1L, Assert.Single(city.GetProductionQueues()).HelpRequestId);
        Assert.Equal(-1L, Assert.Single(player.GetResearch()).HelpRequestId);
        Assert.Equal([1L], player.GetChallengeContributions().Select(contribution => contribution.Challenge));
        Assert.Equal([MarchStage.Returning, MarchStage.Marching], player.GetMarches().Select(march => march.Stage));
        Assert.Equal([BuffSourceType.Item], player.BuffManager.GetBuffs().Select(buff => buff.Source));
        Assert.Equal(0L, player.GetCounterQuantity(Player.AllianceTerritoryContestedCounter));
    }

    /// <summary>
    /// ExitAlliance can be called by a player who has no alliance: it does not throw, and the
    /// snapshot's march is still there afterwards.
    /// </summary>
    [Fact]
    public void LeavingWithoutAnAllianceChangesNothingThatIsNotEmptyAlready()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("alliance", null), ("alliance_rank", null), ("_alliance", null), ("_stationed_units", new JsonArray())));

        player.ExitAlliance();

        Assert.False(player.HasAlliance());
        Assert.Single(player.GetMarches());
    }

    /// <summary>
    /// Unlike leaving, this empties the rallied units. Their record holds 7 spearmen of player 7001
    /// and 3 of player 7100, and only the player's own 7 are added to the home city's count.
    /// Challenge 2 is dropped although the player keeps the alliance.
    /// </summary>
    [Fact]
    public void MovingRealmWithTheAllianceBringsHomeEveryTroopRalliesTooAndDropsTheAllianceChallenges()
    {
        var player = world.Login(Member());
        var home = player.GetHome()!;
        // Taken before the move, so the test checks the difference of 7 and does not depend on how
        // the city counts its other spearmen.
        var before = home.GetUnitCountByUnit("spearman");

        player.RelocateAndKeepAlliance();

        Assert.True(player.HasAlliance());
        Assert.False(player.HasRalliedUnits());
        Assert.Empty(player.NetworkRalliedUnits!);
        Assert.Equal(before + 7, home.GetUnitCountByUnit("spearman"));
        Assert.Equal([1L], player.GetChallengeContributions().Select(contribution => contribution.Challenge));
    }

    /// <summary>
    /// The call returns null and logs an error instead of throwing, so callers should ask
    /// HasAlliance first.
    /// </summary>
    [Fact]
    public void RetrievingTheAllianceOfAPlayerWithoutOneIsAnError()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("alliance", null), ("_alliance", null)));

        Assert.Null(player.RetrieveAlliance());
        Assert.Contains("Player does not have alliance, but retrieve alliance called", world.Log.Errors);
    }

    /// <summary>
    /// The cached alliance bears the uid the snapshot's player belongs to. With no record in the
    /// snapshot, RetrieveAlliance looks that uid up in the session's cache and hands back the same
    /// object, not a copy.
    /// </summary>
    [Fact]
    public void WithoutTheSnapshotsRecordTheAllianceComesFromTheCache()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("_alliance", null)));
        var cached = Alliance("""{"subtype": "alliance", "uid": 88120034, "name": "Cached"}""");
        world.Session.GetAllianceSystemCache().AddAlliance(cached);

        Assert.Same(cached, player.RetrieveAlliance());
    }

    /// <summary>
    /// Tag and name come from the snapshot's own texts, and from the alliance record when those are
    /// null. The faction goes the other way round: the record's value wins, so 2 beats the
    /// snapshot's 5, but a record with -1 has none and the snapshot's 5 is shown.
    /// </summary>
    [Theory]
    [InlineData("IWF", "Iron Wolves", 2, "IWF", "Iron Wolves", 2)]
    [InlineData(null, null, 2, "IWF", "Iron Wolves", 2)]
    [InlineData("TAG", "Name", -1, "TAG", "Name", 5)]
    public void TheSnapshotsTextsComeFirstAndTheRecordsFactionWhenItHasOne(string? tag, string? name, int recordFaction, string shownTag, string shownName, int faction)
    {
        var player = world.Login(PlayerWorld.SnapshotWith(
            ("_alliance_tag", tag), ("_alliance_name", name), ("_alliance_faction", 5),
            ("_alliance", JsonNode.Parse($$"""{"subtype": "alliance", "uid": 88120034, "tag": "IWF", "name": "Iron Wolves", "faction": {{recordFaction}}}"""))));

        Assert.Equal((shownTag, shownName, faction), (player.GetAllianceTag(), player.GetAllianceName(), player.GetAllianceFaction()));
    }

    /// <summary>
    /// Removing request 610042 through the player changes the alliance record the player holds, and
    /// leaves its list of requests empty.
    /// </summary>
    [Fact]
    public void AHelpRequestLeavesTheAlliancesRecord()
    {
        var player = world.Login();

        player.RemoveHelpRequest(610042);

        Assert.Empty(player.NetworkAlliance!.GetHelpRequests());
    }

    /// <summary>
    /// The pact list names the player's own alliance 88120034 as well as 600. A shared alliance has
    /// to be decided before the pacts are looked at, or a mate would come out as NonAggression. A
    /// player without an alliance, a null player and alliance 601, which has no pact, are enemies.
    /// </summary>
    [Fact]
    public void MembersOfOneAllianceAreFriendsEvenWhenItsRecordListsAPactWithItself()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("_alliance", JsonNode.Parse("""
            {"subtype": "alliance", "uid": 88120034, "nap_alliances": [{"subtype": "nap", "alliance": 88120034}, {"subtype": "nap", "alliance": 600}]}
            """))));
        var mate = Other(7002, 88120034);

        Assert.Equal(PlayerAlignmentType.Friendly, player.GetAlignmentWith(mate));
        Assert.Equal(PlayerAlignmentType.NonAggression, player.GetAlignmentWith(Other(7003, 600)));
        Assert.Equal(PlayerAlignmentType.Enemy, player.GetAlignmentWith(Other(7004, 601)));
        Assert.Equal(PlayerAlignmentType.Enemy, player.GetAlignmentWith(Other(7005, null)));
        Assert.Equal(PlayerAlignmentType.Enemy, player.GetAlignmentWith((Player?)null));
        Assert.Equal(PlayerAlignmentType.Friendly, player.GetAlignmentWith(player));
        Assert.Equal(
            (TerritoryAlignmentType.Friendly, TerritoryAlignmentType.NonAggression, TerritoryAlignmentType.Enemy),
            (player.GetTerritoryAlignmentWith(88120034), player.GetTerritoryAlignmentWith(600), player.GetTerritoryAlignmentWith(601)));
        Assert.True(player.IsFriendlyWith(mate));
        // A pact prevents hostility but is not friendship, so IsFriendlyWith is false for alliance
        // 600.
        Assert.False(player.IsFriendlyWith(Other(7003, 600)));
    }

    /// <summary>
    /// Once the alliance is gone, a former mate is an enemy both as a player and by alliance uid.
    /// The player's own uid, 7001, is enough to be friendly even when paired with the foreign
    /// alliance 999, while 7002 with the old alliance is not.
    /// </summary>
    [Fact]
    public void APlayerWithoutAnAllianceSeesEveryOtherPlayerAsAnEnemyButIsFriendlyWithItself()
    {
        var player = world.Login();
        var former = Other(7002, 88120034);

        player.ExitAlliance();

        Assert.Equal(PlayerAlignmentType.Enemy, player.GetAlignmentWith(former));
        Assert.Equal(PlayerAlignmentType.Enemy, player.GetAlignmentWith(88120034L));
        Assert.True(player.IsFriendlyWith(7001, 999));
        Assert.False(player.IsFriendlyWith(7002, 88120034));
        Assert.False(player.IsFriendlyWith(former));
    }

    private Alliance Alliance(string record) => new(world.Read<AllianceMold>(record));

    /// <summary>
    /// Only parsed, not logged in, and without an alliance record, so alignment has to be worked
    /// out from the uids alone. A null alliance makes a player who belongs to none.
    /// </summary>
    private Player Other(long uid, long? alliance) =>
        world.Parse(PlayerWorld.SnapshotWith(("uid", uid), ("alliance", alliance), ("_alliance", null)))!;

    /// <summary>
    /// Each alliance-bound item here has a neighbour that must survive leaving: two buffs with
    /// different sources, two challenge contributions of which one requires an alliance, and two
    /// marches in different stages. Setting "_challenges" to null leaves the listed contributions
    /// as the only ones. Changing a quantity or an id here changes what the leaving and relocating
    /// tests expect.
    /// </summary>
    private static string Member() => PlayerWorld.SnapshotWith(
        ("alliance_mutiny_ts", Now - 10),
        ("counters", JsonNode.Parse("""[{"subtype": "alliance_territory_contested", "quantity": 4}]""")),
        ("buffs", JsonNode.Parse($$"""
            [{"subtype": "gather_speed", "value": 5, "source": 6, "duration": 100, "expire_ts": {{Now + 50}}},
             {"subtype": "gather_speed", "value": 25, "source": 1, "duration": 100, "expire_ts": {{Now + 50}}}]
            """)),
        ("cities", JsonNode.Parse("""
            [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "width": 10, "height": 10, "units": [{"subtype": "spearman", "quantity": 10}],
              "production_queues": [{"subtype": "training", "help_request_id": 12}],
              "structures": [
                {"subtype": "embassy", "uid": 1, "level": 1, "x": 0, "y": 0, "units": [{"subtype": "spearman", "quantity": 30, "owner": 9001}]},
                {"subtype": "barracks", "uid": 2, "level": 1, "x": 3, "y": 3, "help_request_id": 11}]}]
            """)),
        ("research", JsonNode.Parse("""[{"subtype": "farming", "level": 1, "help_request_id": 13}]""")),
        ("_rallied_units", JsonNode.Parse("""
            [{"subtype": "rallied_units", "player": 7100, "x": 5, "y": 5,
              "unit_groups": [{"subtype": "unit_group", "owner": 7001, "units": [{"subtype": "spearman", "quantity": 7}]}, {"subtype": "unit_group", "owner": 7100, "units": [{"subtype": "spearman", "quantity": 3}]}]}]
            """)),
        ("challenge_contrib", JsonNode.Parse("""
            [{"subtype": "challenge_contrib", "challenge": 1, "point_source": 0},
             {"subtype": "challenge_contrib", "challenge": 2, "point_source": 0, "require_alliance": true}]
            """)),
        ("_challenges", null),
        ("marches", JsonNode.Parse($$"""
            [{"subtype": "march", "id": 1, "intent": 8, "stage": 2, "stage_complete_ts": {{Now + 100}}},
             {"subtype": "march", "id": 2, "intent": 8, "stage": 1, "stage_complete_ts": {{Now + 100}}}]
            """)));
}
