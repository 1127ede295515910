/*
 * Pins down which result SharedUnitUtils.ValidateProduction gives when several checks could apply,
 * since callers get one result and the order of checks decides it. The constructor logs in a
 * player with two structures: a barracks with an idle queue and an armoury whose queue still holds
 * finished spearmen. The tests differ in the structure, the unit, the amounts and whether
 * production is instant.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>The order of the checks of training and healing.</summary>
public sealed class UnitValidationTests : IDisposable
{
    /// <summary>
    /// Each structure is tied to its queue by target_production_queue, and the production list of
    /// level 1 says what it can train. Neither level gives a production capacity.
    /// </summary>
    private const string Documents = """
        {"unit": {"_subtypes": {
           "spearman": {"attributes": [{"subtype": "speed", "value": 4}]},
           "tower": {"attributes": [{"subtype": "speed", "value": 0}]}}},
         "structure": {"_subtypes": {
           "barracks": {"target_production_queue": "barracks_queue", "levels": [{"subtype": "b0"}, {"subtype": "b1", "production": [{"subtype": "spearman"}, {"subtype": "tower"}]}]},
           "armoury": {"target_production_queue": "armoury_queue", "levels": [{"subtype": "c0"}, {"subtype": "c1", "production": [{"subtype": "spearman"}]}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;

    public UnitValidationTests()
    {
        player = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""
            [{"subtype": "home", "uid": 20011, "x": 100, "y": 100,
              "production_queues": [{"subtype": "barracks_queue"}, {"subtype": "armoury_queue", "collection": true, "collectable_units": [{"subtype": "spearman", "quantity": 2}]}],
              "structures": [
               {"subtype": "barracks", "uid": 41, "level": 1, "x": 0, "y": 0},
               {"subtype": "armoury", "uid": 42, "level": 1, "x": 4, "y": 0}]}]
            """))));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Spearman fails only when it has to go through the queue. Tower differs from it by its speed
    /// of 0, and that unit is held to the defence capacity even when instant. Ghost is in no
    /// production list, so it cannot be produced at all.
    /// </summary>
    [Theory]
    [InlineData("spearman", false, UnitValidationResult.ProductionCapacityReached)]
    [InlineData("spearman", true, UnitValidationResult.Success)]
    [InlineData("tower", true, UnitValidationResult.DefenceCapacityReached)]
    [InlineData("ghost", true, UnitValidationResult.UnableToProduce)]
    public void PayingAtOnceSkipsTheQueuesCapacityButNotTheDefenceCapacity(string unit, bool instant, UnitValidationResult result)
    {
        Assert.Equal(result, SharedUnitUtils.ValidateProduction(Structure(41), unit, 5, 5, instant, false, false));
    }

    [Fact]
    public void FinishedTroopsWaitingForCollectionComeFirst()
    {
        // Two spearmen wait in the armoury's queue, and they block even an instant order that
        // would otherwise pass.
        Assert.Equal(UnitValidationResult.CollectionRequired, SharedUnitUtils.ValidateProduction(Structure(42), "spearman", 1, 1, true, false, false));
        // The barracks can train spearmen, so here it is the amount of 0 that makes the order
        // impossible.
        Assert.Equal(UnitValidationResult.UnableToProduce, SharedUnitUtils.ValidateProduction(Structure(41), "spearman", 0, 1, true, false, false));
    }

    /// <summary>
    /// Looks the structure up in the logged-in player's home; an unknown uid gives null, which the
    /// suppressed check passes on to the caller.
    /// </summary>
    private Structure Structure(long uid) => player.GetHome()!.GetStructureByUid(uid)!;
}
