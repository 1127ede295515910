/*
 * Keeps the stamp of the last claim next to a start and end time; the stamp is a long and the two
 * times are ints, copied without conversion. A null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>The runtime form of a "timezone_reward" document.</summary>
public class TimezoneReward : GameData
{
    public TimezoneReward(TimezoneRewardMold mold)
        : base(mold)
    {
        LastClaimedTs = mold.last_claimed_ts;
        StartTime = mold.start_time;
        EndTime = mold.end_time;
    }

    public long LastClaimedTs { get; set; }

    public int StartTime { get; set; }

    public int EndTime { get; set; }

    public static explicit operator TimezoneReward?(TimezoneRewardMold? mold) => mold == null ? null : new TimezoneReward(mold);
}
