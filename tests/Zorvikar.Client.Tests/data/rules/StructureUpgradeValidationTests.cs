/*
 * Checks in which order a structure upgrade or a slot build is refused, and when a builder counts
 * as free. Each test logs a player in with one city whose mill is already upgrading, so the one
 * permanent builder is busy from the start. The validation calls then run against that city, and
 * the result shows which check answered first. Login must come before any check, since it sets the
 * player that the helpers read.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>The order of the checks of a structure upgrade, and the builders it needs.</summary>
public sealed class StructureUpgradeValidationTests : IDisposable
{
    /// <summary>
    /// The world's own server time, so that the expiry and upgrade stamps written into the snapshot
    /// lie a known distance ahead of its clock.
    /// </summary>
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// Levels are counted from 0: the farm at level 1 is upgraded to f2, which takes 1800 seconds,
    /// and GetLevelAt(1) is the 60-second level.
    /// </summary>
    private const string Documents = """
        {"stat": {"_subtypes": {"builders": {"value": 1, "modifier": 1}}},
         "buff": {"_subtypes": {"builders": {}}},
         "structure": {"_subtypes": {
           "farm": {"levels": [{"subtype": "f0"}, {"subtype": "f1", "upgrade_cost": 60}, {"subtype": "f2", "upgrade_cost": 1800}]},
           "tower": {"levels": [{"subtype": "t0"}, {"subtype": "t1"}, {"subtype": "t2", "upgrade_cost": 60, "requirements": [{"subtype": "structure", "target_subtype": "castle", "level": 9}]}]},
           "mill": {"levels": [{"subtype": "m0"}, {"subtype": "m1"}, {"subtype": "m2", "upgrade_cost": 60}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    private Player player = null!;

    public void Dispose() => world.Dispose();

    [Fact]
    public void PayingAtOnceNeedsNoFreeBuilder()
    {
        Login(buffs: "[]");

        // The farm meets its requirements, but the mill holds the only builder. Paying at once
        // skips that check, with nothing else changed.
        Assert.Equal(StructureValidationResult.EngineersAreBusy, Validate(1, instant: false));
        Assert.Equal(StructureValidationResult.Success, Validate(1, instant: true));
    }

    [Fact]
    public void AnUpgradingStructureAnswersAlreadyUpgradingOnlyAfterItsRequirements()
    {
        Login(buffs: "[]");

        // The mill's own upgrade also keeps the builder busy, yet the answer is not
        // EngineersAreBusy. The tower is refused for its missing castle in the same state, so both
        // answers come before the builder check.
        Assert.Equal(StructureValidationResult.AlreadyUpgrading, Validate(3, instant: false));
        Assert.Equal(StructureValidationResult.RequirementsNotMet, Validate(2, instant: false));
    }

    [Fact]
    public void AnOutpostIsNotUpgradedWithTheCitysResources()
    {
        Login(buffs: "[]", subtype: "outpost");

        // The farm's level lists no costs, so the refusal comes from the city being an outpost,
        // and it comes before the busy builder is noticed.
        Assert.Equal(StructureValidationResult.NotEnoughCurrency, Validate(1, instant: false));
    }

    [Fact]
    public void ATemporaryBuilderMustLastUntilTheUpgradeEnds()
    {
        // Adds a second builder for the next 600 seconds, while the permanent one stays with the
        // mill. Work of 300 seconds ends in time; work of 1800 would outlast the extra builder.
        Login(buffs: $$"""[{"subtype": "builders", "value": 1, "modifier": 0, "duration": 3600, "expire_ts": {{Now + 600}}}]""");

        Assert.True(SharedStructureUtils.HasBuilderAvailable(300));
        Assert.False(SharedStructureUtils.HasBuilderAvailable(1800));

        // The farm's second level takes 1800 seconds, its first 60, read from the document at the player's speed.
        var farm = world.Molds.GetMold<StructureMold>(Structure.MoldType, "farm")!;
        Assert.Equal((false, true), (SharedStructureUtils.HasBuilderAvailable(farm.GetLevelAt(2)), SharedStructureUtils.HasBuilderAvailable(farm.GetLevelAt(1))));
    }

    /// <summary>
    /// The farm in slot 3 fails twice, as the slot is taken and its allowance of 1 is used, and the
    /// slot answers. The tower has no allowance entry at all, which reads as not unlocked. The
    /// mill's level 1 has no upgrade_cost, yet this check still wants a free builder.
    /// </summary>
    [Theory]
    [InlineData("farm", 3, StructureValidationResult.SlotAlreadyOccupied)]
    [InlineData("farm", 4, StructureValidationResult.StructureLimitReached)]
    [InlineData("tower", 4, StructureValidationResult.StructureNotUnlocked)]
    [InlineData("mill", 4, StructureValidationResult.EngineersAreBusy)]
    [InlineData("mill", -1, StructureValidationResult.UnableToBuild)]
    public void ABuildChecksItsSlotBeforeItsAllowance(string subtype, int slot, StructureValidationResult result)
    {
        Login(buffs: "[]");

        Assert.Equal(result, SharedStructureUtils.ValidateBuild(player.GetCities()[0], subtype, slot, false, false));
    }

    private StructureValidationResult Validate(long uid, bool instant) =>
        SharedStructureUtils.ValidateUpgrade(player.GetCities()[0], player.GetCities()[0].GetStructureByUid(uid), instant, false, false, false);

    /// <summary>
    /// Stores the player before SceneInit runs, because the city is reached through that field.
    /// Tests that call Validate without a login would meet a null player.
    /// </summary>
    private void Login(string buffs, string subtype = "home")
    {
        player = Parse(buffs, subtype);
        player.GetCities()[0].SceneInit();
    }

    /// <summary>
    /// In these raw strings a doubled brace inserts a value and a single one is plain JSON. The
    /// mill's upgrade_ts an hour ahead is what keeps it upgrading in each test.
    /// </summary>
    private Player Parse(string buffs, string subtype) => world.Login(PlayerWorld.SnapshotWith(
        ("buffs", JsonNode.Parse(buffs)),
        ("cities", JsonNode.Parse($$"""
            [{"subtype": "{{subtype}}", "uid": 20011, "x": 100, "y": 100,
              "structure_allowances": [{"subtype": "a", "target_subtype": "farm", "quantity": 1}, {"subtype": "b", "target_subtype": "mill", "quantity": 5}],
              "structures": [
               {"subtype": "farm", "uid": 1, "level": 1, "x": 0, "y": 0, "position": 3},
               {"subtype": "tower", "uid": 2, "level": 1, "x": 4, "y": 0},
               {"subtype": "mill", "uid": 3, "level": 1, "x": 8, "y": 0, "upgrade_ts": {{Now + 3600}}}]}]
            """))));
}
