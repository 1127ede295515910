/*
 * Exercises the rules and texts shown for carrier battles: armour classes, reset prices, roles,
 * mission requirements, chapter lists, daily limits and the last chapter won. Some cases pass
 * plain values or hand-built missions, while others log a player into a PlayerWorld first, because
 * the chapter helpers take no player and read the current one. The constructor registers the
 * language texts in a shared context before a case runs. Dispose then releases the player
 * controller ahead of the world that holds its session.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Presentation.Services;

namespace Zorvikar.Client.Tests.Ui.Presentation.Battles;

public sealed class CarrierBattleUtilsTests : IDisposable
{
    /// <summary>
    /// Chapter_1 names no race and chapter_2 admits only zuvorav, which is what the chapter list
    /// case relies on. Mission m2 has two requirements on chapter_1: five completions at mission
    /// index 0, which is m1, and one star at index 99999999999, a number too large for an int.
    /// </summary>
    private const string Documents = """
        {"race": {"_subtypes": {"pellan": {"name": "Pellan"}, "zuvorav": {"name": "Zuvorav"}}},
         "battle_chapter": {"_subtypes": {
           "chapter_1": {"name": "~chapter_1", "missions": [{"subtype": "m1", "name": "~m1"},
             {"subtype": "m2", "name": "~m2", "requirements": [
               {"subtype": "player", "target_subtype": "battle_chapter_chapter_1_0_total_completed", "quantity": 5},
               {"subtype": "player", "target_subtype": "battle_chapter_chapter_1_99999999999_stars", "quantity": 1}]}]},
           "chapter_2": {"name": "~chapter_2", "races_allowed": [{"subtype": "zuvorav"}], "missions": [{"subtype": "z1", "name": "~z1"}]}
         }}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public CarrierBattleUtilsTests()
    {
        var client = new LanguageFile();
        client.Add("~script_expedition_unavailable_text", "Unavailable");
        // The first slot receives chapter and mission names joined as "Ashfall: The Ridge", the
        // second the required number of wins.
        client.Add("~script_total_completed_requirements_text", "Win {0} {1} times");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        var server = new LanguageFile();
        server.Add("~chapter_1", "Ashfall");
        server.Add("~m1", "The Ridge");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
    }

    public void Dispose()
    {
        // The controller is fetched through the session, so it has to go before the world is
        // disposed; cases that never log in may have none, hence the null-conditional call.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    [Theory]
    [InlineData(11, CarrierBattleArmourType.Light, CarrierBattleArmourType.Medium)]
    [InlineData(12, CarrierBattleArmourType.Medium, CarrierBattleArmourType.Medium)]
    [InlineData(14, CarrierBattleArmourType.Medium, CarrierBattleArmourType.Medium)]
    [InlineData(15, CarrierBattleArmourType.Heavy, CarrierBattleArmourType.Heavy)]
    [InlineData(9, CarrierBattleArmourType.Light, CarrierBattleArmourType.Light)]
    public void ArmourClassesAreHarderToReachForThePlayersCarriers(long armour, CarrierBattleArmourType own, CarrierBattleArmourType enemy)
    {
        // The second argument is true for the player's own carriers. Armour 11 is still Light for
        // them but already Medium for an enemy; both sides agree on 9, 12, 14 and 15, with Heavy
        // reached at 15.
        Assert.Equal((own, enemy), (CarrierBattleUtils.GetArmourType(armour, true), CarrierBattleUtils.GetArmourType(armour, false)));
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 40)]
    [InlineData(2, 75)]
    [InlineData(3, 75)]
    public void ResetsCostMoreEachTimeUpToSeventyFive(int resets, long cost)
    {
        // The price follows the resets already made today: none costs 20, one 40, two 75, and a
        // third stays at 75 because the price stops growing there.
        var mission = new BattleChapterMission("battle_chapter_mission", "m1") { DailyResets = resets };

        Assert.Equal(cost, new CarrierBattleService().GetMissionResetCost(mission));
    }

    [Fact]
    public void TheRoleIsTheFirstRoleTagElseDamage()
    {
        // The tag "boss" comes first but is not a role, so it is passed over and role_tank is
        // found behind it.
        Assert.Equal("role_tank", CarrierBattleUtils.GetCarrierMinigameRole(Tags("boss", "role_tank")));
        Assert.Equal("role_dps", CarrierBattleUtils.GetCarrierMinigameRole(Tags("boss")));
        // The cast picks the Carrier overload, since a bare null would not tell the compiler which
        // one is meant; a missing carrier gets the same default as one without a role tag.
        Assert.Equal("role_dps", CarrierBattleUtils.GetCarrierMinigameRole((Carrier?)null));
    }

    [Fact]
    public void OnlyATotalCompletedRequirementLeftReadsUnavailableButIsListedInFull()
    {
        var player = Login();
        var locked = player.GetBattleChapter("chapter_1")!.GetMissions()[1];
        // Confirms that both requirements survived loading, so the single line expected below
        // comes from how the texts are built and not from a requirement lost in parsing.
        Assert.Equal(2, locked.GetRequirements().Count);

        // The player has won m1 twice out of the five wins needed. The short text hides that
        // behind the generic "Unavailable", while the full list below spells it out; the star
        // requirement with the oversized index adds no line to it.
        Assert.Equal("Unavailable", CarrierBattleUtils.GetFirstIncompleteMissionRequirementText(locked));
        Assert.Equal(["Win Ashfall: The Ridge 5 times"], CarrierBattleUtils.GetAllIncompleteMissionRequirementText(locked));
    }

    [Fact]
    public void AChapterNamingNoRaceIsOpenToBothRaces()
    {
        // The result is not needed here, but the login is: the two chapter getters take no
        // arguments and depend on the current player.
        Login();

        Assert.Equal(["chapter_1"], CarrierBattleUtils.GetPellanChapters().Select(chapter => chapter.Subtype));
        Assert.Equal(["chapter_1", "chapter_2"], CarrierBattleUtils.GetZuvoravChapters().Select(chapter => chapter.Subtype));
    }

    [Theory]
    [InlineData(2 * 86_400, 3, true)]
    [InlineData(60, 3, false)]
    [InlineData(60, 2, true)]
    public void TheDailyLimitOfThreeLapsesAtMidnight(long secondsSinceLastWin, int completedToday, bool playable)
    {
        // The limit comes from the session's server configuration, so it must be set before the
        // mission is validated.
        world.Session.SetServerConfig(Config("""{"battle": {"daily_limit_per_mission": 3}}"""));
        // Three wins block the mission only if the last one fell on the current day. A last win
        // two days back makes the count of 3 stale and the mission playable, whereas one 60
        // seconds ago keeps it blocked; a count of 2 is under the limit either way.
        var mission = new BattleChapterMission("battle_chapter_mission", "m1")
        {
            DailyCompleted = completedToday,
            LastCompletedTime = PlayerWorld.ServerTime - secondsSinceLastWin,
        };

        Assert.Equal(playable, CarrierBattleUtils.ValidateDailyLimit(mission));
    }

    // The win times of the first chapter, the tutorial's and the last, 0 for a chapter never won.
    [Theory]
    [InlineData(100, 200, 0, "chapter_1")]
    [InlineData(0, 200, 0, null)]
    [InlineData(100, 200, 100, "chapter_1")]
    [InlineData(100, 300, 150, "chapter_2")]
    public void TheLastPlayedChapterIsTheLatestWinOutsideTheTutorialAndTheEarlierOfATie(long firstWon, long tutorialWon, long lastWon, string? expected)
    {
        // The doubled dollar sign makes only double braces interpolate, so the single braces stay
        // plain JSON. The win count is derived from the win time, which keeps a chapter with time
        // 0 truly unwon.
        world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse($$"""
            [{"subtype": "chapter_1", "missions": [{"subtype": "m1", "total_completed": {{Wins(firstWon)}}, "last_completed_ts": {{firstWon}}}]},
             {"subtype": "tutorial_chapter", "missions": [{"subtype": "tutorial_mission_1", "total_completed": {{Wins(tutorialWon)}}, "last_completed_ts": {{tutorialWon}}}]},
             {"subtype": "chapter_2", "missions": [{"subtype": "z1", "total_completed": {{Wins(lastWon)}}, "last_completed_ts": {{lastWon}}}]}]
            """))));
        // The chapters keep the player's order, which decides ties: with chapter_1 and chapter_2
        // both won at 100, chapter_1 is expected because it stands earlier.
        List<BattleChapter> chapters = [.. Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetBattleChapters()!.Select(lazy => lazy.GetInstance()!)];

        // The tutorial's win is the latest in all four cases yet is never the answer; when it is
        // the only win, at 200 with the others at 0, the result is null.
        Assert.Equal(expected, CarrierBattleUtils.GetLastCompletedMissionChapter(chapters)?.Subtype);
    }

    private static int Wins(long wonAt) => wonAt > 0 ? 1 : 0;

    private static List<Zorvikar.Client.Data.Documents.Carriers.CarrierTagMold?> Tags(params string[] subtypes) =>
        [.. subtypes.Select(subtype => new Zorvikar.Client.Data.Documents.Carriers.CarrierTagMold { subtype = subtype })];

    /// <summary>
    /// The player's snapshot repeats the names and requirements from the documents and adds
    /// progress: m1 has two wins, and m2 stays locked because it needs five.
    /// </summary>
    private Zorvikar.Client.Data.Model.Players.Player Login() => world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse("""
        [{"subtype": "chapter_1", "name": "~chapter_1", "missions": [{"subtype": "m1", "name": "~m1", "total_completed": 2},
           {"subtype": "m2", "name": "~m2", "requirements": [
             {"subtype": "player", "target_subtype": "battle_chapter_chapter_1_0_total_completed", "quantity": 5},
             {"subtype": "player", "target_subtype": "battle_chapter_chapter_1_99999999999_stars", "quantity": 1}]}]},
         {"subtype": "chapter_2", "missions": [{"subtype": "z1"}]}]
        """))));

    /// <summary>
    /// Goes through the same JSON parser for shared configuration that fills a ServerConfig, so a
    /// case states only the settings it cares about.
    /// </summary>
    private static Zorvikar.Client.Core.ServerConfig Config(string json)
    {
        var config = new Zorvikar.Client.Core.ServerConfig();
        Zorvikar.Client.Core.SharedJsonConfig.Parse(config, JsonNode.Parse(json));
        return config;
    }
}
