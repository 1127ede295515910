using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "challenge_realm" documents and turns them into <see cref="ChallengeRealm"/> objects.</summary>
public sealed class ChallengeRealmMoldCreator : MoldCreator<ChallengeRealmMold>
{
    public ChallengeRealmMoldCreator()
        : base("challenge_realm")
    {
    }

    public override ChallengeRealmMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ChallengeRealm?)(ChallengeRealmMold?)mold;
}
