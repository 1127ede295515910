namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "premium_shop_tab" client documents, which never become runtime objects.</summary>
public sealed class PremiumShopTabClientCreator : MoldCreator<PremiumShopTabClient>
{
    public PremiumShopTabClientCreator()
        : base("premium_shop_tab")
    {
    }

    public override PremiumShopTabClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
