using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>An offer of the premium shop: a reward bundle sold for real money under a store product id.</summary>
public class Purchase : GameData
{
    /// <summary>Buying an offer of this tier or above turns on the player's high spin.</summary>
    public const int HighSpinTier = 50;

    public Purchase(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Purchase(PurchaseMold mold)
        : base(mold)
    {
        Name = mold.name;
        Reward = (Reward?)mold.reward;
        RequireUnlock = mold.require_unlock;
        Tier = mold.tier;
        Style = mold.style;
        ExtraValue = mold.extra_value;
        Sku = mold.sku;
        EpicId = mold.epic_id;
        EpicAudienceId = mold.epic_audience_id;
    }

    /// <summary>Display name or language key.</summary>
    public string? Name { get; set; }

    public Reward? Reward { get; set; }

    /// <summary>The offer must be unlocked before it is shown.</summary>
    public bool RequireUnlock { get; set; }

    public int Tier { get; set; }

    public int Style { get; set; }

    public int ExtraValue { get; set; }

    /// <summary>Store product id.</summary>
    public string? Sku { get; set; }

    public string? EpicId { get; set; }

    public string? EpicAudienceId { get; set; }

    public static explicit operator Purchase?(PurchaseMold? mold) => mold == null ? null : new Purchase(mold);

    /// <summary>
    /// Whether the reward unlocks the premium track of a battle pass that is not among the current player's
    /// running ones; the shop leaves such offers out. False for a reward that names no battle pass.
    /// </summary>
    public bool ContainsInactiveBattlepassPremium
    {
        get
        {
            var premium = Reward?.GetBattlePassPremium();
            if (string.IsNullOrEmpty(premium))
            {
                return false;
            }

            var running = (ModelSession.GetCurrentPlayer() as Player)?.GetActiveBattlePasses();
            return running == null || !running.Exists(pass => string.Equals(pass.Subtype, premium, StringComparison.Ordinal));
        }
    }

    public long GetPremiumCurrency(string? premiumCurrencySubtype) => Reward?.GetCurrencies().Get(premiumCurrencySubtype)?.Quantity ?? 0;

    /// <summary>The premium currency the buyer gets through the sale, multiplied when the sale multiplies it; 0 without a sale.</summary>
    public long GetTotalPremiumCurrency(Sale? sale, string? premiumCurrencySubtype)
    {
        if (sale == null || Reward?.GetCurrencies().Get(premiumCurrencySubtype) is not { } currency)
        {
            return 0;
        }

        var quantity = currency.Quantity;
        return sale.PremiumMultiply > 1 ? (long)Math.Floor(sale.PremiumMultiply * quantity) : quantity;
    }

    /// <summary>What the sale's multiplier adds to the premium currency; 0 without a multiplying sale.</summary>
    public long GetBonusPremiumCurrency(Sale? sale, string? premiumCurrencySubtype)
    {
        if (sale == null || sale.PremiumMultiply <= 1 || Reward?.GetCurrencies().Get(premiumCurrencySubtype) is not { } currency)
        {
            return 0;
        }

        var quantity = currency.Quantity;
        return Math.Max((long)Math.Floor(sale.PremiumMultiply * quantity) - quantity, 0);
    }
}
