/*
 * Checks how replies to top list requests become events. Each test subscribes to a task, sends it
 * through the wire, answers by hand and then compares the raised events and the logged lines. The
 * type of the list decides whether its entries are read as players or as alliances, while the
 * firsts request reads each entry by its own subtype. Replies that cannot be used raise no
 * rankings event and leave a log line instead. The constructor logs in a player, because the realm
 * lists do not validate for a player without a realm.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The realm, friends and firsts top lists read their replies into players or alliances by the list's kind.</summary>
public sealed class RankingTaskTests : IDisposable
{
    /// <summary>
    /// The two replies differ in position, 2 and 1, so the expected position also tells which of
    /// them was read.
    /// </summary>
    private const string Players = """{"data": {"position": 2, "results": [{"subtype": "player", "uid": 5, "name": "Fifth"}, {"subtype": "player", "uid": 6, "name": "Sixth"}]}}""";
    private const string Alliances = """{"data": {"position": 1, "results": [{"subtype": "alliance", "uid": 70, "name": "Seventy"}]}}""";

    private readonly PlayerWorld world = new();
    private readonly TaskWire wire;

    public RankingTaskTests()
    {
        world.Login();
        wire = new TaskWire(world);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The value 21 is cast because it stands for a type the task does not handle: its reply is
    /// well formed, yet it is dropped with an error.
    /// </summary>
    [Theory]
    [InlineData(RealmTopListType.AllianceLandmarkHeld, Alliances, "alliances", 1)]
    [InlineData(RealmTopListType.AllianceTerritoryPoints, Alliances, "alliances", 1)]
    [InlineData(RealmTopListType.PlayerLandmarkHeld, Players, "players", 2)]
    [InlineData(RealmTopListType.PlayerHeroXpEarned, Players, "players", 2)]
    [InlineData((RealmTopListType)21, Players, "none", 0)]
    public void ARealmListIsReadAsTheKindItsTypeNames(RealmTopListType type, string reply, string kind, int position)
    {
        var task = new RealmFetchRankingTask(3021, type);
        var answers = new List<LeaderboardEventArgs>();
        task.OnRankingsReceived += (_, e) => answers.Add(e);

        var command = wire.Send(task);
        wire.Answer(command, reply);

        Assert.Equal("/realm/toplist", command.Command);
        // The list type travels as its number, not as its name.
        Assert.Equal("toplist=" + (int)type + "&realm_uid=3021", command.Params);
        if (kind == "none")
        {
            Assert.Empty(answers);
            Assert.Contains("Unhandled realm top list type: 21", world.Log.Errors);
            return;
        }

        LeaderboardEventArgs answer = Assert.Single(answers);
        Assert.Equal((type, position, task), (answer.TopList, answer.Position, (RealmFetchRankingTask)answer.Task));
        if (kind == "alliances")
        {
            // Only the list matching the kind is set; the other stays null rather than empty.
            Assert.Null(answer.Players);
            Assert.Equal(["Seventy"], answer.Alliance!.Select(a => a.Name));
        }
        else
        {
            Assert.Null(answer.Alliance);
            Assert.Equal(["Fifth", "Sixth"], answer.Players!.Select(p => p.Name));
        }
    }

    /// <summary>
    /// An empty result list is still an answer, and a missing or textual position turns into -1.
    /// Without "results" there is no event, so the 0 in the last row is never compared.
    /// </summary>
    [Theory]
    [InlineData("""{"data": {"results": []}}""", -1, true)]
    [InlineData("""{"data": {"position": "first", "results": []}}""", -1, true)]
    [InlineData("""{"data": {"position": 4}}""", 0, false)]
    public void APositionThatIsNoNumberIsMinusOneAndAReplyWithoutResultsRaisesNothing(string reply, int position, bool raised)
    {
        var task = new RealmFetchRankingTask(RealmTopListType.PlayerPower);
        var answers = new List<LeaderboardEventArgs>();
        task.OnRankingsReceived += (_, e) => answers.Add(e);

        wire.Answer(wire.Send(task), reply);

        Assert.Equal(raised, answers.Count == 1);
        // Comparing the whole sequence covers both outcomes: one position when the event was
        // raised, none when it was not.
        Assert.Equal(raised ? [position] : [], answers.Select(a => a.Position));
        Assert.Equal(!raised, world.Log.Messages.Contains("Request data invalid: Toplist"));
    }

    /// <summary>
    /// PlayerGathered is a player list too and gets the same usable reply, but it is not among the
    /// three the friends task accepts.
    /// </summary>
    [Theory]
    [InlineData(RealmTopListType.PlayerPower, true)]
    [InlineData(RealmTopListType.PlayerCombatWins, true)]
    [InlineData(RealmTopListType.PlayerPlatinumTiers, true)]
    [InlineData(RealmTopListType.AlliancePower, false)]
    [InlineData(RealmTopListType.PlayerGathered, false)]
    public void AFriendsListTakesOnlyItsThreePlayerListsThoughTheServerAnswered(RealmTopListType type, bool raised)
    {
        var task = new FriendsFetchRankingTask(type);
        var answers = new List<LeaderboardEventArgs>();
        task.OnRankingsReceived += (_, e) => answers.Add(e);

        var command = wire.Send(task);
        wire.Answer(command, Players);

        Assert.Equal(("/player/toplist_friends", "toplist=" + (int)type), (command.Command, command.Params));
        Assert.Equal(raised, answers.Count == 1);
        // A defined enum value is written by its name here, whereas the undefined 21 of the realm
        // test shows up as digits.
        Assert.Equal(!raised, world.Log.Errors.Contains("Unhandled realm top list type: " + type));
    }

    [Fact]
    public void FriendsListsNeedALinkedAccount()
    {
        // This login replaces the constructor's player with one that has neither a Steam nor a
        // Facebook id.
        world.Login(PlayerWorld.SnapshotWith(("steam_id", null), ("facebook_id", null)));

        Assert.False(new FriendsFetchRankingTask(RealmTopListType.PlayerPower).Validate());
    }

    [Fact]
    public void TheFirstsKeepEachListsLeaderAndWarnOfANameThatIsNoNumber()
    {
        var task = new RealmFetchTopRanking(3021);
        var answers = new List<TopListFirstEventArgs>();
        task.OnRankingsReceived += (_, e) => answers.Add(e);

        var command = wire.Send(task);
        // The names are list numbers. List 0 keeps only its first entry; "x" is no number; list 1
        // has no entry; list 3 holds neither a player nor an alliance; and list 4 is an array
        // instead of an object. That leaves lists 0 and 2.
        wire.Answer(command, """
            {"data": {
              "0": {"results": [{"subtype": "player", "uid": 5, "name": "Fifth"}, {"subtype": "player", "uid": 6}]},
              "x": {"results": [{"subtype": "player", "uid": 7}]},
              "1": {"results": []},
              "2": {"results": [{"subtype": "alliance", "uid": 70, "name": "Seventy"}]},
              "3": {"results": [{"subtype": "wonder", "uid": 8}]},
              "4": [1, 2]
            }}
            """);

        Assert.Equal(("/realm/toplist_firsts", "realm_uid=3021"), (command.Command, command.Params));
        TopListFirstEventArgs answer = Assert.Single(answers);
        // The keys are sorted before the comparison, so the test does not depend on the order in
        // which the dictionary yields them.
        Assert.Equal([RealmTopListType.PlayerPower, RealmTopListType.AllianceTerritory], answer.TopRanks.Keys.Order());
        Assert.Equal("Fifth", Assert.IsType<Player>(answer.TopRanks[RealmTopListType.PlayerPower]).Name);
        Assert.Equal("Seventy", Assert.IsType<Alliance>(answer.TopRanks[RealmTopListType.AllianceTerritory]).Name);
        // Together with the next check this proves that "x" gave the only such warning, and that
        // the unusable lists 1, 3 and 4 gave none.
        Assert.Single(world.Log.Warnings, w => w.StartsWith("Unable to parse int", StringComparison.Ordinal));
        Assert.Contains("Unable to parse int x", world.Log.Warnings);
    }

    [Fact]
    public void FirstsWithoutDataRaiseNothingAndARefusalRaisesOnlyTheFailure()
    {
        var empty = new RealmFetchTopRanking(3021);
        var refused = new RealmFetchRankingTask(RealmTopListType.PlayerPower);
        int answers = 0;
        bool failed = false;
        // Both tasks add to the same counter, so a single zero at the end covers the reply without
        // data and the refusal.
        empty.OnRankingsReceived += (_, _) => answers++;
        refused.OnRankingsReceived += (_, _) => answers++;
        refused.RequestFailedEvent += (_, _) => failed = true;

        wire.Answer(wire.Send(empty), """{"type": "success"}""");
        wire.Refuse(wire.Send(refused));

        Assert.Equal(0, answers);
        Assert.True(failed);
        Assert.Contains("Toplist firsts request data is null.", world.Log.Messages);
    }

    [Fact]
    public void ARealmListNeedsAPlayerWithARealm()
    {
        // The player's own realm is 0 here, and naming realm 5 in the task does not make up for
        // that.
        world.Login(PlayerWorld.SnapshotWith(("realm", 0)));

        Assert.False(new RealmFetchRankingTask(5, RealmTopListType.PlayerPower).Validate());
        Assert.False(new RealmFetchTopRanking(5).Validate());
    }
}
