using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The claims of daily trials and of the milestone chests on the trials' bar, on the server's copy of a player who
/// holds only the trials of a new player: the chests the client makes from their definitions are the server's too,
/// and pay what the definitions give.
/// </summary>
public sealed class DailyTrialClaimRulesTests : IAsyncLifetime
{
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    public DailyTrialClaimRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        // A new player's record: one finished trial and none of the chests.
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["daily_trials"] = new JsonArray(
            new JsonObject
            {
                ["subtype"] = "gather_food", ["progress"] = 100L, ["claimed"] = false, ["contribute_to_claimed"] = true,
                ["reward"] = new JsonObject { ["currencies"] = new JsonArray(new JsonObject { ["subtype"] = "currency4", ["quantity"] = 250L }) },
            }));
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private PlayerState Player => server.World.FindPlayer(1001)!;

    [Fact]
    public async Task ATrialClaimedOpensTheFirstChestWhichPaysItsDefinitionsReward()
    {
        await using var client = await RuleCall.LogInAsync(server);
        long food = Player.CurrencyQuantity("currency3");

        Assert.Null(RuleCall.Error(await client.SendAsync("/player/claim_daily_trial?trial_subtype=gather_food&double=0")));
        Assert.Equal((1L, false), Trial("claim_trials_1"));
        Assert.Equal((1L, false), Trial("claim_trials_2"));

        Assert.Null(RuleCall.Error(await client.SendAsync("/player/claim_daily_trial?trial_subtype=claim_trials_1&double=0")));

        Assert.Equal((1L, true), Trial("claim_trials_1"));
        Assert.Equal(food + 200, Player.CurrencyQuantity("currency3"));
        // A chest claimed is no trial claimed: the count and the next chest stay.
        Assert.Equal(1L, Counter("daily_trials_claimed"));
        Assert.Equal((1L, false), Trial("claim_trials_2"));
    }

    // A chest not reached, or claimed already, is refused and changes nothing.
    [Theory]
    [InlineData("", "claim_trials_1")]
    [InlineData("", "claim_trials_2")]
    [InlineData("gather_food", "gather_food")]
    // A trial of the data set the record does not hold yet stands, as the client lists it, at no progress.
    [InlineData("", "find_device")]
    [InlineData("", "no_such_trial")]
    public async Task AClaimTheCopyDoesNotAllowIsRefusedWithoutAChange(string first, string refused)
    {
        await using var client = await RuleCall.LogInAsync(server);
        if (first.Length > 0)
        {
            Assert.Null(RuleCall.Error(await client.SendAsync("/player/claim_daily_trial?double=0&trial_subtype=" + first)));
        }

        await client.SendRefusedAsync("/player/claim_daily_trial?double=0&trial_subtype=" + refused, 10051, Player);
    }

    [Fact]
    public async Task CollectingTheDailyRewardFinishesTheTrialOfCollectingIt()
    {
        await using var client = await RuleCall.LogInAsync(server);
        Assert.Equal((0L, false), Trial("collect_daily_reward"));

        Assert.Null(RuleCall.Error(await client.SendAsync("/player/collect_daily")));

        Assert.Equal((1L, false), Trial("collect_daily_reward"));
        Assert.Null(RuleCall.Error(await client.SendAsync("/player/claim_daily_trial?trial_subtype=collect_daily_reward&double=0")));
        Assert.Equal((1L, true), Trial("collect_daily_reward"));
    }

    private (long Progress, bool Claimed) Trial(string subtype)
    {
        JsonObject? trial = Player.Copy()["daily_trials"]!.AsArray().OfType<JsonObject>().FirstOrDefault(t => (string?)t["subtype"] == subtype);
        return trial is null ? (0L, false) : (Number(trial["progress"]), trial["claimed"] is JsonValue done && (bool)done);
    }

    private long Counter(string subtype) =>
        Number(Player.Copy()["counters"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == subtype)["quantity"]);

    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), CultureInfo.InvariantCulture);
}
