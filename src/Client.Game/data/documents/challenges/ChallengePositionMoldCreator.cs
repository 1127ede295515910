/*
 * Makes empty challenge_position records and converts filled ones to the model class, after a cast
 * that throws InvalidCastException when given a different mold type.
 */
using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "challenge_position" documents and turns them into <see cref="ChallengePosition"/> objects.</summary>
public sealed class ChallengePositionMoldCreator : MoldCreator<ChallengePositionMold>
{
    public ChallengePositionMoldCreator()
        : base("challenge_position")
    {
    }

    public override ChallengePositionMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ChallengePosition?)(ChallengePositionMold?)mold;
}
