using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Currencies;

/// <summary>Taking a cost from a player; the cost service is a session's, so these run without a game.</summary>
[Collection(DocumentTestCollection.Name)]
public sealed class CostTakeTests
{
    private readonly RecordingPlayer player = new();

    public CostTakeTests()
    {
        GameClient.Reset();
        // Without a game there are no currency documents to create a currency from, so the wallet is filled directly.
        player.CurrencySet.GetCurrencies().Add((Currency)Parse<CurrencyMold>("""{"subtype": "gold", "quantity": 1000}""")!);
        player.Inventory.AddItem(new Item("iron_ore", 10, 0));
    }

    [Theory]
    [InlineData(3, 700)]
    [InlineData(1, 900)]
    [InlineData(0, 1000)]
    [InlineData(20, 0)]
    public void ACurrencyCostIsTakenMultiplierTimesFromTheCurrencySet(long multiplier, long left)
    {
        using var log = LogCapture.Start();

        Cost("currency", "gold", 100).Take(player, multiplier, ActionType.Upgrade, ActionLocation.Structure, null);

        Assert.Equal(left, player.CurrencySet.Quantity("gold"));
        Assert.Empty(player.Points);
        Assert.Equal(["Failed to find IGameSession"], log.Errors);
    }

    [Fact]
    public void AnItemCostIsTakenFromTheStackOfLevelZero()
    {
        Cost("item", "iron_ore", 2).Take(player, 3, ActionType.Craft, ActionLocation.Forge, this);

        Assert.Equal(4, player.Inventory.Get("iron_ore", 0)!.Quantity);
        Assert.Equal(1000, player.CurrencySet.Quantity("gold"));
    }

    [Theory]
    [InlineData("unit", "footman", "You cannot take the required cost of 6 x unit footman")]
    [InlineData("Currency", "gold", "You cannot take the required cost of 6 x Currency gold")]
    public void AnyOtherKindOfCostIsLoggedAndTakesNothing(string kind, string target, string error)
    {
        using var log = LogCapture.Start();

        Cost(kind, target, 2).Take(player, 3, ActionType.Default, ActionLocation.Default, null);

        Assert.Equal([error], log.Errors);
        Assert.Equal(1000, player.CurrencySet.Quantity("gold"));
        Assert.Equal(10, player.Inventory.Get("iron_ore", 0)!.Quantity);
    }

    private static CostMold Cost(string kind, string target, long quantity) =>
        Parse<CostMold>($$"""{"subtype": "{{kind}}", "target_subtype": "{{target}}", "quantity": {{quantity}}}""");

    private sealed class RecordingPlayer() : Player(new CurrencySet(), new Inventory())
    {
        public List<(ChallengePoint Source, long Points)> Points { get; } = [];

        public override void AddChallengePoints(ChallengePoint source, long points, JsonGameMold? targetRace, string? activeTargetSubtype, string? realmWarMultiplierConfig, object? transaction) =>
            Points.Add((source, points));
    }
}
