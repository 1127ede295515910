/*
 * Turns carrier battles into minigame start, victory and defeat reports. Scene changes go to a
 * follower made on first need, which is given OnBattleStart and OnGameEnd as its callbacks. Both
 * callbacks need a current player, look the mission up among that player's chapters and sum up the
 * levels of the carriers with GetLevelFigures before calling the manager. A chapter is matched by
 * its subtype appearing inside the mission's name.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Services;

// Carrier battles: followed only between entering and leaving a battle scene.
public sealed partial class AnalyticsSceneListener
{
    private IBattleFollower? battles;

    /// <summary>Makes the follower of the battle scenes' carrier battles; none is followed without it.</summary>
    public BattleFollowerFactory? Battles { get; init; }

    /// <summary>The carrier battles followed, made on first need: a listener that never sees one needs none.</summary>
    private IBattleFollower? Followed => battles ??= Battles?.Invoke(OnBattleStart, OnGameEnd);

    /// <summary>
    /// The first scene change is what creates the follower; with no factory set, Followed stays
    /// null and the call does nothing.
    /// </summary>
    public void OnSceneChanged(Scene previous, Scene next) => Followed?.OnSceneChanged(previous, next);

    public void OnBattleStart(IBattleReport battle)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        string? missionName = battle.MissionSubtype;
        bool chapterComplete = false;
        bool missionComplete = false;
        int completed = 0;
        foreach (BattleChapter chapter in Chapters(player))
        {
            // A null mission name gives null here rather than true, so it matches no chapter and
            // both completion flags stay false.
            if (chapter.Subtype is not { } subtype || missionName?.Contains(subtype, StringComparison.Ordinal) != true)
            {
                continue;
            }

            // The count runs on across matching chapters, as the report always counted it.
            foreach (BattleChapterMission mission in chapter.GetMissions())
            {
                if (mission.TotalCompleted > 0)
                {
                    completed++;
                }

                // Recomputed after each mission, so the value left after the last one counts. With
                // one matching chapter of 5 missions, 5 completed ones give true and 4 give false.
                chapterComplete = completed == chapter.GetMissions().Count;
                if (mission.Subtype == missionName)
                {
                    missionComplete = mission.TotalCompleted > 0;
                }
            }
        }

        // Copied into an array because the squad is walked twice, once for the levels and once for
        // the subtypes.
        BattleMember[] squad = [.. battle.Squad];
        LevelFigures levels = GetLevelFigures(squad.Select(carrier => carrier.Level));
        Manager.SendMinigameStart(
            GetChapterName(player, missionName), missionName, squad.Select(carrier => carrier.Subtype ?? string.Empty).ToArray(),
            chapterComplete, missionComplete, battle.AutoPlay, levels.Lowest, levels.Highest, levels.Average);
    }

    public void OnGameEnd(IBattleReport battle, MinigameOutcome outcome)
    {
        // Any outcome other than victory or defeat ends without a report, and so does a battle
        // that finishes with no current player.
        if (Player.GetCurrentPlayer() is not { } player || outcome is not (MinigameOutcome.Victory or MinigameOutcome.Defeat))
        {
            return;
        }

        string? missionName = battle.MissionSubtype;
        string? chapterName = GetChapterName(player, missionName);
        BattleMember[] actors = [.. battle.Actors];
        string[] squad = actors.Select(actor => actor.Subtype ?? string.Empty).ToArray();
        LevelFigures levels = GetLevelFigures(actors.Select(actor => actor.Level));
        if (outcome == MinigameOutcome.Victory)
        {
            // Only a victory reports who was left standing; a defeat sends the enemy wave count
            // instead of the stars and the survivors.
            string[] squadEnd = battle.Standing.Select(subtype => subtype ?? string.Empty).ToArray();
            Manager.SendMinigameVictory(
                chapterName, missionName, battle.EarnedStars, battle.TurnCount, squad, squadEnd, battle.AutoPlay,
                levels.Lowest, levels.Highest, levels.Average);
            return;
        }

        Manager.SendMinigameDefeat(
            chapterName, missionName, battle.EnemyWaveCount, battle.TurnCount, squad, battle.AutoPlay,
            levels.Lowest, levels.Highest, levels.Average);
    }

    /// <summary>The chapter a mission belongs to: the last of the player's chapters named in it that holds it.</summary>
    public static string? GetChapterName(Player? player, string? missionName)
    {
        if (player is null)
        {
            return null;
        }

        // Stays empty when no chapter matches, so callers can tell an unknown chapter (empty) from
        // a missing player (null).
        string chapterName = string.Empty;
        foreach (BattleChapter chapter in Chapters(player))
        {
            // The name test alone is too loose: a mission called "ch_10_3" contains both "ch_1"
            // and "ch_10". Requiring the chapter to hold the mission settles which one is meant.
            if (chapter.Subtype is { } subtype && missionName?.Contains(subtype, StringComparison.Ordinal) == true
                && chapter.GetMissions().Exists(mission => mission.Subtype == missionName))
            {
                chapterName = subtype;
            }
        }

        return chapterName;
    }

    /// <summary>The lowest, highest and average level of a squad, the average with its fraction dropped; all 0 for none.</summary>
    public static LevelFigures GetLevelFigures(IEnumerable<int> levels)
    {
        // Starting from the opposite extremes lets the first level replace both values. They
        // cannot leak out for an empty squad, because a count of 0 returns the default.
        int lowest = int.MaxValue;
        int highest = int.MinValue;
        long sum = 0;
        int count = 0;
        foreach (int level in levels)
        {
            lowest = Math.Min(lowest, level);
            highest = Math.Max(highest, level);
            sum += level;
            count++;
        }

        // Integer division drops the fraction: levels 10, 11, 12 and 14 sum to 47, and 47 / 4
        // gives 11. The zero check also prevents a division by zero.
        return count == 0 ? default : new LevelFigures(lowest, highest, (int)(sum / count));
    }

    /// <summary>
    /// Walks the chapters lazily and skips entries whose instance is null; a player with no chapter
    /// list yields nothing, so callers need no null checks.
    /// </summary>
    private static IEnumerable<BattleChapter> Chapters(Player player)
    {
        foreach (var lazy in player.GetBattleChapters() ?? [])
        {
            if (lazy.GetInstance() is { } chapter)
            {
                yield return chapter;
            }
        }
    }

    public readonly record struct LevelFigures(int Lowest, int Highest, int Average);
}
