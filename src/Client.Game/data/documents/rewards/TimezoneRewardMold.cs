/*
 * Holds a reward with its daily window and the time of its last claim. OnParseKey only stores the
 * values it reads; deciding whether the window is open is left to the code that uses the document.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>A reward available between a start and an end time of day, and when it was last claimed.</summary>
public class TimezoneRewardMold : JsonGameMold
{
    /// <summary>
    /// Stays 0 when no "last_claimed_ts" key is read.
    /// </summary>
    public long last_claimed_ts;

    public int start_time;

    public int end_time;

    /// <summary>
    /// Null until a "reward" key is read, so check it before granting.
    /// </summary>
    public RewardMold? reward;

    public TimezoneRewardMold()
        : base("timezone_reward")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "last_claimed_ts":
                last_claimed_ts = value.GetLong(false);
                break;
            case "start_time":
                start_time = value.ReadInt32();
                break;
            case "end_time":
                end_time = value.ReadInt32();
                break;
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
        }
    }

    public override TimezoneRewardMold CloneNew() => new();
}
