/*
 * Checks what CostMold.Take removes from a player and which challenge points it earns. The
 * constructor builds a game with two currencies, starts a session that names gems as premium and
 * makes that game current, since Take is not handed a session and looks for one itself. Each test
 * then takes a cost and compares the balances and points on the fake player. Tests about
 * currencies counted by the server first give the session a config.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Data.Documents.Currencies;

/// <summary>Taking a cost from a player of a running game whose session knows the premium currency.</summary>
public sealed class CostTakeTests
{
    /// <summary>
    /// Held by the test class and also made current through GameClient, where Take finds the
    /// session.
    /// </summary>
    private readonly GameManager game = new();
    private readonly FakePlayer player = new();
    private readonly Session session;

    /// <summary>
    /// The registry is filled before documents are loaded with it, and the session is started
    /// before the game becomes current. The player begins with 1000 gold, 100 gems and 10 iron ore,
    /// and the expected numbers in the tests count down from these.
    /// </summary>
    public CostTakeTests()
    {
        TestRegistry.FillServerRegistry(Registry);
        game.SetMoldManager(DocumentFiles.Loaded("""{"currency": {"_subtypes": {"gold": {}, "gems": {}}}}""", null, Registry));
        var services = new ServicesContainer();
        services.AddService(new PremiumCurrency("gems"));
        session = new Session(player, services);
        SessionStart.Start(game, session);
        GameClient.SetManager(game);
        player.CurrencySet.Add("gold", 1000);
        player.CurrencySet.Add("gems", 100);
        player.Inventory.AddItems([Parse<ItemMold>("""{"subtype": "iron_ore", "quantity": 10}""")]);
    }

    /// <summary>
    /// The amount is quantity times multiplier: 3 x 100 leaves 700 of 1000. With 20 the cost of
    /// 2000 exceeds the balance, which stops at 0 instead of going negative. Gold is neither
    /// premium nor listed by a config, so no points are earned.
    /// </summary>
    [Theory]
    [InlineData(3, 700)]
    [InlineData(1, 900)]
    [InlineData(0, 1000)]
    [InlineData(20, 0)]
    public void ACurrencyCostIsTakenMultiplierTimesFromTheCurrencySet(long multiplier, long left)
    {
        Cost("currency", "gold", 100).Take(player, multiplier, ActionType.Upgrade, ActionLocation.Structure, null);

        Assert.Equal(left, player.CurrencySet.Quantity("gold"));
        Assert.Empty(player.ChallengePoints);
    }

    /// <summary>
    /// Points equal the amount taken, 3 x 10 = 30. A multiplier of 0 takes nothing but still
    /// records an entry of 0 points.
    /// </summary>
    [Theory]
    [InlineData(3, 70, 30)]
    [InlineData(0, 100, 0)]
    public void SpendingThePremiumCurrencyEarnsItsAmountInChallengePoints(long multiplier, long left, long points)
    {
        Cost("currency", "gems", 10).Take(player, multiplier, ActionType.SpeedUp, ActionLocation.SpeedUp, null);

        Assert.Equal(left, player.CurrencySet.Quantity("gems"));
        Assert.Equal([(ChallengePoint.SpendPremiumCurrency, points)], player.ChallengePoints);
    }

    /// <summary>
    /// Gold stands twice in the list, so spending 2 x 100 earns 200 points twice. The listed gems
    /// earn nothing because they are not what was spent.
    /// </summary>
    [Fact]
    public void SpendingACurrencyTheServerCountsEarnsPointsForEachTimeItIsListed()
    {
        session.Config = new ServerConfig();
        SharedJsonConfig.Parse(session.Config, JsonNode.Parse("""{"game": {"spend_currency_subtypes": ["gold", "gems", "gold"]}}"""));

        Cost("currency", "gold", 100).Take(player, 2, ActionType.Buy, ActionLocation.Shop, null);

        Assert.Equal(800, player.CurrencySet.Quantity("gold"));
        Assert.Equal([(ChallengePoint.SpendCurrencies, 200L), (ChallengePoint.SpendCurrencies, 200L)], player.ChallengePoints);
    }

    /// <summary>
    /// The two kinds are recorded in a fixed order, premium first, and both are recorded even when
    /// the amount is 0.
    /// </summary>
    [Theory]
    [InlineData(2, 20)]
    [InlineData(0, 0)]
    public void ThePremiumCurrencyListedByTheServerEarnsPointsOfBothKinds(long multiplier, long points)
    {
        session.Config = new ServerConfig();
        SharedJsonConfig.Parse(session.Config, JsonNode.Parse("""{"game": {"spend_currency_subtypes": ["gems"]}}"""));

        Cost("currency", "gems", 10).Take(player, multiplier, ActionType.SpeedUp, ActionLocation.SpeedUp, null);

        Assert.Equal([(ChallengePoint.SpendPremiumCurrency, points), (ChallengePoint.SpendCurrencies, points)], player.ChallengePoints);
    }

    /// <summary>
    /// The player is passed in directly, so the balance still drops from 100 to 90. Without a
    /// session the premium currency cannot be known, hence no points and one error.
    /// </summary>
    [Fact]
    public void WithoutASessionTheCurrencyIsTakenAndTheMissingSessionLogged()
    {
        GameClient.DisposeGameManager();
        using var log = LogCapture.Start();

        Cost("currency", "gems", 10).Take(player, 1, ActionType.SpeedUp, ActionLocation.SpeedUp, null);

        Assert.Equal(90, player.CurrencySet.Quantity("gems"));
        Assert.Empty(player.ChallengePoints);
        Assert.Equal(["Failed to find IGameSession"], log.Errors);
    }

    /// <summary>
    /// 3 x 2 ore leaves 4 of 10. The last argument is an object here instead of null, and the item
    /// is taken all the same.
    /// </summary>
    [Fact]
    public void AnItemCostIsTakenFromTheStackOfLevelZero()
    {
        Cost("item", "iron_ore", 2).Take(player, 3, ActionType.Craft, ActionLocation.Forge, this);

        Assert.Equal(4, player.Inventory.Get("iron_ore", 0)!.Quantity);
        Assert.Equal(1000, player.CurrencySet.Quantity("gold"));
    }

    /// <summary>
    /// "Currency" with a capital is refused as well, so the kind is matched by case. The message
    /// states the multiplied amount, 2 x 3 = 6, and the balances stay at their starting values.
    /// </summary>
    [Theory]
    [InlineData("unit", "footman", "You cannot take the required cost of 6 x unit footman")]
    [InlineData("Currency", "gems", "You cannot take the required cost of 6 x Currency gems")]
    public void AnyOtherKindOfCostIsLoggedAndTakesNothing(string kind, string target, string error)
    {
        using var log = LogCapture.Start();

        Cost(kind, target, 2).Take(player, 3, ActionType.Default, ActionLocation.Default, null);

        Assert.Equal([error], log.Errors);
        Assert.Equal((1000L, 100L), (player.CurrencySet.Quantity("gold"), player.CurrencySet.Quantity("gems")));
        Assert.Equal(10, player.Inventory.Get("iron_ore", 0)!.Quantity);
        Assert.Empty(player.ChallengePoints);
    }

    /// <summary>
    /// With two dollar signs only double braces insert values, so the single braces remain JSON.
    /// The quantity is written without quotes and is read as a number.
    /// </summary>
    private static CostMold Cost(string kind, string target, long quantity) =>
        Parse<CostMold>($$"""{"subtype": "{{kind}}", "target_subtype": "{{target}}", "quantity": {{quantity}}}""");

    /// <summary>
    /// Answers the one question Take needs from the cost service: which currency subtype counts as
    /// premium.
    /// </summary>
    private sealed class PremiumCurrency(string subtype) : ICostService
    {
        public string GetPremiumCurrencySubtype() => subtype;
    }

    private sealed class Session(IPlayer player, ServicesContainer services) : IPlayerSession
    {
        public bool IsDisposed => false;

        public IPlayer? GetPlayer() => player;

        /// <summary>
        /// Null until a test sets it. GetServerConfig reads it on each call, so a config assigned
        /// after the session has started still takes effect.
        /// </summary>
        public ServerConfig? Config { get; set; }

        public ServicesContainer? GetServices() => services;

        public ServerConfig? GetServerConfig() => Config;
    }
}
