using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>A reward bought with in-game costs, up to a limit.</summary>
public class PurchasableReward : GameData
{
    private readonly List<Cost> costs = [];

    public PurchasableReward(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public PurchasableReward(PurchasableRewardMold mold)
        : this(mold.type, mold.subtype)
    {
        Limit = mold.limit;
        Purchased = mold.purchased;
        ModelConversions.AddConverted(mold.costs, costs, m => (Cost?)m);
        Reward = (Reward?)mold.reward;
    }

    /// <summary>How many times it can be bought.</summary>
    public int Limit { get; set; }

    /// <summary>How many times it was bought.</summary>
    public int Purchased { get; set; }

    public Reward? Reward { get; set; }

    public static explicit operator PurchasableReward?(PurchasableRewardMold? mold) => mold == null ? null : new PurchasableReward(mold);

    /// <summary>The price of one purchase.</summary>
    public List<Cost> GetCosts() => costs;
}
