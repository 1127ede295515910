/*
 * Checks two static functions of BuildStructurePanel as plain tables of values, with no engine or
 * player: SortKey, whose smaller numbers come first in the list, and TooltipKey, which gives the
 * language key for a refused row.
 */
using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.Structures;

namespace Zorvikar.Client.Tests.Features.Structures;

/// <summary>The build list's order and the reasons a chosen row tells.</summary>
public sealed class BuildListOrderTests
{
    /// <summary>
    /// Success gives 0 and unmet requirements 1, so levels start at 2: an unlocking level of 12
    /// gives 12 + 2 = 14, and 0 gives 2. A level of -1, meaning none, sorts behind them at 300, and
    /// a structure already upgrading comes last at 999.
    /// </summary>
    [Theory]
    [InlineData(StructureValidationResult.Success, 5, 0)]
    [InlineData(StructureValidationResult.RequirementsNotMet, 5, 1)]
    [InlineData(StructureValidationResult.StructureNotUnlocked, 0, 2)]
    [InlineData(StructureValidationResult.StructureLimitReached, 12, 14)]
    [InlineData(StructureValidationResult.StructureLimitReached, -1, 300)]
    [InlineData(StructureValidationResult.AlreadyUpgrading, 3, 999)]
    public void BuildableFirstThenRequirementsThenByTheLevelThatUnlocks(StructureValidationResult unlocked, int headquartersLevel, int key) =>
        Assert.Equal(key, BuildStructurePanel.SortKey(unlocked, headquartersLevel));

    [Theory]
    [InlineData(StructureValidationResult.NotEnoughCurrency, "not_enough_resources_text")]
    [InlineData(StructureValidationResult.EngineersAreBusy, "not_enough_builders_available_text")]
    [InlineData(StructureValidationResult.RequirementsNotMet, "unable_to_build_text")]
    public void ARefusedRowTellsItsReason(StructureValidationResult result, string key) =>
        Assert.Equal(key, BuildStructurePanel.TooltipKey(result));
}
