using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "challenge" documents and turns them into <see cref="Challenge"/> objects.</summary>
public sealed class ChallengeMoldCreator : MoldCreator<ChallengeMold>
{
    public ChallengeMoldCreator()
        : base("challenge")
    {
    }

    public override ChallengeMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Challenge?)(ChallengeMold?)mold;
}
