/*
 * Checks what assigned carriers add to a march's capacity, race modifiers, speed and power. The
 * constructor logs in a player holding one carrier and registers a march service, and CarrierMarch
 * then builds a march with a single assignment and no units or hero, so what the tests measure
 * comes from the carrier and the stat documents. Tests that depend on the service or the server
 * config change it before they read the march.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Marches;

/// <summary>What a march's carriers add: their active stats, their speed when the server counts it, and their power.</summary>
public sealed class MarchCarrierTests : IDisposable
{
    /// <summary>
    /// The carrier has one level, e0, which supplies the expected numbers: 30 power, 5 speed, 200
    /// capacity and 0.1 fire attack.
    /// </summary>
    private const string Documents = """
        {"stat": {"_subtypes": {"march_unit_capacity": {"value": 1000, "modifier": 1}, "fire_attack_modifier": {"value": 0, "modifier": 1}}},
         "carrier": {"_subtypes": {"ember_sprite": {
           "levels": [{"subtype": "e0", "power": 30, "attributes": [{"subtype": "speed", "value": 5}], "stats": [{"subtype": "march_unit_capacity", "value": 200, "modifier": 0}, {"subtype": "fire_attack_modifier", "value": 0.1, "modifier": 0}]}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;

    public MarchCarrierTests()
    {
        player = world.Login(PlayerWorld.SnapshotWith(
            ("marches", JsonNode.Parse("[]")),
            ("march_carriers", JsonNode.Parse("""[{"subtype": "ember_sprite", "id": 1, "level": 0}]"""))));
        world.Services.AddService<IMarchService>(new Marches());
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// With the stat active, the carrier's 200 joins the base of 1000 to make 1200. Activating
    /// another stat, or having no march service, leaves 1000. The assignment uses id 0, while the
    /// player's own carrier has id 1.
    /// </summary>
    [Theory]
    [InlineData("march_unit_capacity", true, 1200)]
    [InlineData("attack", true, 1000)]
    [InlineData("march_unit_capacity", false, 1000)]
    public void OnlyACarriersActiveStatsCountInTheMarchsStats(string active, bool withService, long capacity)
    {
        if (!withService)
        {
            world.RemoveService<IMarchService>();
        }

        var march = CarrierMarch(active, 0);

        Assert.Equal(capacity, march.GetMarchCapacity());
    }

    [Fact]
    public void ARaceModifierOfTheCarriersAloneStartsFromTheStatDocument()
    {
        var march = CarrierMarch("fire_attack_modifier", 1);

        // The stat name is put together from race and attribute, here fire_attack_modifier, and
        // the sum is the document's 0 plus the carrier's 0.1. For stone no stat is defined, so the
        // result is 0 and an error is logged.
        Assert.Equal(0.1, march.GetUnitRaceCarrierStatModifier("fire", "attack"), 5);
        Assert.Equal(0, march.GetUnitRaceCarrierStatModifier("stone", "attack"));
        Assert.Contains("Stat stone_attack_modifier not defined for Player.", world.Log.Errors);
    }

    [Fact]
    public void ACarrierTheOwnerDoesNotHoldIsBuiltFromTheAssignment()
    {
        var march = CarrierMarch("march_unit_capacity", 7);
        march.Owner = world.Parse(PlayerWorld.Snapshot)!;
        // A different uid keeps the owner from being taken for the logged-in player. The carrier
        // is then made from the assignment, with its id 7 and its _carrier_subtype.
        march.Owner.UniqueId = player.UniqueId + 1;

        Assert.True(March.TryGetCarrier(march, march.GetAllAssignedCarriers()[0], out var carrier));
        Assert.Equal((7L, "ember_sprite"), (carrier!.Id, carrier.Subtype));
        Assert.NotSame(player.GetCarrier(1), carrier);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void ACarrierAloneMovesTheMarchOnlyWhenTheServerCountsCarriersForSpeed(bool counted, double speed)
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("{\"carriers\": {\"attributes\": " + (counted ? "true" : "false") + "}}"));
        world.Session.SetServerConfig(config);

        // With no units or hero, only the carrier's speed of 5 could move the march, and it counts
        // only when carriers.attributes is true in the config.
        Assert.Equal(speed, CarrierMarch("march_unit_capacity", 1).GetMarchSpeed());
    }

    [Fact]
    public void TheMarchsPowerCountsItsCarriersUnlessAskedWithout()
    {
        var march = CarrierMarch("march_unit_capacity", 1);

        Assert.Equal(30, SharedMarchUtils.GetMarchPower(march));
        Assert.Equal(0, march.CalculatePowerWithoutCarriers());
    }

    private March CarrierMarch(string activeStat, long carrierId)
    {
        // The doubled dollar sign makes {{ }} the placeholders, so the single braces of the JSON
        // stay literal.
        var march = new March(world.Read<MarchMold>($$"""
            {"subtype": "march", "intent": 8, "stage": 0, "destination_x": 6, "destination_y": 8,
             "carriers": [{"subtype": "assigned_carrier", "id": {{carrierId}}, "_carrier_subtype": "ember_sprite", "active_stats": [{"subtype": "active_stat", "target_subtype": "{{activeStat}}"}]}]}
            """)) { Owner = player };
        return march;
    }

    /// <summary>
    /// Gives the tests a registered march service without the real one. Its presence is what the
    /// capacity test switches on and off.
    /// </summary>
    private sealed class Marches : IMarchService
    {
        public string GetHarvestOutpostLocationSubtype() => "harvest";
    }
}
