/*
 * Checks the verdicts given on a carrier's level-up or rank-up, and what a carrier reports when
 * its level is out of range or its stats overlap. ember_sprite has three levels and two ranks;
 * stone_golem has one level and no ranks, so it has nothing left to climb. The constructor logs in
 * the default player, whose gold covers a cost of 1 but not one of 999999999. Carrier builds one
 * directly at a level and rank, with no upgrade run.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Carrier level-ups and rank-ups, and a carrier's abilities at the edges of its ladder.</summary>
public sealed class CarrierUpgradeValidationTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}}},
         "carrier": {"_subtypes": {
           "ember_sprite": {
             "levels": [{"subtype": "e0", "abilities": [{"subtype": "spark", "name": "Spark"}], "stats": [{"subtype": "march_speed", "value": 2, "modifier": 0.1}, {"subtype": "attack", "value": 3}]},
                        {"subtype": "e1", "rank_required": 1, "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 1}]},
                        {"subtype": "e2", "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 999999999}]}],
             "ranks": [{"subtype": "r0", "stats": [{"subtype": "March_Speed", "value": 5, "modifier": 0.2}]}, {"subtype": "r1", "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 1}]}]},
           "stone_golem": {"levels": [{"subtype": "s0"}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public CarrierUpgradeValidationTests() => world.Login();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The verdict depends on the entry of the next level. From level 0 that is e1, which asks for
    /// rank 1 and 1 gold; from level 1 it is e2, priced beyond the player's gold. At level 2 there
    /// is no next entry.
    /// </summary>
    [Theory]
    [InlineData(0, 0, CarrierValidationResult.RequirementsNotMet)]
    [InlineData(0, 1, CarrierValidationResult.Success)]
    [InlineData(1, 1, CarrierValidationResult.CannotAffordUpgradeCosts)]
    [InlineData(2, 1, CarrierValidationResult.UpgradeLevelReached)]
    public void ALevelUpNeedsItsCostsAndTheRankTheLevelAsksFor(int level, int rank, CarrierValidationResult result)
    {
        var carrier = Carrier("ember_sprite", level, rank);

        Assert.Equal(result, SharedCarrierUtils.ValidateCarrierUpgrade(carrier, false, false));
    }

    [Fact]
    public void ARankUpAtTheLastRankOrWithoutRanksHasReachedTheTop()
    {
        Assert.Equal(CarrierValidationResult.Success, SharedCarrierUtils.ValidateCarrierRankUp(Carrier("ember_sprite", 0, 0)));
        Assert.Equal(CarrierValidationResult.UpgradeLevelReached, SharedCarrierUtils.ValidateCarrierRankUp(Carrier("ember_sprite", 0, 1)));
        Assert.Equal(CarrierValidationResult.UpgradeLevelReached, SharedCarrierUtils.ValidateCarrierRankUp(Carrier("stone_golem", 0, 0)));
        Assert.Equal(CarrierValidationResult.UpgradeLevelReached, SharedCarrierUtils.ValidateCarrierUpgrade(Carrier("stone_golem", 0, 0), true, false));
    }

    [Fact]
    public void OutsideItsLadderACarrierHasNoAbilitiesAndAnAbilityWithoutEffectsNoPrimaryEffect()
    {
        var carrier = Carrier("ember_sprite", 0, 0);
        var spark = Assert.Single(carrier.GetCurrentAbilities());
        // spark has no effects in the JSON, and that gives null rather than an exception.
        Assert.Null(spark.GetPrimaryEffect());

        // Level 7 lies past the three levels; the getters answer with empty lists instead of
        // failing on the index.
        carrier.Level = 7;
        Assert.Empty(carrier.GetCurrentAbilities());
        Assert.Empty(carrier.GetCurrentAttributes());
    }

    [Fact]
    public void ALevelAndARankOfTheSameStatGiveANewStat()
    {
        var carrier = Carrier("ember_sprite", 0, 0);
        // The rank spells the stat "March_Speed", so this lookup has to ignore case.
        var rankStat = carrier.GetCurrentRank()!.GetStat("march_speed")!;

        var merged = carrier.GetStat("march_speed")!;

        Assert.NotSame(rankStat, merged);
        // Level and rank are added: 2 + 5 = 7 and 0.1 + 0.2 = 0.3. The rounding is needed because
        // that last sum in doubles is 0.30000000000000004.
        Assert.Equal((7d, 0.3), (merged.Value, Math.Round(merged.Modifier, 5)));
        // Adding into the rank's stat in place would make it grow with each call, so it must still
        // hold 5 and 0.2.
        Assert.Equal((5d, 0.2), (rankStat.Value, rankStat.Modifier));
        // Only the level has an attack stat, so there is nothing to merge and the level's own
        // object comes back. Changing it would change the level.
        Assert.Same(carrier.GetCurrentLevel()!.GetStat("attack"), carrier.GetStat("attack"));
    }

    private Carrier Carrier(string subtype, int level, int rank) =>
        new(world.Molds.GetMold<CarrierMold>("carrier", subtype)!) { Level = level, Rank = rank };
}
