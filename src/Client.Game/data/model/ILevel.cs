using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Model;

/// <summary>One row of a level table: the power it adds, the reward for reaching it and the stats it gives.</summary>
public interface ILevel
{
    long GetPowerGain();

    Reward? GetLevelReward();

    List<Stat> GetStats();

    Stat? GetStat(string? subtype);

    void QueryStats(IStatQuery query);
}
