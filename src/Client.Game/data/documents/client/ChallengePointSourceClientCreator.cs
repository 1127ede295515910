namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "challenge_point_source" client documents, which never become runtime objects.</summary>
public sealed class ChallengePointSourceClientCreator : MoldCreator<ChallengePointSourceClient>
{
    public ChallengePointSourceClientCreator()
        : base("challenge_point_source")
    {
    }

    public override ChallengePointSourceClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
