/*
 * Checks where an item can be obtained and what it costs in currency. The documents offer potion
 * through several kinds of source, next to entries that yield scroll or nothing and must be left
 * out. The constructor logs a player in, because objective sources also depend on the player's own
 * progress. Searches that find no documents, or get no callback, are checked through their null
 * result and the log.
 */
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedItemSourcesTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"currency3": {"name": "Food"}, "currency1": {"name": "Gems", "premium": true}}},
         "item": {"_subtypes": {"potion": {"name": "Potion",
            "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency3", "quantity": 5}, {"subtype": "item", "target_subtype": "scroll", "quantity": 1}]},
                           {"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 2}]}]},
           "scroll": {"name": "Scroll"}}},
         "reward": {"_subtypes": {"bag": {"items": [{"subtype": "potion", "quantity": 1}]}}},
         "objective": {"_subtypes": {
           "early": {"levels": [{"subtype": "e0"}, {"subtype": "e1", "reward": {"items": [{"subtype": "potion", "quantity": 1}]}}]},
           "late": {"levels": [{"subtype": "l0"}, {"subtype": "l1"}, {"subtype": "l2", "reward": {"items": [{"subtype": "potion", "quantity": 1}]}}]},
           "dry": {"levels": [{"subtype": "d0"}, {"subtype": "d1", "reward": {"items": [{"subtype": "scroll", "quantity": 1}]}}]}}},
         "trial": {"_subtypes": {"gather": {"max_progress": 5, "reward": {"items": [{"subtype": "potion", "quantity": 2}]}}, "hunt": {"max_progress": 5}}},
         "purchase": {"_subtypes": {"pack": {"reward": {"items": [{"subtype": "potion", "quantity": 9}]}}}},
         "supply_shop": {"_subtypes": {"market": {"supply_items": [{"target_subtype": "scroll"}, {"target_subtype": "potion"}, {"target_subtype": "potion"}]}}},
         "battle_pass": {"_subtypes": {"season": {"uid": 3, "tiers": [{"points_required": 0}, {"points_required": 10, "premium_reward": {"items": [{"subtype": "potion", "quantity": 1}]}}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;

    public SharedItemSourcesTests() => player = world.Login("""{"type": "player", "subtype": "player", "uid": 1, "realm": 5}""");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Flattens a group to one line, so a single comparison covers the kinds, their order and the
    /// sources inside them.
    /// </summary>
    private static List<string> Describe(List<ItemSourceGroup> groups) =>
        groups.ConvertAll(group => group.type + ": " + string.Join(", ", group.sourceSubtypes));

    /// <summary>
    /// Shows what is filtered: dry pays only scroll, hunt has no reward, and market appears once
    /// although it sells potion twice. The season counts through a premium reward alone. The bag
    /// reward holds potion too but forms no group.
    /// </summary>
    [Fact]
    public void TheSourcesOfAnItemAreGroupedByKindInTheirFixedOrder()
    {
        Assert.Equal(
            ["battle_pass: season", "objective: early, late", "purchase: pack", "supply_shop: market", "trial: gather"],
            Describe(SharedItemUtils.GetItemSourceGroups("potion")));
    }

    [Fact]
    public void AnObjectiveNoLongerYieldsTheItemOnceThePlayerIsPastTheLevelThatPaysIt()
    {
        var early = (Objective)world.Molds.GetMold<ObjectiveMold>("early")!;
        // Level 1 of early is the one that pays potion, so a player already at 1 can't earn it
        // there again. The late objective isn't held by the player and is still listed.
        early.Level = 1;
        player.AddObjective(early);

        Assert.Equal(["late"], SharedItemUtils.GetItemSourcesFromType<ObjectiveMold>(world.Molds, "potion", SharedItemUtils.GetObjectiveSources));
    }

    [Fact]
    public void ASearchWithoutDocumentsOfItsTypeOrWithoutACallbackGivesNone()
    {
        Assert.Null(SharedItemUtils.GetItemSourcesFromType<BattleChapterMissionMold>(world.Molds, "potion", SharedItemUtils.GetBattleChapterMissionSources));
        Assert.Null(SharedItemUtils.GetItemSourcesFromType<ObjectiveMold>(world.Molds, "potion", null));
        // The whole error list is compared, so the login and the searches must log nothing else,
        // and the messages must come in call order.
        Assert.Equal(["No molds found for specified mold type", "Get Item Sources delegate was null"], world.Log.Errors);
    }

    /// <summary>
    /// Potion has two prices: currency3 together with a scroll, or currency1. The scroll is an item
    /// cost and drops out, and only currency1 is marked premium in its document. The document and
    /// the created item go through separate overloads, which must agree.
    /// </summary>
    [Fact]
    public void TheCurrencyCostsOfAnItemAreItsCurrencyPricesAndThePremiumOnesThoseInAPremiumCurrency()
    {
        var mold = world.Molds.GetMold<ItemMold>("potion")!;
        var item = Item.CreateItem("potion")!;

        Assert.Equal(["currency3", "currency1"], SharedItemUtils.GetCurrencyCosts(mold).Select(cost => cost.target_subtype));
        Assert.Equal(["currency1"], SharedItemUtils.GetPremiumCurrencyCosts(mold).Select(cost => cost.target_subtype));
        Assert.Equal(["currency3", "currency1"], SharedItemUtils.GetCurrencyCosts(item).Select(cost => cost.TargetSubtype));
        Assert.Equal([2L], SharedItemUtils.GetPremiumCurrencyCosts(item).Select(cost => cost.Quantity));
    }

    /// <summary>
    /// Index 0 picks the first price with both its costs. There are two prices, so index 2 is just
    /// past the end and gives null with a warning instead of an exception.
    /// </summary>
    [Fact]
    public void ACostIndexOutsideThePricesGivesNoneWithAWarning()
    {
        var item = Item.CreateItem("potion")!;

        Assert.Equal(2, SharedItemUtils.GetCosts(item.ItemCosts, "potion", 0)!.Count);
        Assert.Null(SharedItemUtils.GetCosts(item.ItemCosts, "potion", 2));
        Assert.Contains("Invalid cost index", world.Log.Warnings);
    }
}
