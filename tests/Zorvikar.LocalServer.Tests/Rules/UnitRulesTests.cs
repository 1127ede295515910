/*
 * Sends troop commands to a running server as the client would and checks both the reply and the
 * player state the server then holds. xUnit builds a new instance for each test case, so each gets
 * its own server and hand-moved clock, starting from the same figures. InitializeAsync starts the
 * server, the test logs a client in, and City, Held and CityUnits read player 1001's state between
 * commands. The expected numbers rest on the data set: 200 infantry_t1 in the city, 10000 of
 * currency3, and the contents of structures 6004, 6006, 6018 and 6019.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>Training, collection and discards on the server clock against the data set's player.</summary>
public sealed class UnitRulesTests : IAsyncLifetime
{
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    /// <summary>
    /// The field initialiser of clock runs before this constructor, so the server is built on the
    /// same clock that the tests advance.
    /// </summary>
    public UnitRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private PlayerState Player => server.World.FindPlayer(1001)!;

    /// <summary>
    /// Evaluated again at each use, so an assertion written after a command reads the state as it
    /// stands then. Keeping the object in a local across a command would risk comparing old
    /// figures.
    /// </summary>
    private JsonObject City => Player.Copy()["cities"]![0]!.AsObject();

    /// <summary>
    /// Adds up the quantities of the unit stacks inside one structure. A structure without a units
    /// list counts as 0, while a uid that is missing or listed twice makes Single throw and fails
    /// the test.
    /// </summary>
    private long Held(long uid) =>
        City["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == uid)["units"]?.AsArray().Sum(u => (long)u!["quantity"]!) ?? 0;

    /// <summary>
    /// Counts the troops standing in the city itself, apart from those Held finds inside
    /// structures. A subtype with no stack gives 0 instead of failing.
    /// </summary>
    private long CityUnits(string subtype) =>
        City["units"]!.AsArray().Where(u => (string?)u!["subtype"] == subtype).Sum(u => (long)u!["quantity"]!);

    /// <summary>
    /// Several quantities sit one past a limit: 102 where 6004 takes 101, 7 where 6006 holds 6, 201
    /// where the city has 200, 61 where the shelter has room for 60, and 41 where it holds 40. A
    /// change to the data set's figures therefore has to be carried into these rows. Code 10003
    /// answers a zero or absent quantity, and 10051 answers well-formed orders that the state does
    /// not allow. The %5B%5D in the queries is an encoded [] that marks list parameters.
    /// </summary>
    [Theory]
    [InlineData("/structure/produce_multi?structure_uid=6004&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=102", 10051)]
    [InlineData("/structure/produce_multi?structure_uid=6004&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=0", 10003)]
    [InlineData("/structure/produce_multi?structure_uid=6004&unit_subtypes%5B%5D=infantry_t1", 10003)]
    [InlineData("/structure/produce_multi?structure_uid=6003&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=1", 10051)]
    [InlineData("/structure/produce_multi?structure_uid=6006&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=7", 10051)]
    [InlineData("/city/collect_produced_units?city_uid=5001&productionqueue_subtype=unit1", 10051)]
    [InlineData("/city/discard?city_uid=5001&unit_subtype=infantry_t1&quantity=201", 10051)]
    [InlineData("/city/recall?city_uid=5001&x=1&y=1", 10051)]
    [InlineData("/city/dismiss?city_uid=5001&target_uid=1004", 10051)]
    [InlineData("/structure/shelter_multi?structure_uid=6006&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=1", 10051)]
    [InlineData("/structure/shelter_multi?structure_uid=6019&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=61", 10051)]
    [InlineData("/structure/unshelter_multi?structure_uid=6019&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=41", 10051)]
    public async Task ABadTroopCommandIsRefusedWithItsCodeAndChangesNothing(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendRefusedAsync(call, code, Player);
    }

    [Fact]
    public async Task TrainedTroopsArePushedWhenTheirTimeHasComeAndWaitToBeCollected()
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal("success", (string?)(await client.SendAsync("/structure/produce_multi?structure_uid=6004&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=10"))["type"]);
        // Ten infantry_t1 at 20 each take 200, and the price is gone as soon as the order is
        // accepted, before any troop is finished.
        Assert.Equal(10000 - 200, Player.CurrencyQuantity("currency3"));
        // The clock moves only through Advance, so UnixNow still has the value it had when the
        // order was handled and the sum can be exact: 300 seconds for ten troops.
        Assert.Equal(server.UnixNow + 300, (long)City["production_queues"]![0]!["finish_ts"]!);
        // One second short of the finish time nothing may be pending. Together with the single
        // second added below, this pins delivery to second 300 exactly.
        clock.Advance(TimeSpan.FromSeconds(299));
        await server.SettleAsync();
        Assert.Empty(server.PendingEventKeys(1001));

        // No command comes: the server's clock delivers the troops at their time.
        clock.Advance(TimeSpan.FromSeconds(1));
        await server.SettleAsync();
        JsonObject batch = await client.ReceiveAsync();

        // The troops, then the record the inbox files of the queue's end, in one batch.
        JsonArray events = batch["data"]!["events"]!.AsArray();
        Assert.Equal(["player_production", "player_notification"], events.Select(e => (string?)e!["type"]));
        JsonNode pushed = events[0]!;
        Assert.Equal(("unit1", 5001L, 10L), ((string?)pushed["data"]!["production_queue_subtype"], (long)pushed["data"]!["city_uid"]!, (long)pushed["data"]!["city_unit"]!["quantity"]!));
        JsonNode record = events[1]!["data"]!["notification"]!;
        Assert.Equal("progress", (string?)record["subtype"]);
        Assert.Equal([("source", "production_complete"), ("city_uid", "5001"), ("productionqueue_subtype", "unit1"), ("last_unit_subtype", "infantry_t1")],
            record["data"]!.AsArray().Select(p => ((string)p!["key"]!, (string)p["value"]!)));
        // The pushed record must match the last one stored with the player, character for
        // character, so a client that loads its inbox later sees the same notification.
        Assert.Equal(record.ToJsonString(), Player.Copy()["notifications"]!.AsArray().Last()!.ToJsonString());
        // Both events are still pending although the client has received the batch, so receiving
        // alone does not clear them. The city also still has its 200 troops, because finished ones
        // wait in the queue until they are collected.
        Assert.Equal(2, server.PendingEventKeys(1001).Count);
        Assert.Equal(200, CityUnits("infantry_t1"));

        Assert.Equal("success", (string?)(await client.SendAsync("/city/collect_produced_units?city_uid=5001&productionqueue_subtype=unit1"))["type"]);
        Assert.Equal(210, CityUnits("infantry_t1"));
        // Collecting empties the list but leaves the queue entry in place, so index 0 still exists
        // here.
        Assert.Empty(City["production_queues"]![0]!["collectable_units"]!.AsArray());
    }

    [Fact]
    public async Task AnOrderFillsThePlacesOfTheBarracksAndTheQueueCapacityOfItsLevel()
    {
        await using var client = await RuleCall.LogInAsync(server);

        // The barracks' 100 places and its level's capacity stat of 1, as the client counts them.
        Assert.Equal("success", (string?)(await client.SendAsync("/structure/produce_multi?structure_uid=6004&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=101"))["type"]);

        Assert.Equal(101, (long)City["production_queues"]![0]!["units"]![0]!["quantity"]!);
    }

    [Fact]
    public async Task EachCentresHealTakesItsOwnWoundedIntoTheHospitalQueue()
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal("success", (string?)(await client.SendAsync("/structure/produce_multi?structure_uid=6006&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=6"))["type"]);
        Assert.Equal("success", (string?)(await client.SendAsync("/structure/produce_multi?structure_uid=6018&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=4"))["type"]);

        // Single also proves that the orders from both structures share one hospital queue. Two
        // queues of that subtype would make it throw.
        JsonObject queue = City["production_queues"]!.AsArray().OfType<JsonObject>().Single(q => (string?)q["subtype"] == "hospital");
        Assert.Equal(10, queue["units"]!.AsArray().Sum(u => (long)u!["quantity"]!));
        // Structure 6006 held 6 and gave them all, while 6018 held 20 and gave 4, leaving 16.
        // Taking the wounded from a common pool could still give the right total of 10 but not
        // this split.
        Assert.Equal((0L, 16L), (Held(6006), Held(6018)));
        // A heal pays a fifth of the training costs: 4 of 20 food each.
        Assert.Equal(10000 - 40, Player.CurrencyQuantity("currency3"));
    }

    [Fact]
    public async Task TroopsGoIntoTheShelterUpToItsRoomAndComeOutAgain()
    {
        await using var client = await RuleCall.LogInAsync(server);

        // The bunker's 100 places hold 40 already.
        Assert.Equal("success", (string?)(await client.SendAsync("/structure/shelter_multi?structure_uid=6019&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=60"))["type"]);
        // Sheltering moves troops without making or losing any: 40 + 60 = 100 inside and 200 - 60
        // = 140 outside. Taking all 100 out again gives 240, since the 40 that were inside at the
        // start come out too.
        Assert.Equal((100L, 140L), (Held(6019), CityUnits("infantry_t1")));

        Assert.Equal("success", (string?)(await client.SendAsync("/structure/unshelter_multi?structure_uid=6019&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=100"))["type"]);
        Assert.Equal((0L, 240L), (Held(6019), CityUnits("infantry_t1")));
    }

    [Fact]
    public async Task DiscardedTroopsLeaveTheCity()
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal("success", (string?)(await client.SendAsync("/city/discard_multi?city_uid=5001&unit_subtypes%5B%5D=infantry_t1&quantities%5B%5D=50"))["type"]);

        // The city starts with 200 infantry_t1, so discarding 50 leaves 150.
        Assert.Equal(150, CityUnits("infantry_t1"));
    }
}
