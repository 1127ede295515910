namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "challenge_point" client documents, which never become runtime objects.</summary>
public sealed class ChallengePointClientCreator : MoldCreator<ChallengePointClient>
{
    public ChallengePointClientCreator()
        : base("challenge_point")
    {
    }

    public override ChallengePointClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
