/*
 * Checks two steps of troop production: the price a unit reports after cost modifiers, and the
 * network commands that a heal request turns into. The constructor logs in a player with two
 * recovery centres holding 6 and 8 spearmen and enables the command handler. The heal tests then
 * call SharedUnitUtils.HealUnits and read the commands waiting in that handler's queue. Its
 * boolean result tells whether the request was accepted.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>What training and healing troops costs, and the heal commands a request becomes.</summary>
public sealed class UnitHealingTests : IDisposable
{
    /// <summary>
    /// The cost stats are found by unit type and tier, as in infantry_t1_cost_modifier, so spearman
    /// and rider get different modifiers on the same base price of 10 gold.
    /// </summary>
    private const string Documents = """
        {"attribute": {"_subtypes": {"speed": {}}},
         "stat": {"_subtypes": {"infantry_t1_cost_modifier": {"value": 0.25, "modifier": 1}, "cavalry_t1_cost_modifier": {"value": 1, "modifier": 1}}},
         "unit": {"_subtypes": {
           "spearman": {"tier": 1, "unit_type": {"subtype": "infantry"}, "attributes": [{"subtype": "speed", "value": 5}], "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 10}]},
           "rider": {"tier": 1, "unit_type": {"subtype": "cavalry"}, "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 10}]}}},
         "production_queue": {"_subtypes": {"hospital": {}}},
         "structure": {"_subtypes": {"recovery_center": {"target_production_queue": "hospital", "levels": [{"subtype": "r0"}, {"subtype": "r1", "production_capacity": 100}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;

    public UnitHealingTests()
    {
        player = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""
            [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "production_queues": [{"subtype": "hospital"}], "structures": [
              {"subtype": "recovery_center", "uid": 31, "level": 1, "x": 0, "y": 0, "units": [{"subtype": "spearman", "quantity": 6}]},
              {"subtype": "recovery_center", "uid": 32, "level": 1, "x": 4, "y": 0, "units": [{"subtype": "spearman", "quantity": 8}]}]}]
            """))));
        // Done before any test body runs, since the heal tests inspect this handler's queue.
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheCostModifierLowersEachCostPerTroop()
    {
        var spearmen = Unit.Create("spearman", player.UniqueId, 1)!;

        // A modifier of 0.25 brings 10 down to 7.5, which becomes 8.
        Assert.Equal(8, spearmen.GetProductionCosts(false)!.Single().Quantity);
        // The rounding is done per troop and multiplied afterwards: 4 * 8 = 32, where rounding the
        // total would give 30.
        Assert.Equal(32, spearmen.GetProductionCosts(false, 4)!.Single().Quantity);
        Assert.Equal(7, spearmen.GetProductionCosts(true, 4)!.Single().Quantity);
        // The cavalry modifier of 1 takes away the whole price, and a cost reduced to 0 is left
        // out of the list instead of being returned with quantity 0.
        Assert.Empty(Unit.Create("rider", player.UniqueId, 4)!.GetProductionCosts(false)!);
    }

    [Fact]
    public void AHealIsTakenFromTheHospitalsInOrderOneCommandEach()
    {
        // Centre 31 gives all of its 6, and centre 32 gives only the 4 still needed out of 8.
        Assert.True(SharedUnitUtils.HealUnits([Unit.Create("spearman", player.UniqueId, 10)!], false, false));

        // The square brackets of the array parameters are percent-encoded, and the expected order
        // is that of the structures in the city.
        Assert.Equal(
            ["/structure/produce_multi?structure_uid=31&unit_subtypes%5B%5D=spearman&unit_quantities%5B%5D=6",
             "/structure/produce_multi?structure_uid=32&unit_subtypes%5B%5D=spearman&unit_quantities%5B%5D=4"],
            world.Game.GetNetworkHandler().GetCommandHandler().GetCommandQueue().GetCommands().Select(command => command.Command + "?" + command.Params));
    }

    [Fact]
    public void AnEmptyHealSendsNothing()
    {
        // The hospitals hold 14 troops, but an empty request does not mean "heal everything": it
        // answers false and queues no command.
        Assert.False(SharedUnitUtils.HealUnits([], false, false));
        Assert.Empty(world.Game.GetNetworkHandler().GetCommandHandler().GetCommandQueue().GetCommands());
    }
}
