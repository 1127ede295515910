/*
 * Checks a march's speed, travel time and capacity. NewMarch builds a march from JSON with its
 * start at 0, 0, so the destination alone gives the distance. Duration is the distance divided by
 * march speed times the global multiplier, in cells a minute, turned into seconds and rounded up.
 * The capacity tests also need an owner, because the base capacity of 1000 comes from the stat
 * document.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Marches;

/// <summary>A march's speed, travel time and carrying capacity.</summary>
public sealed class MarchTravelTests : IDisposable
{
    private const string Documents = """
        {"stat": {"_subtypes": {"march_unit_capacity": {"value": 1000, "modifier": 1}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    [Fact]
    public void AScoutMovesAtItsConfiguredSpeedWhateverItCarries()
    {
        var march = NewMarch(MarchIntent.AttackScout, 10, 0, Units((1, 1)));

        Assert.Equal(40, march.GetMarchSpeed());
        // 10 cells at 40 × 0.9 = 36 cells a minute take 16.67 seconds, rounded up to 17. The
        // unit's speed of 1 plays no part.
        Assert.Equal(17, march.CalculateMarchDuration());
    }

    [Fact]
    public void AMarchToWhereItStandsTakesNoTime()
    {
        Assert.Equal(0, NewMarch(MarchIntent.AttackScout, 0, 0, "[]").CalculateMarchDuration());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void AGlobalSpeedThatIsNotPositiveCountsAs09(double configured)
    {
        // The invariant culture keeps the number valid JSON whatever the machine's regional
        // settings are.
        UseConfig("{\"game\": {\"march_speed\": " + configured.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}}");

        Assert.Equal(0.9, March.GetConfigMarchSpeedMultiplier());
        Assert.Equal(17, NewMarch(MarchIntent.AttackScout, 10, 0, "[]").CalculateMarchDuration());
    }

    [Fact]
    public void TheSlowestMemberSetsThePace()
    {
        var march = NewMarch(MarchIntent.AttackNpc, 6, 8, Units((5, 10), (2, 3), (4, 1)));

        Assert.Equal(2, march.GetMarchSpeed());
        // The distance to 6, 8 is 10 cells. At 2 × 0.9 = 1.8 cells a minute that takes 333.3
        // seconds, so 334. Stack sizes do not affect the pace.
        Assert.Equal(334, march.CalculateMarchDuration());
    }

    [Fact]
    public void AMarchWithoutUnitsOrHeroDoesNotMove()
    {
        var march = NewMarch(MarchIntent.Gather, 6, 8, "[]");

        // Speed 0 has to be caught before the division; the duration is then 0, the same value as
        // for a march that is already there.
        Assert.Equal((0d, 0L), (march.GetMarchSpeed(), march.CalculateMarchDuration()));
    }

    /// <summary>
    /// The boosts are shares of the base: 1000 × 1.25 and 1000 × 1.5. Other items leave capacity
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(null, 1000)]
    [InlineData(March.Capacity25Item, 1250)]
    [InlineData(March.Capacity50Item, 1500)]
    [InlineData("march_speed_boost", 1000)]
    public void ACapacityItemRaisesWhatAStagingMarchCarries(string? item, long capacity)
    {
        var march = NewMarch(MarchIntent.Gather, 6, 8, "[]");
        march.Owner = world.Login();
        march.AppliedItemSubtype = item;

        Assert.Equal(capacity, march.GetMarchCapacity());
        Assert.Equal(item is March.Capacity25Item or March.Capacity50Item, march.IsCapacityBoostedByItem());
    }

    [Fact]
    public void OnTheWayTheCapacityItemIsAddedToTheMarch()
    {
        var march = NewMarch(MarchIntent.Gather, 6, 8, "[]", stage: 1);
        march.Owner = world.Login();
        march.AppliedItemSubtype = March.Capacity50Item;
        march.IncreaseCapacity(0.25);

        // Outside staging the item no longer counts by itself, or its 50 percent would show here.
        // Only the 0.25 given to IncreaseCapacity raises the 1000 to 1250.
        Assert.Equal(1250, march.GetMarchCapacity());
        Assert.False(march.IsCapacityBoostedByItem());
        Assert.Contains("Don't use this outside staging, stage: Marching", world.Log.Warnings);
    }

    private March NewMarch(MarchIntent intent, int x, int y, string units, int stage = 0) =>
        new(world.Read<MarchMold>($$"""{"subtype": "march", "intent": {{(int)intent}}, "stage": {{stage}}, "start_x": 0, "start_y": 0, "destination_x": {{x}}, "destination_y": {{y}}, "units": {{units}}}"""));

    /// <summary>
    /// The index gives each stack its own subtype, so the entries stay separate members with speeds
    /// of their own.
    /// </summary>
    private static string Units(params (int Speed, int Quantity)[] units) =>
        "[" + string.Join(", ", units.Select((unit, i) => $$"""{"subtype": "unit_{{i}}", "quantity": {{unit.Quantity}}, "attributes": [{"subtype": "speed", "value": {{unit.Speed}}}]}""")) + "]";

    private void UseConfig(string json)
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse(json));
        world.Session.SetServerConfig(config);
    }
}
