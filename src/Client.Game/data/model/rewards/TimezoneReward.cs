using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>A reward the player may claim once a day inside a window of the player's local day.</summary>
public class TimezoneReward : GameData
{
    public TimezoneReward(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public TimezoneReward(TimezoneRewardMold mold)
        : base(mold)
    {
        LastClaimedTime = mold.last_claimed_ts;
        StartTime = mold.start_time;
        EndTime = mold.end_time;
        Reward = (Reward?)mold.reward;
    }

    /// <summary>Unix seconds of the last claim.</summary>
    public long LastClaimedTime { get; set; }

    /// <summary>Start of the claim window, in seconds after the player's local midnight.</summary>
    public int StartTime { get; set; }

    /// <summary>End of the claim window (excluded), in seconds after local midnight.</summary>
    public int EndTime { get; set; }

    public Reward? Reward { get; set; }

    public static explicit operator TimezoneReward?(TimezoneRewardMold? mold) => mold == null ? null : new TimezoneReward(mold);
}
