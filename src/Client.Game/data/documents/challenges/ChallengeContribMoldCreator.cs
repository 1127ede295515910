/*
 * Makes challenge_contrib records, whose constructor presets claimed_tier to -1, and converts
 * filled ones to the model class after a cast that rejects other mold types.
 */
using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "challenge_contrib" documents and turns them into <see cref="ChallengeContrib"/> objects.</summary>
public sealed class ChallengeContribMoldCreator : MoldCreator<ChallengeContribMold>
{
    public ChallengeContribMoldCreator()
        : base("challenge_contrib")
    {
    }

    public override ChallengeContribMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ChallengeContrib?)(ChallengeContribMold?)mold;
}
