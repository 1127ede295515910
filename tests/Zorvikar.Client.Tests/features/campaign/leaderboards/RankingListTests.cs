/*
 * Tests the general leaderboard list and its parts without a server. The constructor logs in and
 * shows one canvas scene; List then fills a scroll view with players made by Ranked, and MyRank
 * adds an own-rank block to that list. Rank styling, weekly moves and challenge brackets are
 * checked on their components directly. Both helpers step a frame before returning, so layout and
 * activation have settled when a test reads them. Rows stand in rank order, so row index + 1 is
 * the rank.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Leaderboards;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Leaderboards;

/// <summary>A ranking list's rows, their rank styling and moves, the members filter and the own-rank block, with the client's player in alliance 88120034.</summary>
public sealed class RankingListTests : IDisposable
{
    private const long OwnAlliance = 88120034;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly GameScene scene;

    /// <summary>
    /// The login comes first because the scene is shown for the world's game and its current
    /// player. xUnit runs this for each test case, so no test sees another's rows.
    /// </summary>
    public RankingListTests()
    {
        world.Login();
        scene = TestCanvasScene.Show(engine, world.Game);
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Positions 0 and -1, which stand for no place in the list, must fall through to the entry
    /// style like rank 5 does.
    /// </summary>
    [Theory]
    [InlineData(1, LeaderboardRankType.Platinum)]
    [InlineData(2, LeaderboardRankType.Gold)]
    [InlineData(3, LeaderboardRankType.Silver)]
    [InlineData(4, LeaderboardRankType.Bronze)]
    [InlineData(5, LeaderboardRankType.Entry)]
    [InlineData(0, LeaderboardRankType.Entry)]
    [InlineData(-1, LeaderboardRankType.Entry)]
    public void TheFirstFourRanksHaveTheirSpritesAndEveryOtherTheEntrys(int position, LeaderboardRankType rank) =>
        Assert.Equal(rank, LeaderboardRankComponent.RankOf(position));

    [Fact]
    public void RowsTakeTheirRankSpritesAndEvenRowsTheAlternateColour()
    {
        // Ranked(6) gives uids 9001 to 9006 with power falling from 9,999 to 9,994.
        LeaderboardRanksScrollView list = List(Ranked(6));

        Assert.Equal([LeaderboardRankType.Platinum, LeaderboardRankType.Gold, LeaderboardRankType.Silver, LeaderboardRankType.Bronze, LeaderboardRankType.Entry, LeaderboardRankType.Entry],
            list.rankComponents.Select(row => row.shownRank));
        // Compares each row with the alternate colour: index 1 is rank 2, so the even ranks are
        // the tinted ones.
        Assert.Equal([false, true, false, true, false, true],
            list.rankComponents.Select(row => row.backgroundColor[0].Color == ColorDefines.leaderboardRowAlternateBackgroundColor));
        Assert.Equal(["1", "2", "3"], list.rankComponents.Take(3).Select(row => row.rankText!.Text));
    }

    /// <summary>
    /// A smaller rank is better: from 7 to 4 is a rise of 3, from 4 to 7 a fall of 3. The distance
    /// is shown without a sign, so colour and arrow tell the direction. An unchanged rank hides the
    /// value.
    /// </summary>
    [Theory]
    [InlineData(7, 4, false, "3", true)]
    [InlineData(4, 7, true, "3", true)]
    [InlineData(4, 4, false, null, false)]
    public void AMoveSinceTheWeeklyPositionShowsItsDistanceInGreenOrRed(int recorded, int rank, bool fell, string? value, bool valueShown)
    {
        RankChangeComponent change = RankChangeComponent.Build(scene.GetCanvas()!.SceneObject.EnsureRectTransform());

        change.Init(rank, new ToplistPosition(new ToplistPositionMold { toplist = 0, position = recorded }));

        Assert.Equal(valueShown, change.rankChangeValue!.SceneObject.ActiveSelf);
        // A recorded position exists in all three cases, so the entry is not new, even where it
        // has not moved.
        Assert.False(change.newEntrantIndicator!.ActiveSelf);
        if (value != null)
        {
            Assert.Equal((fell, value), (change.showsFall, change.rankChangeValue.Text));
            Assert.Equal(fell ? RankChangeComponent.Fell : RankChangeComponent.Rose, change.rankChangeValue.Color);

            // Without arrow art the arrow's place shows a mark pointing the way the entry moved, not a plain square.
            Assert.Equal((fell ? "\u25BC" : "\u25B2", change.rankChangeValue.Color), (change.rankChangeMark!.Text, change.rankChangeMark.Color));
            Assert.True(change.rankChangeMark.SceneObject.ActiveInHierarchy);
            Assert.False(change.rankChangeArrow!.Enabled);
        }
    }

    // At the game's window a row's texts are drawn no smaller than any text may be, and its badge as large as its
    // picture, which paints a rank's word large enough to read.
    [Fact]
    public void TheRankBadgesAndTheirRowsReadAtTheGamesWindow()
    {
        // The window size is set before the list is built, so that its layout is worked out for
        // 1280 by 720.
        engine.Backend.ScreenWidth = 1280;
        engine.Backend.ScreenHeight = 720;
        LeaderboardRanksScrollView list = List(Ranked(5));
        engine.Step();

        List<ScreenLintFinding> findings;
        // Drawing is recorded only while this scope is open, so the frame is stepped and checked
        // inside it; the findings are declared outside to outlive it.
        using (var frame = engine.RecordDrawing())
        {
            engine.Step();
            findings = FrameLint.Check(frame.Drawn, "leaderboard", FrameScope.Screen);
        }

        Assert.All(list.rankComponents, row => Assert.True(row.topRankIcon!.RectTransform.Rect.Height >= LeaderboardRankComponent.PictureSize));
        // Only the two text-size kinds count here; other lint findings are left out. Turning them
        // into text makes a failure print what was too small.
        Assert.Empty(findings.Where(f => f.Kind is FrameLint.TooSmall or FrameLint.PaintedTooSmall).Select(f => f.ToString()));
    }

    [Fact]
    public void AnEntryWithoutAWeeklyPositionIsANewEntrant()
    {
        RankChangeComponent change = RankChangeComponent.Build(scene.GetCanvas()!.SceneObject.EnsureRectTransform());

        change.Init(3, null);

        // The new-entrant mark stands alone: with no recorded position there is no distance or
        // arrow to show.
        Assert.Equal((true, false, false), (change.newEntrantIndicator!.ActiveSelf, change.rankChangeValue!.SceneObject.ActiveSelf, change.rankChangeArrow!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheMembersFilterKeepsTheAlliancesRowsTintedInTurnAndAllPlayersRestoresEveryRow()
    {
        // Ranks 2, 5 and 9 are unevenly spaced, so colours kept from the full list would not
        // alternate: 5 and 9 are both odd.
        LeaderboardRanksScrollView list = List(Ranked(10, members: [2, 5, 9]));

        list.FilterLeaderboards(LeaderboardDropdownFilter.AllianceMembers);

        Assert.Equal([2, 5, 9], Shown(list));
        // Tinting restarts over the visible rows, beginning with the alternate colour: rank 2
        // takes it, 5 the other colour, 9 the alternate again.
        Assert.Equal([ColorDefines.leaderboardRowAlternateBackgroundColor, ColorDefines.secondary10Color, ColorDefines.leaderboardRowAlternateBackgroundColor],
            list.rankComponents.Where(row => row.SceneObject.ActiveSelf).Select(row => row.backgroundColor[0].Color));

        list.FilterLeaderboards(LeaderboardDropdownFilter.AllPlayers);

        Assert.Equal(Enumerable.Range(1, 10), Shown(list));
        // Leaving the filter must put back each row's stored colour and clear its filtered flag,
        // or the tints of the members view would remain.
        Assert.All(list.rankComponents, row => Assert.Equal((row.originalColor, false), (row.backgroundColor[0].Color, row.WasFiltered)));
        // The value 7 is cast in because it is no filter the list handles; it must end in a logged
        // warning and not an exception.
        list.FilterLeaderboards((LeaderboardDropdownFilter)7);
        Assert.Contains("Unhandled filter type 7", world.Log.Warnings);
    }

    [Fact]
    public void ASecondDeliveryReplacesTheOwnRankBlockAndTheHeader()
    {
        LeaderboardRanksScrollView list = List(Ranked(3));
        // Gives the list its realm and kind of ranking, which List leaves out, before the top
        // blocks are made.
        list.Init(null, Player.GetCurrentPlayer()!.GetRealmUid(), RealmTopListType.PlayerPower);

        // Run twice in a row to stand for two deliveries; the step afterwards lets the replaced
        // blocks leave the scene before the count.
        list.SpawnTopComponents();
        list.SpawnTopComponents();
        engine.Step();

        var blocks = new List<MyLeaderboardRankComponent>();
        var headers = new List<LeaderboardHeaderComponent>();
        // Inactive objects are included, so a first block that was only hidden would be found as a
        // second one.
        list.topContainer!.SceneObject.GetComponentsInChildren(blocks, true);
        list.topContainer.SceneObject.GetComponentsInChildren(headers, true);
        Assert.Single(blocks);
        Assert.Single(headers);
    }

    /// <summary>
    /// The limit includes 100 and applies to player rankings only: position 150 is out of reach
    /// there but not in an alliance ranking.
    /// </summary>
    [Theory]
    [InlineData(150, RealmTopListType.PlayerPower, false)]
    [InlineData(100, RealmTopListType.PlayerPower, true)]
    [InlineData(150, RealmTopListType.AlliancePower, true)]
    public void TheGoToButtonReachesTheFirstHundredOrTheOwnAlliance(int position, RealmTopListType topList, bool enabled)
    {
        // The list holds just three rows while position 100 is still enabled, so the limit does
        // not depend on the rows loaded.
        MyLeaderboardRankComponent mine = MyRank(List(Ranked(3)), position, topList);

        Assert.Equal(enabled, mine.goToRankEnabled);
        // The flag and the button itself are both checked, since a click depends on the button.
        Assert.Equal(enabled, mine.goToRankButton!.Button!.Interactable);
    }

    [Theory]
    [InlineData(7, "7")]
    [InlineData(0, "--")]
    public void TheOwnRankIsItsPositionOrNoneOutsideTheList(int position, string shown) =>
        Assert.Equal(shown, MyRank(List(Ranked(3)), position, RealmTopListType.PlayerPower).rankValue!.Text);

    [Theory]
    [InlineData(1, RealmTopListType.PlayerPower, 0f, 1f)]
    [InlineData(50, RealmTopListType.PlayerPower, 0f, 0f)]
    [InlineData(150, RealmTopListType.AlliancePower, 1f, 1f)]
    public void SnappingPutsRankOneAtTheTopTheLastRowAtTheBottomAndPastAHundredTheCorner(int position, RealmTopListType topList, float x, float y)
    {
        // With fifty rows, rank 1 snaps to y = 1, the top, and rank 50 to y = 0, the bottom.
        // Position 150 has no row and ends at (1, 1). It uses an alliance ranking because the
        // button is disabled past 100 in a player ranking.
        LeaderboardRanksScrollView list = List(Ranked(50));
        MyLeaderboardRankComponent mine = MyRank(list, position, topList);

        mine.OnGoToRankClick();
        engine.Step();
        engine.Step();

        Assert.Equal(new Vector2(x, y), mine.lastSnap);
    }

    [Fact]
    public void TheFilterShowsOnAPlayerListOnlyForAPlayerInAnAlliance()
    {
        LeaderboardRanksScrollView list = List(Ranked(3));

        MyLeaderboardRankComponent players = MyRank(list, 2, RealmTopListType.PlayerPower);
        Assert.True(players.dropdownContainer!.ActiveSelf);
        // Same player and position as above, so only the kind of ranking hides the filter.
        Assert.False(MyRank(list, 2, RealmTopListType.AlliancePower).dropdownContainer!.ActiveSelf);

        // The filter names what it shows before anything is picked.
        Assert.Equal(("All players", true), (players.filterDropdown!.selectedText!.Text, players.filterDropdown.selectedText.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    [InlineData(11, -1)]
    public void AChallengePositionTakesTheBracketHoldingIt(int position, int bracket)
    {
        // The result counts brackets from one: position 3 lies in the second, 2 to 3, and gives 2.
        // Position 11 is past the last maximum of 10 and gives -1.
        ChallengePositionBonus[] brackets = [Bracket(1, 1), Bracket(2, 3), Bracket(4, 10)];

        Assert.Equal(bracket, LeaderboardRankComponent.SetChallengePositionIcon(position, brackets));
        // The warning must appear for a position outside the brackets and stay away for one
        // inside.
        Assert.Equal(bracket < 0, world.Log.Warnings.Contains(LeaderboardRankComponent.NotInPositionBonus));
    }

    private static ChallengePositionBonus Bracket(int min, int max) => new("challenge_position_bonus", "bracket") { MinPosition = min, MaxPosition = max };

    /// <summary>
    /// The ranks of the visible rows. Indexes are taken before filtering, so hidden rows still
    /// count and index + 1 remains the rank.
    /// </summary>
    private static int[] Shown(LeaderboardRanksScrollView list) =>
        [.. list.rankComponents.Select((row, i) => (row, i)).Where(entry => entry.row.SceneObject.ActiveSelf).Select(entry => entry.i + 1)];

    /// <summary>
    /// Builds an active list with one row for each player, in the order given. Its Init is not
    /// called, so a test that needs the realm or the top blocks does that itself.
    /// </summary>
    private LeaderboardRanksScrollView List(List<Player> players)
    {
        LeaderboardRanksScrollView list = LeaderboardRanksScrollView.Blueprint.Instantiate(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        list.SceneObject.SetActive(true);
        list.SpawnLeaderboardComponents(players);
        engine.Step();
        return list;
    }

    /// <summary>
    /// Adds a new block to the list's top container on each call and removes none, so two calls in
    /// one test leave two blocks side by side. The list is passed to Init so that the block can
    /// scroll and filter it.
    /// </summary>
    private MyLeaderboardRankComponent MyRank(LeaderboardRanksScrollView list, int position, RealmTopListType topList)
    {
        MyLeaderboardRankComponent mine = MyLeaderboardRankComponent.Blueprint.Instantiate(list.topContainer!.SceneObject);
        mine.SceneObject.SetActive(true);
        mine.Init(null, position, topList, list);
        engine.Step();
        return mine;
    }

    // Players of the realm ranked 1 to count, those at the given ranks in the client's alliance.
    private List<Player> Ranked(int count, int[]? members = null) =>
        [.. Enumerable.Range(1, count).Select(rank => world.Parse($$"""
            {"type": "player", "subtype": "player", "uid": {{9000 + rank}}, "name": "Ranked {{rank}}", "power": {{10000 - rank}}{{(members?.Contains(rank) == true ? ", \"alliance\": " + OwnAlliance : string.Empty)}}}
            """)!)];
}
