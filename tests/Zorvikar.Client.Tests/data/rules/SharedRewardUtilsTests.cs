/*
 * Checks how rewards are merged, stripped of repeats, divided among rally members and reduced to
 * what a warlord box shows. The rewards come from the documents below, whose quantities are chosen
 * so that sums and remainders are easy to tell apart. Merging and dividing must leave the source
 * rewards unchanged, so several tests read the sources again afterwards. In some simple cases the
 * helpers return the input object itself.
 */
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedRewardUtilsTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}, "food": {"name": "Food"}}},
         "item": {"_subtypes": {"a": {"name": "A"}, "b": {"name": "B"}}},
         "carrier": {"_subtypes": {"ember": {"name": "Ember"}, "frost": {"name": "Frost"}}},
         "buff": {"_subtypes": {"haste": {"name": "Haste"}, "ward": {"name": "Ward"}}},
         "reward": {"_subtypes": {
           "big": {"hero_xp": 10, "currencies": [{"subtype": "gold", "quantity": 100}], "items": [{"subtype": "a", "quantity": 3}], "carriers": [{"subtype": "ember"}]},
           "small": {"currencies": [{"subtype": "gold", "quantity": 50}, {"subtype": "food", "quantity": 7}], "carriers": [{"subtype": "ember"}]},
           "a5": {"items": [{"subtype": "a", "quantity": 5}]},
           "a7": {"items": [{"subtype": "a", "quantity": 7}]},
           "rally": {"hero_xp": 100, "vip_seconds": 100, "currencies": [{"subtype": "gold", "quantity": 100}], "items": [{"subtype": "b", "quantity": 10}],
                     "buffs": [{"subtype": "haste", "duration": 100}, {"subtype": "ward", "permanent": true, "duration": 50}]}}}}
        """;

    private readonly ModelWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    [Fact]
    public void RewardsMergeIntoCopiesWithOneEntryPerSubtype()
    {
        var big = Reward.Create("big");
        var small = Reward.Create("small");

        var flat = SharedRewardUtils.GetFlattenedRewards([big, small]);

        // Gold is in both rewards and adds up, 100 + 50 = 150, while food is only in the small one
        // and keeps its 7.
        Assert.Equal([("gold", 150L), ("food", 7L)], flat.currencies!.Select(c => (c.Subtype, c.Quantity)));
        Assert.Equal(("a", 3), (flat.items![0].Subtype, flat.items[0].Quantity));
        Assert.Equal(10, flat.heroXpGain);
        // Carriers have no quantity in the documents, so each occurrence counts as one and two
        // embers give 2.
        Assert.Equal(("ember", 2), (flat.carriers![0].gameDataObject.Subtype, flat.carriers[0].quantity));
        // A kind that no reward contains stays null, not an empty list, so callers must check
        // before reading it.
        Assert.Null(flat.units);
        // If merging added into the first reward's own currency object, big would now hold 150.
        Assert.Equal((100L, 50L), (big.GetCurrencies()[0].Quantity, small.GetCurrencies()[0].Quantity));

        // Multiply changes the flattened reward in place, carriers and hero xp included: 2 becomes
        // 6, 150 becomes 450 and 10 becomes 30.
        flat.Multiply(3);

        Assert.Equal((6, 450L, 30L), (flat.carriers![0].quantity, flat.currencies![0].Quantity, flat.heroXpGain));
    }

    [Fact]
    public void OnlyExactRepeatsAreDroppedFromTheUniqueRewards()
    {
        // The second a5 repeats both subtype and quantity and is dropped. The a7 has the same
        // subtype but another quantity, so it stays and nothing is summed.
        var unique = SharedRewardUtils.GetAllUniqueRewards([Reward.Create("a5"), Reward.Create("a5"), Reward.Create("a7")]);

        Assert.Equal([5, 7], unique.items!.Select(item => item.Quantity));
    }

    [Fact]
    public void FlatteningAListLeavesTheCallersEntriesAsTheyAre()
    {
        var currencies = Reward.Create("big").GetCurrencies().Concat(Reward.Create("small").GetCurrencies()).ToList();

        var merged = SharedRewardUtils.FlattenCurrencyList(currencies);

        Assert.Equal([150L, 7L], merged.Select(c => c.Quantity));
        Assert.Equal([100L, 50L, 7L], currencies.Select(c => c.Quantity));
        var single = Reward.Create("a5").GetItems();
        // A list with a single entry has nothing to merge and comes back as the same object, so
        // the result is not always a new list.
        Assert.Same(single, SharedRewardUtils.FlattenItemList(single));
    }

    [Fact]
    public void ARallyRewardIsSharedWithTheRemainderForTheLeader()
    {
        var reward = Reward.Create("rally");

        // Ordinary members get the quotient and the leader gets what is left: 100 / 3 = 33, then
        // 100 - 2 * 33 = 34. For 10 items that makes 3 and 4, so all the shares add up to the full
        // reward.
        var share = SharedRewardUtils.Divide(reward, 3, false);
        var remainder = SharedRewardUtils.Divide(reward, 3, true);

        Assert.Equal((33L, 34L), (share.GetCurrencies()[0].Quantity, remainder.GetCurrencies()[0].Quantity));
        Assert.Equal((3, 4), (share.GetItems()[0].Quantity, remainder.GetItems()[0].Quantity));
        Assert.Equal((33L, 34L, 33, 34), (share.HeroXpGain, remainder.HeroXpGain, share.VipSecondsGain, remainder.VipSecondsGain));
        // Only the timed haste buff is divided, by its duration. The permanent ward is left out of
        // the share, which Assert.Single confirms.
        Assert.Equal(("haste", 33, 34), (Assert.Single(share.GetBuffs()).Subtype, share.GetBuffs()[0].Duration, remainder.GetBuffs()[0].Duration));
        Assert.Equal("rally", share.Subtype);
        // Dividing by one returns the reward itself and not a copy.
        Assert.Same(reward, SharedRewardUtils.Divide(reward, 1, false));
        Assert.Equal(100L, reward.GetCurrencies()[0].Quantity);
    }

    [Fact]
    public void LargeAmountsAreSharedWithoutRounding()
    {
        var reward = Reward.Create("rally");
        // This is 2^53 + 1, the first whole number a double cannot hold, so any detour through
        // floating point would lose the last unit.
        reward.HeroXpGain = 9_007_199_254_740_993;

        var remainder = SharedRewardUtils.Divide(reward, 2, true);

        // The amount is odd, so the leader's part is one more than the other half, and twice that
        // part less 1 must give back the exact total.
        Assert.Equal(reward.HeroXpGain, remainder.HeroXpGain * 2 - 1);
    }

    [Fact]
    public void AWarlordBoxShowsCarriersElseItems()
    {
        Assert.Equal(["ember", "a"], SharedRewardUtils.GetWarlordBoxRewards([Reward.Create("big"), Reward.Create("a5")])!.Take(2).Select(g => g.Subtype));
        // The small reward also holds currencies, but only its carrier is shown.
        Assert.Equal(["ember"], SharedRewardUtils.GetWarlordBoxRewards([Reward.Create("small")])!.Select(g => g.Subtype));
        // A reward with neither carriers nor items gives null, not an empty list.
        Assert.Null(SharedRewardUtils.GetWarlordBoxRewards([Reward.Create(new List<Zorvikar.Client.Data.Model.Currencies.Currency>())]));
    }
}
