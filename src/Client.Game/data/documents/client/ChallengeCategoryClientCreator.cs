namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "challenge_category" client documents, which never become runtime objects.</summary>
public sealed class ChallengeCategoryClientCreator : MoldCreator<ChallengeCategoryClient>
{
    public ChallengeCategoryClientCreator()
        : base("challenge_category")
    {
    }

    public override ChallengeCategoryClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
