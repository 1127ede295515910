using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Rules of structures that look at the whole player.</summary>
public static partial class SharedStructureUtils
{
    public const string BuildersStat = "builders";

    /// <summary>
    /// Whether a builder is free now and still free when an upgrade of that length would end: the player's
    /// builders against the upgrades running in the home city at both moments.
    /// </summary>
    public static bool HasBuilderAvailable(long upgradeTime)
    {
        var player = ModelSession.GetCurrentPlayer();
        var home = player?.GetHomeCity();
        if (player == null || home == null)
        {
            return false;
        }

        if (!(player.GetStatValue(BuildersStat, 0) > home.GetBusyBuilders(0)))
        {
            return false;
        }

        long offset = upgradeTime - 1;
        return player.GetStatValue(BuildersStat, offset) > home.GetBusyBuilders(offset);
    }

    public static bool HasBuilderAvailable(IUpgradeLevel? level) => HasBuilderAvailable(SharedUpgradeUtils.GetUpgradeTimeSeconds(level, true));

    /// <summary>The same for a level read from the structure's document, as the build panel has it.</summary>
    public static bool HasBuilderAvailable(StructureLevelMold? level) => HasBuilderAvailable(SharedUpgradeUtils.GetUpgradeTimeSeconds(level));

    public static string FormatCoordinates(int x, int y) => Model.Cities.VanityCoordinates.Format(x, y);

    /// <summary>Whether the structure may be upgraded at all: upgrading already, ready, or not (missing, unbuilt or at its top).</summary>
    public static StructureValidationResult ValidateStructure(City? city, Structure? structure)
    {
        if (city == null || structure == null || structure.GetLevel() < 0 || structure.IsUpgradedToMax())
        {
            return StructureValidationResult.UnableToBuild;
        }

        return structure.IsUpgrading() ? StructureValidationResult.AlreadyUpgrading : StructureValidationResult.Success;
    }

    /// <summary>
    /// Whether the structure may go up a level now, the first failing check answering: the structure, its next
    /// level and that level's requirements, then by the way it is paid (at once, time skipped, boosted, or
    /// ordinarily: costs and a free builder).
    /// </summary>
    public static StructureValidationResult ValidateUpgrade(City? city, Structure? structure, bool instant, bool playSounds, bool boosting, bool timeSkip)
    {
        if (city == null || structure == null)
        {
            return StructureValidationResult.UnableToBuild;
        }

        var state = ValidateStructure(city, structure);
        if (instant && state is not (StructureValidationResult.Success or StructureValidationResult.AlreadyUpgrading))
        {
            return state;
        }

        var next = structure.GetNextLevel();
        if (next == null)
        {
            return StructureValidationResult.UpgradeLevelReached;
        }

        var player = SharedPlayerUtils.GetCurrentPlayer();
        if (player == null || !structure.ValidateRequirements(player, city, next))
        {
            return StructureValidationResult.RequirementsNotMet;
        }

        if (instant && !timeSkip)
        {
            var paid = state == StructureValidationResult.AlreadyUpgrading
                ? ValidateCompletePremiumCosts(structure.GetUpgradeTimeRemaining())
                : ValidatePremiumCosts(structure.Subtype, structure.GetLevel() + 1, playSounds);
            return paid ? StructureValidationResult.Success : StructureValidationResult.NotEnoughPremiumCurrency;
        }

        // An outpost is not upgraded by the player's builders and resources; the server answers it so.
        if (city.IsOutpost())
        {
            return StructureValidationResult.NotEnoughCurrency;
        }

        if (state == StructureValidationResult.AlreadyUpgrading)
        {
            return StructureValidationResult.AlreadyUpgrading;
        }

        if (timeSkip)
        {
            if (SharedPlayerUtils.GetServiceNoErrors<ICostService>() is { } costs)
            {
                if (!HasBuilderAvailable(next) && !boosting)
                {
                    return StructureValidationResult.EngineersAreBusy;
                }

                return player.CurrencySet.Quantity(costs.GetPremiumCurrencySubtype()) < SharedUpgradeUtils.GetPremiumCostUpgrade(next)
                    ? StructureValidationResult.NotEnoughPremiumCurrency
                    : StructureValidationResult.Success;
            }

            if (boosting)
            {
                return SharedUpgradeUtils.ValidateCosts(player, next, playSounds) ? StructureValidationResult.Success : StructureValidationResult.NotEnoughCurrency;
            }
        }
        else if (boosting)
        {
            if (!HasBuilderAvailable(next))
            {
                return StructureValidationResult.EngineersAreBusy;
            }

            return SharedUpgradeUtils.ValidateCosts(player, next, playSounds) ? StructureValidationResult.Success : StructureValidationResult.NotEnoughCurrency;
        }

        var affordable = SharedUpgradeUtils.ValidateCosts(player, next, false);
        var builder = HasBuilderAvailable(next);
        if (affordable && builder)
        {
            return StructureValidationResult.Success;
        }

        if (!builder)
        {
            return StructureValidationResult.EngineersAreBusy;
        }

        // The check runs again so that its event comes when asked for.
        SharedUpgradeUtils.ValidateCosts(player, next, playSounds);
        return StructureValidationResult.NotEnoughCurrency;
    }
}
