using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>One level of the purchase experience track and the reward it grants.</summary>
public class PurchaseLevel : GameData
{
    public PurchaseLevel(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public PurchaseLevel(PurchaseLevelMold mold)
        : base(mold)
    {
        Reward = (Reward?)mold.reward;
        XpRequired = mold.xp_required;
    }

    public Reward? Reward { get; set; }

    /// <summary>Purchase experience needed for the level.</summary>
    public long XpRequired { get; set; }

    public static explicit operator PurchaseLevel?(PurchaseLevelMold? mold) => mold == null ? null : new PurchaseLevel(mold);
}
