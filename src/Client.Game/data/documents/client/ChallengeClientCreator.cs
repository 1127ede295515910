namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "challenge" client documents, which never become runtime objects.</summary>
public sealed class ChallengeClientCreator : MoldCreator<ChallengeClient>
{
    public ChallengeClientCreator()
        : base("challenge")
    {
    }

    public override ChallengeClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
