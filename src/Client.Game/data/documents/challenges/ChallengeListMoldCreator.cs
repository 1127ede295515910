using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "challenge_list" documents and turns them into <see cref="ChallengeList"/> objects.</summary>
public sealed class ChallengeListMoldCreator : MoldCreator<ChallengeListMold>
{
    public ChallengeListMoldCreator()
        : base("challenge_list")
    {
    }

    public override ChallengeListMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ChallengeList?)(ChallengeListMold?)mold;
}
