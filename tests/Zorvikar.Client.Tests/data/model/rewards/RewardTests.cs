/*
 * Checks how a reward is built from its document or from lists, and how it is scaled, divided,
 * doubled, filtered for display and protected. Most tests start from the "chest" document, which
 * has at least one part of every listed kind, so its quantities are the base for the expected
 * numbers. Multiply and Divide return a new reward, while DoubleRewards changes the one it is
 * called on. Read-only changes, unknown source numbers and missing random rewards are observed
 * through the world's log.
 */
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Rewards;

public sealed class RewardTests : IDisposable
{
    /// <summary>
    /// The quantities 5, 3, 7 and 2 differ from each other so that a mixed-up list shows in a
    /// failing test. Two carriers are needed to check the order in which they are repeated.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}}},
         "item": {"_subtypes": {"sword": {}}},
         "unit": {"_subtypes": {"footman": {}}},
         "cache": {"_subtypes": {"box": {}}},
         "carrier": {"_subtypes": {"hawk": {"name": "Hawk"}, "owl": {"name": "Owl"}}},
         "random_reward": {"_subtypes": {"lucky": {"chance": 0.25, "min_quantity": 1, "max_quantity": 3, "reward": {"hero_xp": 5}}}},
         "reward": {"_subtypes": {"chest": {
           "hero_xp": 10, "alliance_cache_xp": 4, "purchase_xp": 6, "vip_points": 8, "vip_seconds": 60, "carrier_limit": 1,
           "bonus_daily_reward": "bonus", "bonus_daily_days": 3, "battle_pass_points": 20, "battle_pass_premium": "season1",
           "currencies": [{"subtype": "gold", "quantity": 5}],
           "items": [{"subtype": "sword", "quantity": 3}],
           "units": [{"subtype": "footman", "quantity": 7}],
           "caches": [{"subtype": "box", "quantity": 2}],
           "carriers": [{"subtype": "hawk"}, {"subtype": "owl"}],
           "buffs": [{"subtype": "attack", "duration": 60}],
           "alliance_buffs": [{"subtype": "defense", "duration": 30}]}}}}
        """;

    private readonly ModelWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    [Fact]
    public void ARewardFromItsDocumentHoldsEveryPart()
    {
        var reward = Reward.Create("chest");

        Assert.Equal((10L, 4L, 6L, 8L, 60, 1), (reward.HeroXpGain, reward.AllianceCacheXpGain, reward.PurchaseXp, reward.VipPointsGain, reward.VipSecondsGain, reward.CarrierLimit));
        Assert.Equal(("bonus", 3, 20L, "season1"), (reward.BonusDailyReward, reward.BonusDailyDays, reward.GetBattlePassPoints(), reward.GetBattlePassPremium()));
        Assert.Equal(5, Assert.Single(reward.GetCurrencies()).Quantity);
        Assert.Equal(3, Assert.Single(reward.GetItems()).Quantity);
        Assert.Equal(7, Assert.Single(reward.GetUnits()).Quantity);
        Assert.Equal(2, Assert.Single(reward.GetCaches()).Quantity);
        Assert.Equal(new[] { "Hawk", "Owl" }, reward.GetCarriers().Select(carrier => carrier.Name));
        Assert.Equal(60, Assert.Single(reward.GetBuffs()).Duration);
        Assert.Equal(30, Assert.Single(reward.GetAllianceBuffs()).Duration);
    }

    /// <summary>
    /// The edits reach into the copy's currency, item, carrier list and plain values. The original
    /// keeps all of its own, so neither the lists nor the checked parts are shared.
    /// </summary>
    [Fact]
    public void MultiplyingByOneGivesAnIndependentCopy()
    {
        var reward = Reward.Create("chest");

        var copy = reward.Multiply(1);
        copy.GetCurrencies()[0].Set(99);
        copy.GetItems()[0].Quantity = 99;
        copy.GetCarriers().Clear();
        copy.HeroXpGain = 99;

        Assert.Equal((5L, 3, 2, 10L), (reward.GetCurrencies()[0].Quantity, reward.GetItems()[0].Quantity, reward.GetCarriers().Count, reward.HeroXpGain));
    }

    /// <summary>
    /// Plain amounts are multiplied by 3, including buff durations, the carrier limit and the bonus
    /// days, while the two text values are carried over as they are. Carriers have no quantity, so
    /// each is repeated in place: three Hawks, then three Owls.
    /// </summary>
    [Fact]
    public void MultiplyingScalesEveryAmountAndRepeatsEachCarrierAsSeparateCopies()
    {
        var reward = Reward.Create("chest");

        var tripled = reward.Multiply(3);

        Assert.Equal((15L, 9, 21L, 6), (tripled.GetCurrencies()[0].Quantity, tripled.GetItems()[0].Quantity, tripled.GetUnits()[0].Quantity, tripled.GetCaches()[0].Quantity));
        Assert.Equal((180, 90), (tripled.GetBuffs()[0].Duration, tripled.GetAllianceBuffs()[0].Duration));
        Assert.Equal((30L, 12L, 18L, 24L, 180, 3, 9, 60L), (tripled.HeroXpGain, tripled.AllianceCacheXpGain, tripled.PurchaseXp, tripled.VipPointsGain, tripled.VipSecondsGain, tripled.CarrierLimit, tripled.BonusDailyDays, tripled.GetBattlePassPoints()));
        Assert.Equal(("bonus", "season1"), (tripled.BonusDailyReward, tripled.GetBattlePassPremium()));
        Assert.Equal(new[] { "Hawk", "Hawk", "Hawk", "Owl", "Owl", "Owl" }, tripled.GetCarriers().Select(carrier => carrier.Name));
        // Distinct still finds six, so the repeats are separate carriers and not one object listed
        // three times. This differs from DoubleRewards.
        Assert.Equal(6, tripled.GetCarriers().Distinct().Count());
        Assert.Equal(5, reward.GetCurrencies()[0].Quantity);
    }

    /// <summary>
    /// Currency and item entries stay in their lists with quantity 0, so a list that is not empty
    /// does not mean there is something to give. Carriers are repeated zero times and disappear.
    /// </summary>
    [Fact]
    public void MultiplyingByZeroLeavesNothingToGive()
    {
        var none = Reward.Create("chest").Multiply(0);

        Assert.Equal((0L, 0, 0L), (none.GetCurrencies()[0].Quantity, none.GetItems()[0].Quantity, none.HeroXpGain));
        Assert.Empty(none.GetCarriers());
    }

    /// <summary>
    /// Dividing by 2 turns 5 gold into 2, 3 swords into 1, 10 hero XP into 5 and 3 days into 1. A
    /// negative divisor is accepted and flips the signs. Carriers cannot be split, so they are left
    /// out.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, 5L, 1)]
    [InlineData(-1, -5, -3, -10L, -3)]
    public void DividingTruncatesTowardZeroAndDropsTheCarriers(int divisor, long gold, int swords, long heroXp, int days)
    {
        var divided = Reward.Create("chest").Divide(divisor)!;

        Assert.Equal((gold, swords, heroXp, days), (divided.GetCurrencies()[0].Quantity, divided.GetItems()[0].Quantity, divided.HeroXpGain, divided.BonusDailyDays));
        Assert.Empty(divided.GetCarriers());
    }

    /// <summary>
    /// A divisor of 0 returns null instead of throwing, so callers have to check the result. A
    /// divisor of 1 keeps both carriers, unlike the other divisors tested.
    /// </summary>
    [Fact]
    public void DividingByZeroGivesNoReward()
    {
        Assert.Null(Reward.Create("chest").Divide(0));
        Assert.Equal(2, Reward.Create("chest").Divide(1)!.GetCarriers().Count);
    }

    /// <summary>
    /// Currencies, items, units, player buff durations and hero XP are doubled in place. VIP points
    /// stay at 8 and the alliance buff at 30.
    /// </summary>
    [Fact]
    public void DoublingChangesTheRewardItselfGivingCarriersAndCachesOnceMore()
    {
        var reward = Reward.Create("chest");
        var hawk = reward.GetCarriers()[0];

        reward.DoubleRewards();

        Assert.Equal((10L, 6, 14L, 120, 20L), (reward.GetCurrencies()[0].Quantity, reward.GetItems()[0].Quantity, reward.GetUnits()[0].Quantity, reward.GetBuffs()[0].Duration, reward.HeroXpGain));
        Assert.Equal(4, reward.GetCarriers().Count);
        // The carriers are appended after the existing two, so index 2 holds the very same Hawk
        // object as index 0.
        Assert.Same(hawk, reward.GetCarriers()[2]);
        // The cache is also listed twice as one object, so changing the quantity through one entry
        // changes the other.
        Assert.Same(reward.GetCaches()[0], reward.GetCaches()[1]);
        Assert.Equal((8L, 30), (reward.VipPointsGain, reward.GetAllianceBuffs()[0].Duration));
    }

    /// <summary>
    /// Marking the reward also marks its parts, which log an error on each change but still apply
    /// it: the sword goes from 3 to 4, then doubles to 8.
    /// </summary>
    [Fact]
    public void AReadOnlyRewardReportsChangesThroughItAndStillMakesThem()
    {
        var reward = Reward.Create("chest");
        reward.SetReadOnly(true);

        reward.GetItems()[0].Quantity = 4;
        reward.GetCaches()[0].Quantity = 1;
        reward.DoubleRewards();

        Assert.Equal(8, reward.GetItems()[0].Quantity);
        // The order matters: two direct edits first, then DoubleRewards reporting the reward
        // itself, its currency and its item.
        Assert.Equal(
            new[] { "This item is marked readonly!", "This cache is marked readonly!", "This reward is marked readonly!", "This currency is marked readonly!", "This item is marked readonly!" },
            world.Log.Errors);
        // A clone can be edited, and so can the item inside it, even when the source is read-only.
        Assert.False(reward.Clone().IsReadOnly());
        Assert.False(reward.Clone().GetItems()[0].IsReadOnly());
    }

    /// <summary>
    /// Items come before currencies in the display, whatever the document order. Player and
    /// alliance buffs share the type "buff", so one filter name keeps both. An empty filter means
    /// no filtering, not an empty result.
    /// </summary>
    [Fact]
    public void TheDisplayListsThePartsInOrderAndTheFilterKeepsOnlyTheNamedKinds()
    {
        var reward = Reward.Create("chest");

        var shown = reward.GetRewardables().Select(part => part.GetDocumentType());
        var buffsOnly = reward.GetRewardablesFiltered(["buff"]).Select(part => part.GetDocumentSubtype());

        Assert.Equal(new[] { "item", "currency", "cache", "unit", "carrier", "carrier", "buff", "buff" }, shown);
        Assert.Equal(new[] { "attack", "defense" }, buffsOnly);
        Assert.Equal(reward.GetRewardables().Count, reward.GetRewardablesFiltered([]).Count);
    }

    /// <summary>
    /// No copy is made of a list passed to Create, so later changes to it show in the reward. Type
    /// and subtype both fall back to "reward". An unknown subtype throws here, whereas
    /// RandomReward.Create logs and returns null.
    /// </summary>
    [Fact]
    public void ARewardOfListsHoldsThemThemselves()
    {
        var items = Reward.Create("chest").GetItems();

        var reward = Reward.Create(items);

        Assert.Same(items, reward.GetItems());
        Assert.Equal(("reward", "reward"), (reward.Type, reward.Subtype));
        Assert.Empty(reward.GetCurrencies());
        Assert.Throws<ArgumentException>(() => Reward.Create("missing_chest"));
    }

    /// <summary>
    /// A number without a known source maps to Unknown and logs one warning; the two known numbers
    /// log none.
    /// </summary>
    [Theory]
    [InlineData(17, RewardSource.Purchase)]
    [InlineData(99, RewardSource.System)]
    [InlineData(75, RewardSource.Unknown)]
    public void ASourceNumberTheClientDoesNotKnowIsUnknown(int code, RewardSource expected)
    {
        Assert.Equal(expected, Reward.GetRewardSource(code));
        Assert.Equal(expected == RewardSource.Unknown ? 1 : 0, world.Log.Warnings.Count);
    }

    [Fact]
    public void ARandomRewardCarriesItsChanceAndRangeAndAMissingOneIsLogged()
    {
        var lucky = RandomReward.Create("lucky")!;

        Assert.Equal((0.25, 1, 3, 5L), (lucky.Chance, lucky.MinQuantity, lucky.MaxQuantity, lucky.Reward!.HeroXpGain));
        Assert.Null(RandomReward.Create("unlucky"));
        Assert.Equal(new[] { "Missing random reward subtype: unlucky" }, world.Log.Errors);
    }
}
