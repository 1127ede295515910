namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "purchasable_reward" client documents, which never become runtime objects.</summary>
public sealed class PurchasableRewardClientCreator : MoldCreator<PurchasableRewardClient>
{
    public PurchasableRewardClientCreator()
        : base("purchasable_reward")
    {
    }

    public override PurchasableRewardClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
