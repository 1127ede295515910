/*
 * Checks how reward entries are picked and ordered by a list of constraints. GetPrioritisedRewards
 * returns at most the given number of entries, serving the constraints in turn, while SortRewards
 * keeps all entries and moves the matching ones to the front. Entries come from rewards created
 * out of the documents below and are compared by subtype.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Rewards;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedRewardPrioritiesTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}, "wood": {"name": "Wood"}}},
         "item": {"_subtypes": {"potion": {"name": "Potion"}, "scroll": {"name": "Scroll"}}},
         "reward": {"_subtypes": {
           "chest": {"currencies": [{"subtype": "gold", "quantity": 5}, {"subtype": "wood", "quantity": 9}], "items": [{"subtype": "potion", "quantity": 1}]},
           "bag": {"items": [{"subtype": "scroll", "quantity": 2}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    private static List<string?> Subtypes(List<IRewardable> entries) => entries.ConvertAll(entry => entry.GetDocumentSubtype());

    [Fact]
    public void TheConstraintsPickInTheirOrderUpToTheAmount()
    {
        // The item constraint comes first and takes potion and scroll, which leaves one of the
        // three places for a currency.
        var chosen = SharedRewardUtils.GetPrioritisedRewards([Reward.Create("chest"), Reward.Create("bag")], [new ItemConstraint(), new CurrencyConstraint()], 3);

        Assert.Equal(3, chosen.Count);
        // The order within one constraint is not fixed, so the two items are sorted before
        // comparing, and either currency may fill the third place.
        Assert.Equal(["potion", "scroll"], Subtypes(chosen).Take(2).Order());
        Assert.Contains(Subtypes(chosen)[2], new[] { "gold", "wood" });
    }

    [Fact]
    public void NoAmountGivesNothingAndALargeOneTheVeryList()
    {
        var all = new List<IRewardable>(Reward.Create("chest").GetCurrencies());

        Assert.Empty(SharedRewardUtils.GetPrioritisedRewards(all, [new CurrencyConstraint()], 0));
        // When the amount covers the whole list, the caller gets the same list object back and not
        // a copy, so changing the result changes the input.
        Assert.Same(all, SharedRewardUtils.GetPrioritisedRewards(all, [new CurrencyConstraint()], 5));
        // Without constraints the entries are taken from the front of the list.
        Assert.Equal(["gold"], Subtypes(SharedRewardUtils.GetPrioritisedRewards(all, null, 1)));
    }

    [Fact]
    public void SortingPutsTheSelectedFirstAndKeepsEveryEntryOnce()
    {
        var reward = Reward.Create("chest");
        var all = new List<IRewardable>();
        all.AddRange(reward.GetCurrencies());
        all.AddRange(reward.GetItems());

        var sorted = SharedRewardUtils.SortRewards(all, [new ItemConstraint()]);

        // Gold and wood match no constraint and follow the potion in their earlier order.
        Assert.Equal(["potion", "gold", "wood"], Subtypes(sorted));
    }
}
