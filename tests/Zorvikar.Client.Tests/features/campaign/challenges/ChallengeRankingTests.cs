/*
 * Plays the challenge leaderboard list against a fake server. A test logs the player in, and Open
 * then builds the list on a test canvas, where its Init queues one ranking request that Answer
 * replies to with JSON before stepping a frame. Assertions then read the rows, the own-rank block
 * and the header. Login has to come before Open, and Open before Answer, because Answer expects
 * exactly one queued command. The JSON builders put the client's own player or alliance at rank 2,
 * so a corrected rank is recognisable as 2.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Leaderboards;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Tasks;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Challenges;

/// <summary>
/// A challenge's ranking list against the reply of "/challenge/toplist": the own rank, the rows styled by the bracket
/// holding them, the empty list, an alliance challenge, a second delivery and a request in flight. The client's
/// player 7001 is in alliance 88120034 and holds a contribution of 92,000 points to challenge 4401.
/// </summary>
public sealed class ChallengeRankingTests : IDisposable
{
    private const long OwnAlliance = 88120034;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    /// <summary>
    /// Assigned in the constructor because a field initializer cannot refer to another instance
    /// field, here the world it answers for.
    /// </summary>
    private readonly TaskWire wire;

    public ChallengeRankingTests()
    {
        wire = new TaskWire(world);
    }

    /// <summary>
    /// xUnit builds a new instance for each test case, so engine and world are fresh each time.
    /// They go in the reverse order of their creation, the world while the engine still runs.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    private NetCommandHandler Handler => world.Game.GetNetworkHandler().GetCommandHandler();

    [Fact]
    public void RowsShowTheRepliedPointsAndTheSpriteOfTheBracketHoldingTheirPosition()
    {
        Login(ownPosition: 2);
        ChallengeLeaderboardPositionContainer list = Open(Challenge(requireAlliance: false));

        // Eleven rows are one more than the last bracket's maximum of 10, so the eleventh falls
        // outside every bracket and takes the entry sprite.
        Answer(Players(11));

        // Brackets 1, 2–3 and 4–10: the first, second and third rank sprites; the eleventh is in none.
        Assert.Equal([LeaderboardRankType.Platinum, LeaderboardRankType.Gold, LeaderboardRankType.Gold, .. Enumerable.Repeat(LeaderboardRankType.Silver, 7), LeaderboardRankType.Entry],
            list.rankComponents.Select(row => row.shownRank));
        Assert.Equal(Enumerable.Range(1, 11).Select(rank => rank.ToString(System.Globalization.CultureInfo.CurrentCulture)), list.rankComponents.Select(row => row.rankText!.Text));
        // Player(1) is given 50,000 - 1,000 = 49,000 points.
        Assert.Equal(FormatUtils.LargeValueFormat(50_000 - 1000), list.rankComponents[0].pointsValue!.Text);
        // Index 1 is rank 2, the row Player gives uid 7001.
        Assert.Equal(7001, list.rankComponents[1].player!.UniqueId);
        Assert.True(list.rankComponents[1].currentPlayerUI[0].ActiveSelf);
        Assert.All(list.rankComponents, row => Assert.False(row.positionRankComponent!.newEntrantIndicator!.ActiveSelf));
        // Logged for the eleventh row, whose position no bracket holds.
        Assert.Contains(LeaderboardRankComponent.NotInPositionBonus, world.Log.Warnings);
        Assert.False(list.emptyListContainer!.ActiveSelf);
        Assert.False(list.fetchingLeaderboard);

        MyLeaderboardRankComponent mine = list.MyRank!;
        // The points are the contribution's 92,000, not the 48,000 that the reply's second row
        // carries for the same player.
        Assert.Equal(("2", FormatUtils.LargeValueFormat(92_000), true), (mine.rankValue!.Text, mine.pointsValue!.Text, mine.goToRankEnabled));
        Assert.Equal("Refreshed every 10 minutes", mine.refreshLabel!.Text);
        Assert.True(mine.refreshContainer!.ActiveSelf);
        // The player is in an alliance, so a player challenge's ranking offers the members filter.
        Assert.True(mine.dropdownContainer!.ActiveSelf);
        Assert.Equal("SCORE", list.Header!.GetComponent<LeaderboardHeaderComponent>()!.valueText!.Text);
    }

    /// <summary>
    /// Traced by row: a contribution at position 0 shows its points but no rank; no contribution
    /// shows neither; an alliance challenge shows the alliance's corrected 2nd place, not the
    /// contribution's 9th, beside the player's own points; without an alliance both are blank,
    /// although a contribution exists. Challenge leaves its end at 0 here, so the reply's second
    /// place does not reach the contribution's position.
    /// </summary>
    public static TheoryData<bool, string, string, string, string> OwnRankCases => new()
    {
        // needs an alliance, the player's alliance (or none), contribution, rank shown, points shown. The challenge is not
        // among the player's, so login makes no contribution for it; the reply puts the own alliance 2nd, which
        // corrects its cached standing first.
        { false, Alliance(position: 4), Contribution(position: 0), "--", FormatUtils.LargeValueFormat(92_000) },
        { false, Alliance(position: 4), "[]", "--", "--" },
        { true, Alliance(position: 4), Contribution(position: 9), "2", FormatUtils.LargeValueFormat(92_000) },
        { true, "null", Contribution(position: 9), "--", "--" },
    };

    [Theory]
    [MemberData(nameof(OwnRankCases))]
    public void TheOwnRankComesFromTheContributionOrTheAlliancesStanding(bool requireAlliance, string alliance, string contributions, string rank, string points)
    {
        // The text "null" parses to a null node, and the plain alliance uid is nulled with it so
        // that the two keys agree. The cast gives the conditional a JsonNode type. The challenges
        // object has no lists, so a contribution can come only from "challenge_contrib".
        world.Login(PlayerWorld.SnapshotWith(("_alliance", JsonNode.Parse(alliance)), ("alliance", alliance == "null" ? null : (JsonNode)OwnAlliance),
            ("challenge_contrib", JsonNode.Parse(contributions)), ("_challenges", JsonNode.Parse("""{"subtype": "_challenges"}"""))));
        ChallengeLeaderboardPositionContainer list = Open(Challenge(requireAlliance));

        Answer(requireAlliance ? Alliances(2) : Players(2));

        Assert.Equal((rank, points), (list.MyRank!.rankValue!.Text, list.MyRank.pointsValue!.Text));
        // Both player-challenge cases have an alliance, so here the members filter depends on the
        // kind of challenge alone.
        Assert.Equal(!requireAlliance, list.MyRank.dropdownContainer!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "2")]
    [InlineData(false, "--")]
    public void ARunningChallengesRankingGivesThePlayersOwnRankAnEndedOneKeepsTheFinalPosition(bool running, string rank)
    {
        Login(ownPosition: -1);
        // Both variants start 7,200 seconds before server time; one ends an hour ahead, the other
        // a minute ago. Only the end decides whether the reply's second place may replace the
        // position of -1.
        Challenge challenge = Challenge(requireAlliance: false, running ? PlayerWorld.ServerTime + 3600 : PlayerWorld.ServerTime - 60);
        ChallengeLeaderboardPositionContainer list = Open(challenge);

        Answer(Players(3));

        Assert.Equal(rank, list.MyRank!.rankValue!.Text);
        // Checks the stored contribution as well as the label. The type is written in full because
        // this class's own Player method hides the short name in an expression.
        Assert.Equal(running ? 2 : -1, Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetChallengeContribution(challenge)!.Position);
    }

    [Fact]
    public void AnAllianceChallengeRanksAlliancesAndMarksTheOwn()
    {
        // The contribution says 1st and the cached alliance standing 4th, so the 2 expected below
        // can only come from the reply.
        Login(ownPosition: 1);
        ChallengeLeaderboardPositionContainer list = Open(Challenge(requireAlliance: true));

        Answer(Alliances(3));

        // Uids are 9100 + rank, except rank 2, which is the own alliance.
        Assert.Equal([9101L, OwnAlliance, 9103], list.rankComponents.Select(row => row.alliance!.Uid));
        Assert.Equal([false, true, false], list.rankComponents.Select(row => row.currentPlayerUI[0].ActiveSelf));
        Assert.Equal(FormatUtils.LargeValueFormat(80_000 - 2000), list.rankComponents[1].pointsValue!.Text);
        Assert.Contains("[IWF]", list.rankComponents[1].nameLabel!.Text, StringComparison.Ordinal);
        // The ranking corrected the alliance's cached standing, 4th, to the 2nd it replied.
        Assert.Equal("2", list.MyRank!.rankValue!.Text);
        Assert.Equal("ALLIANCE", list.Header!.GetComponent<LeaderboardHeaderComponent>()!.nameText!.Text);
    }

    [Fact]
    public void AnEmptyRankingShowsTheNoticeInPlaceOfTheRowsAndARefusalSaysItFailed()
    {
        Login(ownPosition: 1);
        ChallengeLeaderboardPositionContainer list = Open(Challenge(requireAlliance: false));

        Answer("[]");

        Assert.Empty(list.rankComponents);
        Assert.True(list.emptyListContainer!.ActiveSelf);
        Assert.Equal("Nobody is ranked here yet.", list.emptyListText!.Text);
        // The own-rank block is built even when there are no rows to rank.
        Assert.NotNull(list.MyRank);

        // A second request can go out only because the empty answer ended the first one. It is
        // refused here instead of answered.
        NetCommand again = Request(list.SetLeaderboards);
        wire.Refuse(again);

        // A refusal must clear the flag too, or the list could not ask again.
        Assert.False(list.fetchingLeaderboard);
        Assert.Equal("The ranking could not be loaded.", list.emptyListText.Text);
    }

    [Fact]
    public void ASecondDeliveryReplacesTheOwnRankTheHeaderAndTheRows()
    {
        Login(ownPosition: 3);
        ChallengeLeaderboardPositionContainer list = Open(Challenge(requireAlliance: false));
        Answer(Players(5));
        // Parsed anew, so the second delivery brings its own player objects, two where the first
        // brought five.
        List<Player> later = [.. Enumerable.Range(1, 2).Select(rank => world.Parse(Player(rank))!)];

        // Calls the handler directly, without a request on the wire, to deliver a second ranking
        // to a list already filled.
        list.OnEventTopListAvailable(this, new LeaderboardEventArgs(new Zorvikar.Client.Data.Tasks.ChallengeFetchRankingTask(list.challenge!, 4401), RealmTopListType.PlayerPower, 1, later));
        engine.Step();

        var blocks = new List<MyLeaderboardRankComponent>();
        var headers = new List<LeaderboardHeaderComponent>();
        // Passing true also collects inactive objects, so an old block that was merely hidden
        // would still be counted and fail the test.
        list.topContainer!.SceneObject.GetComponentsInChildren(blocks, true);
        list.topContainer.SceneObject.GetComponentsInChildren(headers, true);
        Assert.Single(blocks);
        Assert.Single(headers);
        Assert.Equal(2, list.rankComponents.Count);
        // Counts the scroll view's children besides the row list, which catches rows dropped from
        // the list but left in the scene.
        Assert.Equal(2, list.scrollView!.ChildCount);
    }

    [Fact]
    public void ARequestInFlightIsNotSentAgainUntilItIsAnswered()
    {
        Login(ownPosition: 1);
        ChallengeLeaderboardPositionContainer list = Open(Challenge(requireAlliance: false));

        // Open's request is still unanswered, so this call must queue nothing; the single command
        // checked below is the first one.
        list.SetLeaderboards();

        Assert.True(list.fetchingLeaderboard);
        NetCommand sent = Assert.Single(Handler.GetCommandQueue().GetCommands());
        Assert.Equal(("/challenge/toplist", "challenge_uid=4401&realm_uid=3021"), (sent.Command, sent.Params));
        Answer(Players(1));
        // Request itself asserts that exactly one command was queued, so this line proves that the
        // answered list may ask again.
        Request(list.SetLeaderboards);
    }

    [Fact]
    public void ARankingAnsweredAfterThePageIsGoneIsNotShown()
    {
        Login(ownPosition: 1);
        ChallengeLeaderboardPositionContainer list = Open(Challenge(requireAlliance: false));
        // Destroyed while its request is still queued; the step lets the destruction take effect
        // before the reply arrives.
        Zorvikar.Client.Framework.Nodes.EngineUtils.SafeDestroy(list.SceneObject);
        engine.Step();

        Answer(Players(3));

        // The row list is an ordinary managed object and can still be read after its scene object
        // is gone.
        Assert.Empty(list.rankComponents);
    }

    /// <summary>
    /// The list under test, or null until Open has finished. Request uses it to decide whether the
    /// fetching flag can be checked.
    /// </summary>
    private ChallengeLeaderboardPositionContainer? opened;

    /// <summary>
    /// The alliance's cached standing is fixed at 4th, which differs from the 2nd place the replies
    /// give it, so a correction shows.
    /// </summary>
    private void Login(int ownPosition) =>
        world.Login(PlayerWorld.SnapshotWith(("challenge_contrib", JsonNode.Parse(Contribution(ownPosition))), ("_alliance", JsonNode.Parse(Alliance(position: 4)))));

    /// <summary>
    /// Needs a logged-in player. The text is loaded before the list is made, because Init may
    /// already read it; "{0}" is where the minutes go. Running Init inside Request also asserts
    /// that opening the list sends exactly one ranking request.
    /// </summary>
    private ChallengeLeaderboardPositionContainer Open(Challenge challenge)
    {
        var file = new Zorvikar.Client.Core.Language.LanguageFile();
        file.Add("~script_leaderboard_refresh_param", "Refreshed every {0} minutes");
        Zorvikar.Client.Core.Language.LanguageContext.Instance.SetLanguageFile(file, Zorvikar.Client.Core.Language.LanguageFileType.Client);
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        ChallengeLeaderboardPositionContainer list = ChallengeLeaderboardPositionContainer.Blueprint.Instantiate(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        list.SceneObject.SetActive(true);
        Request(() => list.Init(null, challenge));
        // Set only after the first request, so that Request skips its flag check while the list is
        // still being opened.
        opened = list;
        return list;
    }

    // Runs what should send one ranking request, and answers that it did.
    private NetCommand Request(Action send)
    {
        Handler.SetEnabled(true);
        // Drops whatever was queued earlier, so that the single command found below is the one
        // this action sent.
        Handler.GetCommandQueue().Clear();
        send();
        NetCommand command = Assert.Single(Handler.GetCommandQueue().GetCommands());
        // After sending, a living list must be marked as fetching. The check is skipped when no
        // list has been opened yet or the opened one is destroyed.
        Assert.True(opened == null || opened.IsDestroyed || opened.fetchingLeaderboard);
        return command;
    }

    /// <summary>
    /// Takes a raw JSON array and splices it into the reply. It fails unless exactly one command is
    /// waiting, so it also checks that nothing extra was sent. The reply's own "position" stays -1,
    /// so a rank shown in a test comes from the rows, the contribution or the alliance's standing.
    /// </summary>
    private void Answer(string results)
    {
        NetCommand command = Assert.Single(Handler.GetCommandQueue().GetCommands());
        wire.Answer(command, """{"data": {"position": -1, "results": """ + results + "}}");
        engine.Step();
    }

    /// <summary>
    /// With end at 0 the start is 0 as well; any other end gets a start 7,200 seconds before server
    /// time. The brackets hold positions 1, 2 to 3 and 4 to 10, leaving 11 and beyond in none. In a
    /// string opened with two dollar signs, double braces insert a value and single ones are plain
    /// JSON.
    /// </summary>
    private Challenge Challenge(bool requireAlliance, long end = 0) => new(world.Read<ChallengeMold>($$"""
        {"subtype": "gather_frenzy", "uid": 4401, "require_alliance": {{(requireAlliance ? "true" : "false")}}, "start_ts": {{(end == 0 ? 0 : PlayerWorld.ServerTime - 7200)}}, "end_ts": {{end}},
         "position_bonuses": [{"min_position": 1, "max_position": 1}, {"min_position": 2, "max_position": 3}, {"min_position": 4, "max_position": 10}]}
        """));

    private static string Contribution(int position) =>
        $$"""[{"subtype": "challenge_contrib", "challenge": 4401, "owner": 7001, "points": 92000, "core_level": 14, "position": {{position}}}]""";

    /// <summary>
    /// The alliance as login caches it. Its position is the standing a ranking reply may correct;
    /// its 78,000 points equal what Alliances gives rank 2.
    /// </summary>
    private static string Alliance(int position) => $$"""
        {"subtype": "alliance", "uid": {{OwnAlliance}}, "tag": "IWF", "name": "Iron Wolves", "realm": 3021,
         "challenge_positions": [{"challenge": 4401, "position": {{position}}, "points": 78000}]}
        """;

    // The second place is the client's own player.
    private static string Player(int rank) => $$"""
        {"type": "player", "subtype": "player", "uid": {{(rank == 2 ? 7001 : 9000 + rank)}}, "name": "Ranked {{rank}}", "_position": {{rank}}, "_points": {{50_000 - (rank * 1000)}}}
        """;

    /// <summary>
    /// Players(3) gives uids 9001, 7001 and 9003 with 49,000, 48,000 and 47,000 points.
    /// </summary>
    private static string Players(int count) => "[" + string.Join(", ", Enumerable.Range(1, count).Select(Player)) + "]";

    // The second place is the client's own alliance.
    private static string Alliances(int count) => "[" + string.Join(", ", Enumerable.Range(1, count).Select(rank => $$"""
        {"subtype": "alliance", "uid": {{(rank == 2 ? OwnAlliance : 9100 + rank)}}, "tag": "{{(rank == 2 ? "IWF" : "T" + rank)}}", "name": "Alliance {{rank}}", "_position": {{rank}}, "_points": {{80_000 - (rank * 1000)}}}
        """)) + "]";
}
