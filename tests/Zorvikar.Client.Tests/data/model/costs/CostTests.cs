/*
 * Checks that taking a cost removes quantity times multiplier from the player's currencies and
 * records challenge points for counted ones. The constructor starts a session whose server config
 * names the counted currencies, then gives the player 1000 gold and 1000 wood. The tests call Take
 * and compare the remaining balance, the recorded points and the log.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Costs;

public sealed class CostTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}, "wood": {}}},
         "cost": {"_subtypes": {"currency": {"target_subtype": "gold", "quantity": 100}}}}
        """;

    private readonly ModelWorld world = new(Documents);
    private readonly FakePlayer player;

    public CostTests()
    {
        // Wood is listed twice on purpose: points are recorded once per listing, so one payment in
        // wood gives two entries. Gold is left out, so spending it records none.
        player = world.StartSession(config: Config("""{"game": {"spend_currency_subtypes": ["wood", "stone", "wood"]}}"""));
        player.CurrencySet.Add("gold", 1000);
        player.CurrencySet.Add("wood", 1000);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// At multiplier 20 the price is 2000 against 1000 held, and the balance stops at 0 instead of
    /// going negative or being refused.
    /// </summary>
    [Theory]
    [InlineData(1, 900)]
    [InlineData(3, 700)]
    [InlineData(0, 1000)]
    [InlineData(20, 0)]
    public void ACurrencyCostIsTakenMultiplierTimes(long multiplier, long left)
    {
        new Cost("currency", "gold", 100).Take(player, multiplier, ActionType.Upgrade, ActionLocation.Structure, null);

        Assert.Equal(left, player.CurrencySet.Quantity("gold"));
        Assert.Empty(player.ChallengePoints);
    }

    [Fact]
    public void SpendingACurrencyTheServerCountsEarnsPointsForEachTimeItIsListed()
    {
        // 50 taken twice is 100, and each of the two entries carries the full 100 rather than a
        // share of it.
        new Cost("currency", "wood", 50).Take(player, 2, ActionType.Buy, ActionLocation.Shop, null);

        Assert.Equal(900, player.CurrencySet.Quantity("wood"));
        Assert.Equal(new[] { (ChallengePoint.SpendCurrencies, 100L), (ChallengePoint.SpendCurrencies, 100L) }, player.ChallengePoints);
    }

    [Fact]
    public void ThePremiumCurrencyListedAsCountedEarnsPointsOfBothKinds()
    {
        // With wood as the premium currency, 100 times 3 gives one premium entry of 300 first,
        // followed by one counted entry of 300 per listing. The comparison includes that order.
        world.Services.AddService(new PremiumCurrency("wood"));

        new Cost("currency", "wood", 100).Take(player, 3, ActionType.SpeedUp, ActionLocation.SpeedUp, null);

        Assert.Equal(700, player.CurrencySet.Quantity("wood"));
        Assert.Equal(
            new[] { (ChallengePoint.SpendPremiumCurrency, 300L), (ChallengePoint.SpendCurrencies, 300L), (ChallengePoint.SpendCurrencies, 300L) },
            player.ChallengePoints);
    }

    [Fact]
    public void ACountedCurrencyTakenZeroTimesStillEarnsItsZeroPoints()
    {
        // 50 times 0 is 0, but the entries are still recorded, so anything counting entries sees
        // two.
        new Cost("currency", "wood", 50).Take(player, 0, ActionType.Buy, ActionLocation.Shop, null);

        Assert.Equal(new[] { (ChallengePoint.SpendCurrencies, 0L), (ChallengePoint.SpendCurrencies, 0L) }, player.ChallengePoints);
    }

    /// <summary>
    /// Kinds match by case, so "Currency" is as unknown as "unit". The 6 in the message is the
    /// quantity 2 times the multiplier 3.
    /// </summary>
    [Theory]
    [InlineData("Currency", "You cannot take the required cost of 6 x Currency gold")]
    [InlineData("unit", "You cannot take the required cost of 6 x unit gold")]
    public void AnUnknownKindTakesNothingAndIsLogged(string kind, string error)
    {
        var cost = new Cost(kind, "gold", 2);
        // Drops anything logged while the cost was built, so the error checked below comes from
        // Take.
        world.Log.Errors.Clear();

        cost.Take(player, 3, ActionType.Default, ActionLocation.Default, null);

        Assert.False(cost.IsCurrency());
        Assert.Equal(1000, player.CurrencySet.Quantity("gold"));
        Assert.Contains(error, world.Log.Errors);
    }

    [Fact]
    public void ACostDocumentConvertsToItsKindTargetAndQuantity()
    {
        var cost = (Cost?)world.Molds.GetMold<Zorvikar.Client.Data.Documents.Currencies.CostMold>("currency");

        Assert.Equal(("cost", "currency", "gold", 100L), (cost!.Type, cost.Subtype, cost.GetTargetSubtype(), cost.Quantity));
        // The cast runs a conversion operator, which has to accept a null document and return
        // null.
        Assert.Null((Cost?)(Zorvikar.Client.Data.Documents.Currencies.CostMold?)null);
    }

    private sealed class PremiumCurrency(string subtype) : ICostService
    {
        public string GetPremiumCurrencySubtype() => subtype;
    }

    /// <summary>
    /// Going through the JSON parser makes the tests depend on the real key path, game then
    /// spend_currency_subtypes.
    /// </summary>
    private static ServerConfig Config(string json)
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse(json));
        return config;
    }
}
