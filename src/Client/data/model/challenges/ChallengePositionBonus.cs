/*
 * Copies the lower and upper position of a bonus from its mold; the two bounds are stored exactly
 * as given, and comparing a position with them is left to callers.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "challenge_position_bonus" document.</summary>
public class ChallengePositionBonus : GameData
{
    public ChallengePositionBonus(ChallengePositionBonusMold mold)
        : base(mold)
    {
        MinPosition = mold.min_position;
        MaxPosition = mold.max_position;
    }

    public int MinPosition { get; set; }

    public int MaxPosition { get; set; }

    public static explicit operator ChallengePositionBonus?(ChallengePositionBonusMold? mold) => mold == null ? null : new ChallengePositionBonus(mold);
}
