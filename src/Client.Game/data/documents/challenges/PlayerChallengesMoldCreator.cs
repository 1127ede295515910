using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "_challenges" documents and turns them into <see cref="PlayerChallenges"/> objects.</summary>
public sealed class PlayerChallengesMoldCreator : MoldCreator<PlayerChallengesMold>
{
    public PlayerChallengesMoldCreator()
        : base("_challenges")
    {
    }

    public override PlayerChallengesMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (PlayerChallenges?)(PlayerChallengesMold?)mold;
}
