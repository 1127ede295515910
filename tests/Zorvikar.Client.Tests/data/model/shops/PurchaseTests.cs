/*
 * Checks the premium currency totals of a purchase under a sale, the battle pass test on offers,
 * and the casts from mold to model for orders, purchase levels and purchasable rewards. Purchases
 * are parsed from JSON, with WithPremium supplying a gem pack of a chosen size, and sales are
 * created directly with a multiplier.
 */
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Shops;

public sealed class PurchaseTests : IDisposable
{
    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The gems sit in the nested reward's currency list, which is where the purchase looks up its
    /// premium amount by subtype.
    /// </summary>
    private static Purchase WithPremium(long quantity) => ((Purchase?)Parse<PurchaseMold>(
        "{\"subtype\": \"gem_pack\", \"sku\": \"sku.gems\", \"tier\": 50, \"reward\": {\"subtype\": \"gem_pack\", \"currencies\": [{\"subtype\": \"gems\", \"quantity\": " + quantity + "}]}}"))!;

    /// <summary>
    /// The total is the quantity times the multiplier with the fraction cut off, and the bonus is
    /// the total minus the quantity. For 7 at 1.5, 10.5 becomes 10 and the bonus 3; for 3 at 1.25,
    /// 3.75 becomes 3 and no bonus is left. A multiplier of 0.5 does not lower the amount.
    /// </summary>
    [Theory]
    [InlineData(500, 1.5, 750, 250)]
    [InlineData(500, 1.0, 500, 0)]
    [InlineData(500, 0.5, 500, 0)]
    [InlineData(3, 1.25, 3, 0)]
    [InlineData(7, 1.5, 10, 3)]
    public void ASaleMultipliesThePremiumCurrencyRoundedDown(long quantity, double multiply, long total, long bonus)
    {
        var purchase = WithPremium(quantity);
        var sale = new Sale("sale", "gem_sale") { PremiumMultiply = multiply };

        Assert.Equal((total, bonus), (purchase.GetTotalPremiumCurrency(sale, "gems"), purchase.GetBonusPremiumCurrency(sale, "gems")));
        // The base amount is read without the sale, so it stays the same whichever multiplier
        // applies.
        Assert.Equal(quantity, purchase.GetPremiumCurrency("gems"));
    }

    /// <summary>
    /// A null sale gives a total of 0, not the 500 gems the pack holds, so the total cannot stand
    /// in for the base amount. A currency missing from the reward gives 0 in all three lookups
    /// instead of an error.
    /// </summary>
    [Fact]
    public void WithoutASaleOrThePremiumCurrencyThereIsNoTotal()
    {
        var purchase = WithPremium(500);
        var sale = new Sale("sale", "gem_sale") { PremiumMultiply = 2 };

        Assert.Equal((0L, 0L), (purchase.GetTotalPremiumCurrency(null, "gems"), purchase.GetBonusPremiumCurrency(null, "gems")));
        Assert.Equal((0L, 0L, 0L), (purchase.GetPremiumCurrency("gold"), purchase.GetTotalPremiumCurrency(sale, "gold"), purchase.GetBonusPremiumCurrency(sale, "gold")));
        Assert.Equal(("sku.gems", 50), (purchase.Sku, purchase.Tier));
    }

    /// <summary>
    /// The plain pack has no battle pass part, so the answer is false. The other names season_3,
    /// and nothing in the test starts that pass for the player, so it counts as inactive.
    /// </summary>
    [Fact]
    public void AnOfferUnlockingABattlePassThePlayerDoesNotRunIsInactive()
    {
        var plain = WithPremium(5);
        var pass = ((Purchase?)Parse<PurchaseMold>("""{"subtype": "pass_pack", "reward": {"subtype": "pass_pack", "battle_pass_premium": "season_3"}}"""))!;

        Assert.False(plain.ContainsInactiveBattlepassPremium);
        Assert.True(pass.ContainsInactiveBattlepassPremium);
    }

    /// <summary>
    /// The three records go through separate molds. Nested values are checked too: the level's
    /// reward, the purchasable reward, and the cost, whose target_subtype names the currency to pay
    /// with while its subtype is the general kind.
    /// </summary>
    [Fact]
    public void OrdersLevelsAndPurchasableRewardsKeepTheirRecords()
    {
        var order = ((Order?)Parse<OrderMold>("""
            {"target_purchase": "gem_pack", "currency": "USD", "uid": 55, "quantity": 1, "price": 499, "created_ts": 10, "finalized_ts": 20, "transaction_id": "t-1", "sku": "x"}
            """))!;
        var level = ((PurchaseLevel?)Parse<PurchaseLevelMold>("""{"xp_required": 1000, "reward": {"subtype": "lvl", "vip_points": 5}}"""))!;
        var reward = ((PurchasableReward?)Parse<PurchasableRewardMold>("""
            {"limit": 3, "purchased": 1, "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 10}], "reward": {"subtype": "r"}}
            """))!;

        Assert.Equal(("gem_pack", "USD", 55L, 1, 499, 10L, 20L, "t-1"), (order.TargetPurchase, order.Currency, order.UniqueId, order.Quantity, order.Price, order.CreatedTime, order.FinalizedTime, order.TransactionId));
        Assert.Equal((1000L, "lvl"), (level.XpRequired, level.Reward!.Subtype));
        Assert.Equal((3, 1, "gold", "r"), (reward.Limit, reward.Purchased, reward.GetCosts()[0].TargetSubtype, reward.Reward!.Subtype));
    }
}
