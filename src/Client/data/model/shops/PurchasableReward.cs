/*
 * Puts a limit next to the number already purchased; both are stored as given, so a caller works
 * out what is left itself. A null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>The runtime form of a "purchasable_reward" document.</summary>
public class PurchasableReward : GameData
{
    public PurchasableReward(PurchasableRewardMold mold)
        : base(mold)
    {
        Limit = mold.limit;
        Purchased = mold.purchased;
    }

    public int Limit { get; set; }

    public int Purchased { get; set; }

    public static explicit operator PurchasableReward?(PurchasableRewardMold? mold) => mold == null ? null : new PurchasableReward(mold);
}
