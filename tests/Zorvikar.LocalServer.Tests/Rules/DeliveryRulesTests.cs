using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// A delivery of the first player, put in the second player's alliance, to the second player's city: the sender pays
/// each currency with its tax of 0.07, and on arrival the ally's city receives each less its tax.
/// </summary>
public sealed class DeliveryRulesTests : IAsyncLifetime
{
    private const string Delivery = "/city/march?city_uid=5001&x=140&y=160&intent=7&currency_subtypes[]=currency3&currency_quantities[]=";

    // The server's clock moves only when a test moves it to a stage's end.
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    public DeliveryRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        server.World.Update(Sender, state => state["alliance"] = 501);
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private PlayerState Sender => server.World.FindOrMakePlayer(1001)!;

    private PlayerState Ally => server.World.FindOrMakePlayer(1002)!;

    [Theory]
    [InlineData(100, 7)]
    [InlineData(1001, 71)]
    public async Task TheSenderPaysTheTaxAndTheAllyReceivesTheAmountLessTheTax(long sent, long tax)
    {
        await using var client = await RuleCall.LogInAsync(server);
        long held = Food(Sender);
        long allyHeld = Food(Ally);

        JsonObject reply = await client.SendAsync(Delivery + sent);
        Assert.True((string?)reply["type"] == "success", reply.ToJsonString());
        Assert.Equal(held - sent - tax, Food(Sender));
        clock.Advance(TimeSpan.FromSeconds((long)Sender.Copy()["marches"]![0]!["stage_complete_ts"]! - server.UnixNow));
        await server.SettleAsync();

        Assert.Equal(allyHeld + sent - tax, Food(Ally));
        JsonNode march = Sender.Copy()["marches"]![0]!;
        Assert.Equal((3L, 0), (Number(march["stage"]!), march["currencies"]!.AsArray().Count));
    }

    [Fact]
    public async Task ADeliveryOverTheMarchsCurrencyCapacityIsRefused()
    {
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendRefusedAsync(Delivery + 5001, 10051, Sender);
    }

    private static long Food(PlayerState player) =>
        player.Copy()["currencies"]!.AsArray().OfType<JsonObject>().Where(c => (string?)c["subtype"] == "currency3").Select(c => Number(c["quantity"]!)).Single();

    private static long Number(JsonNode node) => long.Parse(node.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
}
