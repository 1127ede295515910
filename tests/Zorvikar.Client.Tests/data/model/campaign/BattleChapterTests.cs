/*
 * Checks battle chapters, their waves and missions: star totals, enemy levels, what a win records
 * and pays, daily counts and resets, locked missions and the pairing of normal with hard chapters.
 * Most tests log a player in through PlayerWorld first, because rewards, carriers and the lookups
 * across chapters work on the logged in player. Chapters are then taken by index from the player's
 * snapshot, while missions are mostly parsed alone from a short record. Times are Unix seconds
 * measured against the fixed server clock.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Campaign;

/// <summary>
/// Holds one PlayerWorld per test, so gold, counts and log lines of one test do not reach another.
/// </summary>
public sealed class BattleChapterTests : IDisposable
{
    // The world's clock stands at 20:40 UTC; today began at this midnight.
    private const long Midnight = 1_767_225_600;

    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}}},
         "carrier": {"_subtypes": {"a": {"name": "A"}, "b": {"name": "B"}, "c": {"name": "C"}, "d": {"name": "D"}}}}
        """;

    /// <summary>
    /// The index in this list is what Chapter takes: forest 0, forest_hard 1, desert 2, desert_hard
    /// 3. Both forest wins share one time, 5600 seconds before midnight, and desert_hard has one
    /// mission more than desert; later tests rely on both.
    /// </summary>
    private const string Chapters = """
        [{"subtype": "forest", "hard_subtype": "forest_hard", "races_allowed": [{"subtype": "zuvorav"}, {"subtype": "human"}],
          "missions": [{"subtype": "forest_1", "total_completed": 1, "last_completed_ts": 1767220000, "stars": 2},
                       {"subtype": "forest_2", "total_completed": 2, "last_completed_ts": 1767220000, "stars": 1},
                       {"subtype": "forest_3", "requirements": [{"subtype": "counter", "target_subtype": "forest_keys", "quantity": 5}]}]},
         {"subtype": "forest_hard", "missions": [{"subtype": "forest_1_hard"}, {"subtype": "forest_2_hard"}, {"subtype": "forest_3_hard"}]},
         {"subtype": "desert", "hard_subtype": "desert_hard", "missions": [{"subtype": "desert_1", "total_completed": 1, "last_completed_ts": 1767000000}]},
         {"subtype": "desert_hard", "missions": [{"subtype": "desert_1_hard"}, {"subtype": "desert_2_hard"}]}]
        """;

    private const string Carriers = """
        [{"subtype": "golem", "id": 1, "level": 3, "race": {"subtype": "human"}},
         {"subtype": "wyrm", "id": 2, "level": 4, "race": {"subtype": "zuvorav"}},
         {"subtype": "knight", "id": 3, "level": 5, "race": {"subtype": "human"}}]
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Replaces only the chapters and carriers of the snapshot, so a test can pass "[]" for the
    /// carriers and keep the same chapters.
    /// </summary>
    private Player Login(string chapters = Chapters, string carriers = Carriers) =>
        world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse(chapters)), ("march_carriers", JsonNode.Parse(carriers))));

    private static BattleChapter Chapter(Player player, int index) => player.GetBattleChapters()![index]!.GetInstance()!;

    /// <summary>
    /// Builds a mission that belongs to no chapter of the player, so completing it leaves the
    /// snapshot's own missions alone.
    /// </summary>
    private BattleChapterMission Mission(string record) => new(world.Read<BattleChapterMissionMold>(record));

    [Fact]
    public void AChapterOfSevenMissionsHasTwentyOneStars()
    {
        // The stars run 1, 2, 3, 0, 1, 2, 3 for i from 1 to 7, which adds up to 12 of 7 * 3 = 21.
        var missions = string.Join(", ", Enumerable.Range(1, 7).Select(i => "{\"subtype\": \"m" + i + "\", \"stars\": " + (i % 4) + "}"));
        var chapter = new BattleChapter(world.Read<BattleChapterMold>("{\"subtype\": \"seven\", \"missions\": [" + missions + "]}"));

        Assert.Equal((21, 1 + 2 + 3 + 0 + 1 + 2 + 3), (chapter.GetMaxStarTotal(), chapter.GetCurrentStarTotal()));
        Assert.Equal(0, new BattleChapter("battle_chapter", "empty").GetMaxStarTotal());
    }

    [Fact]
    public void AWaveLeavesItsFirstCarrierOutOfTheHighestLevelAndCopiesItsMainEnemy()
    {
        // Without its first carrier, level 12, the first wave peaks at 9. The second wave has a
        // single carrier, so nothing is left to compare and it gives 0, although that carrier has
        // level 30.
        var mission = Mission("""
            {"subtype": "m", "waves": [
              {"carriers": [{"subtype": "a", "level": 12}, {"subtype": "b", "level": 5}, {"subtype": "c", "level": 9, "tags": [{"subtype": "boss_enemy"}]}]},
              {"carriers": [{"subtype": "d", "level": 30}]}]}
            """);
        var (wave, single) = (mission.GetWaves()[0], mission.GetWaves()[1]);

        var main = wave.GetMainWaveEnemy()!;
        Assert.Equal((9, "a", 12), (wave.GetWaveHighestLevelEnemy(), main.Subtype, main.Level));
        // The main enemy is a separate object with the subtype and level of the first carrier, so
        // changing it does not touch the wave.
        Assert.NotSame(wave.GetCarriers()[0], main);
        Assert.Equal((0, "d"), (single.GetWaveHighestLevelEnemy(), single.GetMainWaveEnemy()!.Subtype));
        Assert.Equal((true, false), (wave.IsBossWave(), single.IsBossWave()));
        // The mission takes the highest of its waves' values, 9 and 0, so neither the 12 nor the
        // 30 shows up. The total of 4 does count the first carriers.
        Assert.Equal((9, 4), (mission.GetMissionHighestLevel(), mission.GetEnemyTotal()));
        Assert.Null(new BattleChapterMissionWave("battle_chapter_mission_wave", null).GetMainWaveEnemy());
    }

    [Fact]
    public void AWinKeepsTheBestStarsAndGrantsTheFirstTimeRewardOnce()
    {
        var player = Login();
        var mission = Mission("""{"subtype": "m", "first_time_reward": {"currencies": [{"subtype": "gold", "quantity": 100}]}}""");
        var earned = (Reward)world.Read<RewardMold>("""{"currencies": [{"subtype": "gold", "quantity": 5}]}""")!;
        // Only the difference from this starting amount is checked, so gold already in the
        // snapshot does not matter.
        var gold = player.CurrencySet.Quantity("gold");

        // Both wins fall on the same day, one minute apart. The second is worse, with 2 stars and
        // 15 turns, so the 3 stars and 12 turns of the first must survive it.
        mission.CompleteMisson(earned, 3, 12, PlayerWorld.ServerTime - 60);
        mission.CompleteMisson(earned, 2, 15, PlayerWorld.ServerTime);

        // The first win pays 5 earned plus 100 for the first time, the second only its 5.
        Assert.Equal(105 + 5, player.CurrencySet.Quantity("gold") - gold);
        Assert.Equal((3, 12, 2, 2, PlayerWorld.ServerTime), (mission.Stars, mission.FewestTurns, mission.DailyCompleted, mission.TotalCompleted, mission.LastCompletedTime));
    }

    [Fact]
    public void TheFirstWinOfADayCountsOneAndAnUnsetFewestTurnsIsRecorded()
    {
        Login();
        // The last win is one second before midnight, so the daily count of 5 starts again at 1
        // while the total goes from 9 to 10. A fewest_turns of 0 means no record yet; compared as
        // a number it would beat the 7 turns for good.
        var mission = Mission("""{"subtype": "m", "daily_completed": 5, "total_completed": 9, "fewest_turns": 0, "last_completed_ts": 1767225599, "stars": 1}""");

        // A win without an earned reward is accepted and still counted.
        mission.CompleteMisson(null, 1, 7, PlayerWorld.ServerTime);

        Assert.Equal((1, 10, 7), (mission.DailyCompleted, mission.TotalCompleted, mission.FewestTurns));
    }

    [Fact]
    public void AnAutoCompletedBattleCountsAndRewardsButKeepsStarsTurnsAndTheFirstTimeReward()
    {
        var player = Login();
        var mission = Mission("""{"subtype": "m", "stars": 1, "fewest_turns": 9, "first_time_reward": {"currencies": [{"subtype": "gold", "quantity": 100}]}}""");
        var earned = (Reward)world.Read<RewardMold>("""{"currencies": [{"subtype": "gold", "quantity": 5}]}""")!;
        var gold = player.CurrencySet.Quantity("gold");

        // This path takes neither stars nor turns, so the recorded 1 and 9 stay. The first time
        // reward of 100 is not paid, though this is the mission's first completion.
        mission.CompleteAutoBattleMission(earned, PlayerWorld.ServerTime);

        Assert.Equal(5, player.CurrencySet.Quantity("gold") - gold);
        Assert.Equal((1, 9, 1, 1, PlayerWorld.ServerTime), (mission.Stars, mission.FewestTurns, mission.DailyCompleted, mission.TotalCompleted, mission.LastCompletedTime));
    }

    /// <summary>
    /// A win at exactly midnight belongs to today and keeps its 2 resets. One second earlier, or a
    /// time of 0 for a mission never won, leaves 0.
    /// </summary>
    [Theory]
    [InlineData(Midnight - 1, 0)]
    [InlineData(0, 0)]
    [InlineData(Midnight, 2)]
    public void ResetsBoughtOnADayBeforeTodayAreDropped(long lastCompleted, int expected)
    {
        Login();

        var mission = Mission("{\"subtype\": \"m\", \"daily_resets\": 2, \"last_completed_ts\": " + lastCompleted + "}");

        Assert.Equal(expected, mission.DailyResets);
    }

    // Loaded with two resets of the day, the mission's last win then falls before a midnight the session ran past:
    // the first win of the new day starts its count and its resets afresh, as the server does, so its next reset is
    // priced at 20 again; a win of the same day keeps them.
    [Theory]
    [InlineData(Midnight - 1, 1, 0)]
    [InlineData(Midnight, 4, 2)]
    public void TheFirstWinOfANewDayStartsItsCountAndResetsAfresh(long lastWin, int completed, int resets)
    {
        Login();
        var mission = Mission("{\"subtype\": \"m\", \"daily_completed\": 3, \"daily_resets\": 2, \"last_completed_ts\": " + Midnight + "}");
        // Set after the mission is built with a win at midnight, so that its resets survive
        // loading and only the completion below can drop them. A win at Midnight - 1 then gives a
        // count of 1 and no resets; one at Midnight gives 3 + 1 = 4 and keeps 2.
        mission.LastCompletedTime = lastWin;

        mission.CompleteAutoBattleMission(null, PlayerWorld.ServerTime);

        Assert.Equal((completed, resets), (mission.DailyCompleted, mission.DailyResets));
    }

    [Fact]
    public void AChapterOffersEveryCarrierWithoutRacesAndOtherwiseTheCarriersOfEachRaceInItsOrder()
    {
        var player = Login();

        // forest allows zuvorav before human, so wyrm comes first although golem precedes it in
        // the player's list; within human the list order holds.
        Assert.Equal(["wyrm", "golem", "knight"], Chapter(player, 0).GetAllCarriersForChapter().Select(carrier => carrier.Subtype));
        // Without races the player's own list is returned, not a copy, so a caller that changes it
        // changes the player's carriers.
        Assert.Same(player.GetMarchCarriers(), Chapter(player, 2).GetAllCarriersForChapter());
    }

    [Fact]
    public void WithoutAnAllowedCarrierTheWholeChapterIsLockedElseTheFirstMissionWhoseRequirementsFail()
    {
        var player = Login();
        // The first two missions have no requirements; the third asks for 5 forest_keys, which
        // this player lacks, so its index 2 is the answer.
        Assert.Equal(2, Chapter(player, 0).GetFirstLockedMission());

        var noCarriers = Login(carriers: "[]");

        // desert_1 has no requirements of its own, so the 0 comes from the missing carriers alone.
        Assert.Equal(0, Chapter(noCarriers, 2).GetFirstLockedMission());
        Assert.False(Chapter(noCarriers, 2).ValidateRequirements());
        // A chapter without missions has nothing to lock and gives -1, even after the login
        // without carriers.
        Assert.Equal(-1, new BattleChapter("battle_chapter", "none").GetFirstLockedMission());
    }

    [Fact]
    public void TheTwinsOfAChapterAreFoundByTheirSubtypes()
    {
        var player = Login();

        // A normal chapter finds its twin by its hard_subtype, and a hard one by searching for the
        // chapter that names it. No chapter names forest as its hard twin, hence -1.
        Assert.Equal((1, -1, 0), (SharedCarrierBattleUtils.GetChapterHardMode(Chapter(player, 0)), SharedCarrierBattleUtils.GetChapterNormalMode(Chapter(player, 0)), SharedCarrierBattleUtils.GetChapterNormalMode(Chapter(player, 1))));
        Assert.Equal((3, -1), (Chapter(player, 3).GetChapterIndex(), new BattleChapter("battle_chapter", "elsewhere").GetChapterIndex()));
        // The mission is a new object that shares only its subtype with the one in the chapter, so
        // membership goes by subtype and not by reference.
        Assert.Equal((true, false, true), (Chapter(player, 1).IsHardMode(), Chapter(player, 0).IsHardMode(), Chapter(player, 0).MissionBelongsToChapter(Mission("""{"subtype": "forest_2"}"""))));
    }

    [Fact]
    public void HardModeNeedsATwinOfAsManyMissionsThatCanBePlayed()
    {
        var player = Login();

        // forest and its twin both have 3 missions. desert has 1 against 2, which is logged as an
        // error, and forest_hard names no twin at all, which is only a warning.
        Assert.True(Chapter(player, 0).HardModeUnlocked());
        Assert.False(Chapter(player, 2).HardModeUnlocked());
        Assert.False(Chapter(player, 1).HardModeUnlocked());

        Assert.Contains(
            "Hard mode mission count does not match the number of missions for the original chapter! Original Chapter: [desert] has 1 missions\nHard mode chapter: [desert_hard] has 2 missions",
            world.Log.Errors);
        Assert.Contains("Hard mode chapter index for battle chapter is invalid! Chapter Subtype: [forest_hard], Assigned hard mode subtype: []", world.Log.Warnings);
    }

    [Fact]
    public void TheLastCompletedMissionIsTheLatestWinAndTheEarlierOfEqualTimes()
    {
        var player = Login();
        var forest = Chapter(player, 0);

        // forest_1 and forest_2 were won at the same time, so a later mission must be strictly
        // newer to replace an earlier one.
        Assert.Equal(("forest_1", 0), (forest.GetLastCompletedMission()?.Subtype, forest.GetLastCompletedMissionIndex()));
        // desert_1 is the answer although its win is older than those in forest, so the lookup
        // over all chapters does not go by time alone. A chapter without a win gives -1.
        Assert.Equal(("desert_1", -1), (SharedCarrierBattleUtils.GetLastCompletedMission()?.Subtype, Chapter(player, 1).GetLastCompletedMissionIndex()));
    }
}
