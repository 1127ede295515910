/*
 * Checks that ItemService rounds up when it turns a cost into a number of items, and that an item
 * without a usable price gives 0.
 */
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Services;

namespace Zorvikar.Client.Tests.Ui.Presentation.Services;

/// <summary>How many items a cost buys, from the item's price in the cost's currency.</summary>
public sealed class ItemServiceTests : IDisposable
{
    /// <summary>
    /// The item builder_30 has two alternative prices, 7 gold or 30 gems, so the lookup must go
    /// past the first entry to find gems.
    /// </summary>
    private const string Documents = """
        {"item": {"_subtypes": {
           "builder_30": {"item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 7}]},
                                         {"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 30}]}]},
           "builder_100": {"item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 100}]}]},
           "free": {}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// 100 gems at 30 each need 4 items, since 3 reach only 90, while a cost of 90 is met exactly
    /// by 3. In gold, 14 items at 7 reach 98, so 15 are needed. A missing currency, an item without
    /// costs and an unknown item all give 0.
    /// </summary>
    [Theory]
    [InlineData(100, "builder_30", "gems", 4)]
    [InlineData(90, "builder_30", "gems", 3)]
    [InlineData(100, "builder_100", "gems", 1)]
    [InlineData(30, "builder_100", "gems", 1)]
    [InlineData(100, "builder_30", "gold", 15)]
    [InlineData(100, "builder_100", "gold", 0)]
    [InlineData(100, "free", "gems", 0)]
    [InlineData(100, "unknown", "gems", 0)]
    public void TheCountIsTheFewestItemsWhosePriceReachesTheCost(long cost, string item, string currency, int expected)
    {
        Assert.Equal(expected, new ItemService().GetItemQuantityFromCost(cost, item, currency));
    }
}
