/*
 * Checks how many gems it takes to finish a structure or research level at once when VIP seconds
 * come off its time. Login installs a cost service and then logs in a player whose VIP expiry the
 * test picks, after which the static SharedUpgradeUtils is asked for prices, mostly without being
 * handed that player. UseVip therefore has to run before a price is read, and Dispose turns the
 * VIP answer off again while the world still exists.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>The price of finishing a structure or research at once when the player's VIP finishes part of it for free.</summary>
public sealed class UpgradeVipPriceTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    // A minute of time costs one gem; each missing scroll five.
    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"premium": true}, "gold": {}}},
         "item": {"_subtypes": {
           "speedup_1m": {"category": {"subtype": "category_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 1}]}]},
           "scroll": {"item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 5}]}]}}},
         "structure": {"_subtypes": {"forge": {"levels": [{"subtype": "g0"},
           {"subtype": "g1", "upgrade_cost": 120, "costs": [{"subtype": "item", "target_subtype": "scroll", "quantity": 3}]}]}}},
         "research": {"_subtypes": {"metallurgy": {"levels": [{"subtype": "m0"},
           {"subtype": "m1", "upgrade_cost": 120, "costs": [{"subtype": "item", "target_subtype": "scroll", "quantity": 2}, {"subtype": "item", "target_subtype": "scroll", "quantity": 0}]}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);

    public void Dispose()
    {
        UseVip(false);
        world.Dispose();
    }

    /// <summary>
    /// Three scrolls at 5 gems make 15 in both cases. With VIP running, 130 free seconds cover all
    /// 120; once it has expired, 120 - 30 leaves 90 seconds, charged as 2 whole gems, so 17.
    /// </summary>
    [Theory]
    [InlineData(Now + 3600, 15, 15)]
    [InlineData(Now - 1, 17, 25)]
    public void VipSecondsBeyondTheDurationLeaveOnlyTheResourcesToPay(long vipExpires, long instant, long remaining)
    {
        // VIP finishes 30 + 100 seconds of the two minutes while it runs, 30 once it has run out.
        Login(vipExpires);

        Assert.Equal(instant, SharedUpgradeUtils.GetPremiumCurrencyUpgradeCost(SharedUpgradeUtils.GetStructureLevel("forge", 1)));
        // With -1 as the remaining time the price equals that of the level's own 120 seconds,
        // while 600 gives 10 gems for time plus 15 for scrolls.
        Assert.Equal(instant, SharedUpgradeUtils.GetStructurePremiumCurrencyUpgrade("forge", 1, -1));

        // Ten minutes still to run are priced in full, or not at all when VIP covers the whole upgrade.
        Assert.Equal(remaining, SharedUpgradeUtils.GetStructurePremiumCurrencyUpgrade("forge", 1, 600));
    }

    [Fact]
    public void AResearchIsPricedOnItsTimeAndTheCostsItNeeds()
    {
        Login(Now - 1);

        // The 90 seconds left after the base 30 cost 2 gems and two scrolls cost 10; the scroll
        // entry with quantity 0 adds nothing.
        Assert.Equal(2 + 10, SharedUpgradeUtils.GetPremiumCurrencyResearch("metallurgy", 1));
        Assert.Equal(0, SharedUpgradeUtils.GetPremiumCurrencyResearch("metallurgy", 7));
    }

    [Fact]
    public void WithoutACostServiceAStructureCannotBePaidAtOnce()
    {
        var player = Login(Now + 3600);
        // 100 gems are well above the price of 15, so the second answer turns on the missing
        // service and not on the balance.
        player.CurrencySet.Add("currency1", 100);

        Assert.True(SharedUpgradeUtils.ValidatePremiumCosts(player, "forge", 1, false));
        world.RemoveService<ICostService>();
        Assert.False(SharedUpgradeUtils.ValidatePremiumCosts(player, "forge", 1, false));
    }

    private Player Login(long vipExpires)
    {
        UseVip(true);
        // 100 points just reach vip_1, whose 100 instant seconds join the base 30 until the expiry
        // time.
        return world.Login($$"""
            {"type": "player", "subtype": "player", "uid": 1, "realm": 5, "vip_points": 100, "vip_expire_ts": {{vipExpires}}, "vip_complete_base": 30,
             "vip_levels": [{"subtype": "vip_0"}, {"subtype": "vip_1", "points_required": 100, "instant_finish_seconds": 100}]}
            """);
    }

    private void UseVip(bool on)
    {
        // The previous service is removed before its successor is added, and Init runs after the
        // swap so that it works with the new one.
        world.RemoveService<ICostService>();
        world.Services.AddService<ICostService>(new Vip(on));
        SharedCostDefines.Init(world.Session);
    }

    private sealed class Vip(bool on) : ICostService
    {
        public string GetPremiumCurrencySubtype() => "currency1";

        public bool OptimalInstantVip() => on;
    }
}
