/*
 * Supplies empty challenge_position_bonus records and converts filled ones to the model class; the
 * cast to ChallengePositionBonusMold comes first and fails for other mold types.
 */
using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "challenge_position_bonus" documents and turns them into <see cref="ChallengePositionBonus"/> objects.</summary>
public sealed class ChallengePositionBonusMoldCreator : MoldCreator<ChallengePositionBonusMold>
{
    public ChallengePositionBonusMoldCreator()
        : base("challenge_position_bonus")
    {
    }

    public override ChallengePositionBonusMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ChallengePositionBonus?)(ChallengePositionBonusMold?)mold;
}
