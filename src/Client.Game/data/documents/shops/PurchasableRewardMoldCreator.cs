/*
 * Connects the "purchasable_reward" name with its mold class and the model object built from it.
 */
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>Makes "purchasable_reward" documents and turns them into <see cref="PurchasableReward"/> objects.</summary>
public class PurchasableRewardMoldCreator : MoldCreator<PurchasableRewardMold>
{
    public PurchasableRewardMoldCreator()
        : base("purchasable_reward")
    {
    }

    public override PurchasableRewardMold Create() => new();

    /// <summary>
    /// Null passes the inner cast, while a mold of another class throws InvalidCastException.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (PurchasableReward?)(PurchasableRewardMold?)mold;
}
