using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The carriers' active bonuses, "active_stats[]" as "slot.stat" by the carrier's place in "carrier_ids[]": kept on
/// the carriers of a march and of a rally's hall, where the client reads them back; one naming no carrier sent, or a
/// stat twice on one carrier, is refused.
/// </summary>
public sealed class ActiveStatsRulesTests : IAsyncLifetime
{
    private const string Gather = "/city/march?city_uid=5001&x=110&y=126&intent=8&unit_subtypes[]=infantry_t1&unit_quantities[]=50&carrier_ids[]=3&carrier_ids[]=2";
    private const string Rally = "/structure/rally?structure_uid=6201&x=40&y=41&seconds=300&carrier_ids[]=3&carrier_ids[]=2";

    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private PlayerState Player => server.World.FindPlayer(1001)!;

    [Theory]
    [InlineData(Gather)]
    [InlineData(Rally)]
    public async Task EachCarrierKeepsTheActiveBonusesSentForItsSlot(string command)
    {
        await using var client = await RuleCall.LogInAsync(server);
        PrepareRally();

        JsonObject reply = await client.SendAsync(command + "&active_stats[]=0.march_load_modifier&active_stats[]=1.march_speed_modifier&active_stats[]=0.march_unit_capacity");

        Assert.Equal("success", (string?)reply["type"]);
        JsonArray carriers = command == Gather ? Player.Copy()["marches"]![0]!["carriers"]!.AsArray() : Hall()["rally_assigned_carriers"]!.AsArray();
        Assert.Equal(
            [["march_load_modifier", "march_unit_capacity"], ["march_speed_modifier"]],
            carriers.Select(c => c!["active_stats"]!.AsArray().Select(s => (string)s!["target_subtype"]!).ToArray()));
    }

    [Theory]
    [InlineData(Gather, "2.march_load_modifier")] // no third carrier
    [InlineData(Gather, "march_load_modifier")] // no slot
    [InlineData(Gather, "0.")] // no stat
    [InlineData(Rally, "-1.march_load_modifier")]
    [InlineData(Rally, "0.march_load_modifier&active_stats[]=0.march_load_modifier")] // twice on one carrier
    public async Task AnActiveBonusOfNoCarrierSentIsRefusedAndNothingLeavesOrIsPaid(string command, string entry)
    {
        await using var client = await RuleCall.LogInAsync(server);
        PrepareRally();

        await client.SendRefusedAsync(command + "&active_stats[]=" + entry, 10003, Player);
    }

    // An officer of an alliance with an alliance hall and the rally's start cost.
    private void PrepareRally() => server.World.Update(Player, state =>
    {
        state["alliance"] = 77;
        state["alliance_rank"] = new JsonObject { ["type"] = "alliance_rank", ["subtype"] = "officer" };
        state["currencies"]!.AsArray().Add(new JsonObject { ["subtype"] = "currency8", ["quantity"] = 5000 });
        state["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 6201, ["level"] = 1, ["x"] = -4, ["y"] = 0 });
    });

    private JsonObject Hall() => Player.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => s["uid"]!.ToJsonString() == "6201");
}
