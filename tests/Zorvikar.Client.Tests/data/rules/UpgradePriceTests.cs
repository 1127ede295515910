/*
 * Checks whether a player can pay, which event reports a shortfall, and how many gems a missing
 * currency costs. The constructor logs in the default player and collects the cost carried by each
 * insufficient-cost event; tests call world.Dispatch before reading that list. Amounts are
 * measured against what the default player holds, so the tests use either far larger costs or the
 * held quantity itself. The last test compares a ledger with the player's own currencies.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>The payment checks of upgrades and the premium price of what a player lacks.</summary>
public sealed class UpgradePriceTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}, "gems": {"premium": true}, "food": {}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly List<Cost> raised = [];

    public UpgradePriceTests()
    {
        world.Login();
        world.Events.InsufficientCostEvent += (_, args) => raised.Add(args.cost);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheFirstCostThatCannotBePaidRaisesOneEventAndNoneWithoutAsking()
    {
        var player = world.Session.GetPlayer()!;
        // The first cost can be paid, and the other two cannot. Checking stops at food, so the
        // later gold shortfall raises no event of its own.
        List<Cost> costs = [new("currency", "gold", 1), new("currency", "food", 10_000_000), new("currency", "gold", 999_999_999)];

        Assert.False(SharedUpgradeUtils.ValidateCosts(player, costs, false, 1));
        world.Dispatch();
        // Read after dispatching, so an event still waiting in the queue could not go unnoticed.
        Assert.Empty(raised);

        Assert.False(SharedUpgradeUtils.ValidateCosts(player, costs, true, 1));
        world.Dispatch();
        Assert.Equal([("food", 10_000_000L)], raised.Select(cost => (cost.TargetSubtype!, cost.Quantity)));
    }

    [Fact]
    public void APremiumCheckPassesNothingAndNamesWhatIsHeldWhenShort()
    {
        var player = world.Session.GetPlayer()!;
        var held = player.CurrencySet.Quantity(SharedCurrencyDefines.PremiumCurrencySubtype);

        // A price of 0 passes before the player is looked at, so even null is accepted.
        Assert.True(SharedUpgradeUtils.ValidatePremiumCosts(null, 0, true));
        Assert.False(SharedUpgradeUtils.ValidatePremiumCosts(player, held + 1, true));
        world.Dispatch();
        // The event carries the quantity the player holds, not the held + 1 that was asked for.
        Assert.Equal([(SharedCurrencyDefines.PremiumCurrencySubtype, held)], raised.Select(cost => (cost.TargetSubtype!, cost.Quantity)));
    }

    [Fact]
    public void ALedgerCoversCostsInTurnSoEachUnitOfCurrencyCountsOnce()
    {
        var player = world.Session.GetPlayer()!;
        // Starts from the player's currencies and is drawn down by each cost put to it, so several
        // costs can be priced together without counting the same gold twice.
        var ledger = new CurrencyTransaction(player.CurrencySet);
        var gold = player.CurrencySet.Quantity("gold");

        Assert.Equal(0, SharedUpgradeUtils.AddMissingCurrencyPremiumCost(ledger, new Cost("currency", "gold", gold), false));
        Assert.Equal(0, ledger.Quantity("gold"));
        // The ledger's gold is used up, but the same cost is still fully covered for the player,
        // so pricing through the ledger spends nothing.
        Assert.Equal(0, SharedUpgradeUtils.AddMissingCurrencyPremiumCost(player, new Cost("currency", "gold", gold), false));
        var gems = ledger.Quantity("gems");
        // Missing premium currency is priced one for one: everything in the ledger is used and the
        // 7 beyond it are the answer.
        Assert.Equal(7, SharedUpgradeUtils.AddMissingCurrencyPremiumCost(ledger, new Cost("currency", "gems", gems + 7), false));
        Assert.Equal(0, ledger.Quantity("gems"));
    }
}
