using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>
/// A mission of an expedition chapter: what it costs and needs, what it may give, its enemy waves, and the
/// player's record of it (stars, completions today and in all, fewest turns, resets of the daily limit).
/// </summary>
public class BattleChapterMission : GameData, INameable
{
    /// <summary>The most stars one mission gives.</summary>
    public const int TotalStars = 3;

    private readonly List<Cost> costs = [];
    private readonly List<Requirement> requirements = [];
    private readonly List<RandomReward> rewards = [];
    private readonly List<BattleChapterMissionWave> waves = [];

    public BattleChapterMission(string type, string? subtype)
        : base(type, subtype)
    {
    }

    /// <summary>The mission of its document; a mission last won before today starts the day without resets.</summary>
    public BattleChapterMission(BattleChapterMissionMold mold)
        : base(mold)
    {
        Stars = mold.stars;
        LastCompletedTime = mold.last_completed_ts;
        DailyCompleted = mold.daily_completed;
        TotalCompleted = mold.total_completed;
        FewestTurns = mold.fewest_turns;
        Name = mold.name;
        FirstTimeReward = (Reward?)mold.first_time_reward;
        MaximumCarriers = mold.maximum_carriers;
        DailyResets = LastCompletedYesterday() ? 0 : mold.daily_resets;
        ModelConversions.AddConverted(mold.costs, costs, m => (Cost?)m);
        ModelConversions.AddConverted(mold.requirements, requirements, m => (Requirement?)m);
        ModelConversions.AddConverted(mold.rewards, rewards, m => (RandomReward?)m);
        ModelConversions.AddConverted(mold.waves, waves, m => (BattleChapterMissionWave?)m);
    }

    /// <summary>Best stars earned, 0 to <see cref="TotalStars"/>.</summary>
    public int Stars { get; set; }

    /// <summary>Server second of the last win; 0 when never won.</summary>
    public long LastCompletedTime { get; set; }

    public int DailyCompleted { get; set; }

    public int TotalCompleted { get; set; }

    /// <summary>Best number of turns; 0 or less while none is recorded.</summary>
    public int FewestTurns { get; set; }

    public string? Name { get; set; }

    public Reward? FirstTimeReward { get; set; }

    public int MaximumCarriers { get; set; }

    /// <summary>How often the daily limit was bought back today.</summary>
    public int DailyResets { get; set; }

    public static explicit operator BattleChapterMission?(BattleChapterMissionMold? mold) => mold == null ? null : new BattleChapterMission(mold);

    public string? GetName() => Name;

    public List<Cost> GetCosts() => costs;

    public List<Requirement> GetRequirements() => requirements;

    public List<RandomReward> GetRewards() => rewards;

    public List<BattleChapterMissionWave> GetWaves() => waves;

    /// <summary>The requirements hold for the current player and its home city.</summary>
    public bool ValidateRequirements()
    {
        var player = SharedPlayerUtils.GetCurrentPlayer() as Player;
        return SharedCarrierBattleUtils.ValidateRequirements(player, player?.GetHomeCity(), this);
    }

    /// <summary>Last won before today's midnight (UTC), or never.</summary>
    public bool LastCompletedYesterday() => SharedCarrierBattleUtils.LastCompletedYesterday(this);

    /// <summary>
    /// Records a won battle: the better stars and turns, today's and all wins, the first-time reward on the
    /// first win, then the reward earned.
    /// </summary>
    public void CompleteMisson(Reward? earnedReward, int stars, int turns, long finishedTs)
    {
        Stars = Math.Max(Stars, stars);

        // A stored count of 0 or less means none was recorded yet, so the first count is kept.
        if (FewestTurns <= 0 || turns < FewestTurns)
        {
            FewestTurns = turns;
        }

        var firstWin = TotalCompleted == 0 || LastCompletedTime < 1;
        CountWin();
        if (firstWin)
        {
            Grant(FirstTimeReward);
        }

        Grant(earnedReward);
        LastCompletedTime = finishedTs;
    }

    /// <summary>Records a battle won automatically: the wins and the reward earned, not the stars, turns or first-time reward.</summary>
    public void CompleteAutoBattleMission(Reward? earnedReward, long finishedTs)
    {
        CountWin();
        Grant(earnedReward);
        LastCompletedTime = finishedTs;
    }

    public void ResetDailyLimit()
    {
        DailyCompleted = 0;
        DailyResets++;
    }

    public long GetMissionEnemyTotalPower() => waves.Sum(wave => wave.GetPower());

    public int GetMissionHighestLevel() => waves.Count == 0 ? 0 : waves.Max(wave => wave.GetWaveHighestLevelEnemy());

    public int GetEnemyTotal() => waves.Sum(wave => wave.GetTotalEnemies());

    public bool IsHardMode() => Subtype?.EndsWith("_hard", StringComparison.Ordinal) == true;

    // The first win of a new day starts the day's count, and the resets bought the day before no longer price the next.
    private void CountWin()
    {
        if (LastCompletedYesterday())
        {
            DailyCompleted = 1;
            DailyResets = 0;
        }
        else
        {
            DailyCompleted++;
        }

        TotalCompleted++;
    }

    private static void Grant(Reward? reward)
    {
        if (reward != null)
        {
            ((SharedPlayerUtils.GetCurrentPlayer() as Player)?.Controller as CorePlayerController)?.GrantReward(reward, RewardSource.CarrierBattle, 1, 1);
        }
    }
}
