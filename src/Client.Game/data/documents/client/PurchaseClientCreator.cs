namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "purchase" client documents, which never become runtime objects.</summary>
public sealed class PurchaseClientCreator : MoldCreator<PurchaseClient>
{
    public PurchaseClientCreator()
        : base("purchase")
    {
    }

    public override PurchaseClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
