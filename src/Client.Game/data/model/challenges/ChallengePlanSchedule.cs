/*
 * Holds one entry of a ChallengePlan's schedule: which challenge subtype, when, and for how long,
 * copied unchanged from the mold.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "challenge_plan_schedule" document.</summary>
public class ChallengePlanSchedule : GameData
{
    /// <summary>
    /// Leaves the three strings null and Duration zero until a caller sets them.
    /// </summary>
    public ChallengePlanSchedule(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ChallengePlanSchedule(ChallengePlanScheduleMold mold)
        : base(mold)
    {
        ChallengeSubtype = mold.challenge_subtype;
        Day = mold.day;
        Time = mold.time;
        Duration = mold.duration;
    }

    public string? ChallengeSubtype { get; set; }

    /// <summary>
    /// Kept as the mold's text, like Time; neither is parsed or checked here.
    /// </summary>
    public string? Day { get; set; }

    public string? Time { get; set; }

    public int Duration { get; set; }

    public static explicit operator ChallengePlanSchedule?(ChallengePlanScheduleMold? mold) => mold == null ? null : new ChallengePlanSchedule(mold);
}
