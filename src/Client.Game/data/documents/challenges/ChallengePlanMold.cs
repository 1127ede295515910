/*
 * Stores the rotation settings of a challenge plan and the entries that make it up. OnParseKey
 * reads the scalars directly and parses "schedule" into ChallengePlanScheduleMold records. No
 * start times are calculated here; the class only carries the data.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>A plan that schedules challenges over a rotation.</summary>
public class ChallengePlanMold : JsonGameMold
{
    public bool pvp;

    public int week;

    /// <summary>A Unix time held in 32 bits.</summary>
    public int rotation_start_ts;

    public ChallengePlanScheduleMold?[]? schedule;

    public bool realm_initial;

    public ChallengePlanMold()
        : base("challenge_plan")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "pvp":
                pvp = value.ReadBoolean();
                break;
            case "week":
                week = value.ReadInt32();
                break;
            case "rotation_start_ts":
                // Field and reader are both 32-bit, with a top value of 2147483647, so a wider
                // time would need both changed together. ChallengeMold keeps its times as long.
                rotation_start_ts = value.ReadInt32();
                break;
            case "schedule":
                schedule = value.ParseBaseObjectArray<ChallengePlanScheduleMold>(moldManager, isMold);
                break;
            case "realm_initial":
                realm_initial = value.ReadBoolean();
                break;
        }
    }

    public override ChallengePlanMold CloneNew() => new();
}
