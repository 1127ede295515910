/*
 * Tests cost arithmetic and display: scaling costs, finding the first one a player cannot pay,
 * percentages, currency divisors, boosts and penalties, and modifier texts. The main theme is
 * rounding, which differs by helper: scaling rounds up, divisors and bonuses round down, and
 * percentages round halves to even. Divisors come from the session's server configuration, so
 * those cases call Configure first, while payment and buff cases log in a player.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Costs;

namespace Zorvikar.Client.Tests.Ui.Presentation.Costs;

public sealed class CostUtilsTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(3, 1.5, 5)]
    [InlineData(1, 1.5, 2)]
    [InlineData(50, 1.1, 55)]
    [InlineData(7, 0, 0)]
    [InlineData(10, 0.35, 4)]
    [InlineData(100, 1.15, 115)]
    public void MultiplyRoundsTheDecimalProductUp(long quantity, double modifier, long expected)
    {
        // The case of 50 × 1.1 shows why the product must be decimal: in binary floating point it
        // comes out slightly above 55 and rounding up would give 56. Ordinary fractions still go
        // up, so 3 × 1.5 = 4.5 becomes 5.
        var costs = new List<Cost> { new(Cost.CurrencyKind, "currency3", quantity) };

        costs.Multiply(modifier);

        Assert.Equal(expected, costs[0].Quantity);
    }

    [Fact]
    public void NoListIsMetAndHasNothingMissing()
    {
        // These are extension methods, so calling them on a null list is legal; no costs means
        // nothing to pay, even for a null player.
        List<Cost>? none = null;
        none.Multiply(2);

        Assert.Null(none.GetMissingCost(null, true));
        Assert.True(none.CheckCostsMet(null, true));
    }

    [Fact]
    public void TheFirstUnpaidCostIsMissingAndRaisesOneEventOnlyWhenAsked()
    {
        var player = world.Login();
        long held = player.CurrencySet.Quantity("gold");
        // The amounts are set around what the player holds: the first is expected to be
        // affordable, and the second and third exceed the holding by 1 and 2. Only the second may
        // be reported, as the search stops at the first shortfall.
        var costs = new List<Cost>
        {
            new(Cost.CurrencyKind, "gold", 1),
            new(Cost.CurrencyKind, "gold", held + 1),
            new(Cost.CurrencyKind, "gold", held + 2),
        };
        var raised = new List<Cost>();
        world.Events.InsufficientCostEvent += (_, args) => raised.Add(args.cost);

        Assert.Same(costs[1], costs.GetMissingCost(player, false));
        // Events are queued, so they have to be dispatched before the list can prove that the
        // silent call raised none.
        world.Dispatch();
        Assert.Empty(raised);
        Assert.False(costs.CheckCostsMet(player, true));
        world.Dispatch();
        Assert.Equal(held + 1, Assert.Single(raised).Quantity);
        // All three costs share kind and subtype, and the first match wins; the same subtype under
        // the item kind finds nothing.
        Assert.Same(costs[0], costs.GetCostTargetSubtype(Cost.CurrencyKind, "gold"));
        Assert.Null(costs.GetCostTargetSubtype(Cost.ItemKind, "gold"));
    }

    [Theory]
    [InlineData(1f, 8f, 12)]
    [InlineData(3f, 8f, 38)]
    [InlineData(5f, 10f, 50)]
    [InlineData(1f, 0f, 0)]
    [InlineData(1f, -4f, 0)]
    public void APercentageRoundsHalvesToEvenAndNoMaxIsZero(float current, float max, int expected)
    {
        // 1 of 8 is 12.5 and goes to 12, while 3 of 8 is 37.5 and goes to 38, both to the even
        // neighbour. A maximum of zero or less returns 0 and so avoids the division.
        Assert.Equal(expected, CostUtils.GetPercentage(current, max));
    }

    [Theory]
    [InlineData(1999, 1000, 1)]
    [InlineData(1999, 1, 1999)]
    [InlineData(999, 1000, 0)]
    public void ACurrencyShowsItsAmountOverItsDivisorRoundedDown(long quantity, int divisor, long shown)
    {
        // The placeholder is swapped in afterwards because the JSON's own braces would clash with
        // interpolation; the invariant culture keeps the number valid JSON.
        Configure("""{"client": {"currency3_divisor": DIVISOR}}""".Replace("DIVISOR", divisor.ToString(CultureInfo.InvariantCulture)));

        Assert.Equal(shown, CostUtils.GetVisualCurrencyQuantity("currency3", quantity));
        Assert.Equal(shown, CostUtils.GetVisualCurrencyQuantity(new LiteCurrency("currency3", quantity)));
        Assert.Equal(shown, CostUtils.GetVisualCurrencyQuantity(new Cost(Cost.CurrencyKind, "currency3", quantity)));
        // The divisor belongs to currencies, so an item cost with the same subtype shows its full
        // quantity.
        Assert.Equal(quantity, CostUtils.GetVisualCurrencyQuantity(new Cost(Cost.ItemKind, "currency3", quantity)));
    }

    [Fact]
    public void ARewardShowsAtLeastOneBeforeItsDivisor()
    {
        Configure("""{"client": {"currency3_divisor": 2}}""");
        var currency = Currency.Create("currency3", 0)!;

        // With a divisor of 2 an empty currency shows 0, and raising it to one first would not
        // change that, since 1 / 2 rounds down to 0.
        Assert.Equal(0, CostUtils.GetVisualQuantity(currency));
        Assert.Equal(1, CostUtils.GetVisualQuantity(new Buff("boost")));
        // An item with quantity 0 is still shown as 1, as is a buff, which has no divisor to bring
        // it down.
        Assert.Equal(1, CostUtils.GetVisualQuantity(new Item(world.Read<ItemMold>("""{"type": "item", "subtype": "grain", "quantity": 0}"""))));
        Assert.Equal(0, CostUtils.GetVisualQuantity(null));
        Assert.Equal(0, CostUtils.GetVisualCurrencyQuantity((string?)null, 5));
        // The calls above log exactly three errors between them, so a changed fallback that stays
        // silent, or logs more, is noticed here.
        Assert.Equal(3, world.Log.Errors.Count);
    }

    [Fact]
    public void ABoostTakesThePositiveBuffAndThePenaltyTheNegativeOneRoundedDown()
    {
        var player = world.Login();
        string stat = CurrencyTypeConverter.Get(CurrencyType.Food) + Currency.GenerateModifier;
        player.BuffManager.AddBuff(Buff.CreateBuff(stat, BuffSourceType.Item, 0, -0.1, 0, true), 1);
        player.BuffManager.AddBuff(Buff.CreateBuff(stat, BuffSourceType.Item, 0, 0.2, 0, true), 1);

        // The two buffs share one stat but are not netted: 15 × 0.2 gives 3, and 15 × -0.1 = -1.5
        // is rounded down to -2, away from zero.
        Assert.Equal(3, CostUtils.GetBoostBonus(CurrencyType.Food, 15));
        Assert.Equal(-2, CostUtils.GetPenalty(CurrencyType.Food, 15));
        // Tokens have no generate modifier, so the bonus is 0 and a warning is logged instead of
        // an exception being thrown.
        Assert.Equal(0, CostUtils.GetBoostBonus(CurrencyType.Tokens, 15));
        Assert.Contains(world.Log.Warnings, line => line.Contains("Tokens not mapped to generate modifier"));
    }

    [Theory]
    [InlineData("en-US", -0.15, "+ 15%")]
    [InlineData("en-US", 0.125, "+ 12.5%")]
    [InlineData("de-DE", 0.125, "+ 12,5%")]
    public void AModifierShowsAsAPositivePercentageInTheCurrentCulture(string culture, double modifier, string text)
    {
        var previous = CultureInfo.CurrentCulture;
        // The culture belongs to the running thread or async flow, so it is restored in the
        // finally block even when the assertion throws.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // The sign is dropped, so -0.15 reads "+ 15%", and the decimal separator follows the
            // culture.
            Assert.Equal(text, CostUtils.DisplayModifierAsPositiveDecimalPercentage(modifier));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    private void Configure(string json)
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse(json));
        world.Session.SetServerConfig(config);
    }
}
