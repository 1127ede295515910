/*
 * Carries a week number and a flag like the one in ChallengeList, both read once from the mold at
 * construction; casting a null mold gives null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "challenge_plan" document.</summary>
public class ChallengePlan : GameData
{
    public ChallengePlan(ChallengePlanMold mold)
        : base(mold)
    {
        Week = mold.week;
        Pvp = mold.pvp;
    }

    public int Week { get; set; }

    public bool Pvp { get; set; }

    public static explicit operator ChallengePlan?(ChallengePlanMold? mold) => mold == null ? null : new ChallengePlan(mold);
}
