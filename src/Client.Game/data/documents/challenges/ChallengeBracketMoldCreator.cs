/*
 * Supplies empty challenge_bracket records and converts filled ones to the model class; Convert
 * first casts to ChallengeBracketMold, so another mold type raises InvalidCastException.
 */
using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "challenge_bracket" documents and turns them into <see cref="ChallengeBracket"/> objects.</summary>
public sealed class ChallengeBracketMoldCreator : MoldCreator<ChallengeBracketMold>
{
    public ChallengeBracketMoldCreator()
        : base("challenge_bracket")
    {
    }

    public override ChallengeBracketMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ChallengeBracket?)(ChallengeBracketMold?)mold;
}
