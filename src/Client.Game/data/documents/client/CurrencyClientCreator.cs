namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "currency" client documents, which never become runtime objects.</summary>
public sealed class CurrencyClientCreator : MoldCreator<CurrencyClient>
{
    public CurrencyClientCreator()
        : base("currency")
    {
    }

    public override CurrencyClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
