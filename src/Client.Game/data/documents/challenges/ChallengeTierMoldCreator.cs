using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "challenge_tier" documents and turns them into <see cref="ChallengeTier"/> objects.</summary>
public sealed class ChallengeTierMoldCreator : MoldCreator<ChallengeTierMold>
{
    public ChallengeTierMoldCreator()
        : base("challenge_tier")
    {
    }

    public override ChallengeTierMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ChallengeTier?)(ChallengeTierMold?)mold;
}
