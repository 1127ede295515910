/*
 * Answers a build request with the first reason that forbids it, so the order of the checks
 * decides what the caller hears when several fail. ValidateBuild moves from cheap checks of the
 * input and slot, through the city's and the cached structure's rules, to payment. Only the
 * payment checks receive playSounds.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Rules;

// Whether a new structure may be built in a slot, the first failing check answering.
public static partial class SharedStructureUtils
{
    /// <summary>
    /// Slot 0 is valid, -1 is not. ValidateBuild relies on this check when it treats the city as
    /// non-null afterwards.
    /// </summary>
    public static bool ValidateInput(City? city, string? subtype, int slotPosition) => city != null && subtype != null && slotPosition >= 0;

    public static bool ValidatePositionVacant(City city, string? subtype, int slotPosition) => city.GetStructureByType(subtype, slotPosition) == null;

    /// <summary>
    /// The slot first, then the allowance, the structure's first level and its requirements, then the payment:
    /// at once in the premium currency, else a free builder and the costs.
    /// </summary>
    public static StructureValidationResult ValidateBuild(City? city, string? subtype, int slotPosition, bool instantFinish, bool playSounds)
    {
        if (!ValidateInput(city, subtype, slotPosition))
        {
            return StructureValidationResult.UnableToBuild;
        }

        if (!ValidatePositionVacant(city!, subtype, slotPosition))
        {
            return StructureValidationResult.SlotAlreadyOccupied;
        }

        // The city's own reason is passed on unchanged.
        var allowed = city!.IsStructureAllowed(subtype);
        if (allowed != StructureValidationResult.Success)
        {
            return allowed;
        }

        // The level data comes from the shared instance cache, since the city has no structure of
        // its own to ask yet.
        var cached = SharedPlayerUtils.GetInstanceManager()?.StructureCache?.GetCachedInstance(subtype);
        if (cached == null)
        {
            return StructureValidationResult.UnableToBuild;
        }

        // A new structure starts at level 1, so that level's requirements and costs are the ones
        // checked below.
        var first = cached.GetLevelAt(1);
        if (first == null)
        {
            return StructureValidationResult.StructureNotUnlocked;
        }

        // A missing player is reported as unmet requirements, which also keeps the player non-null
        // for the payment checks.
        var player = SharedPlayerUtils.GetCurrentPlayer();
        if (player == null || !cached.ValidateRequirements(player, city, first))
        {
            return StructureValidationResult.RequirementsNotMet;
        }

        // This branch always returns, so an instant build needs neither a free builder nor the
        // normal costs.
        if (instantFinish)
        {
            return SharedUpgradeUtils.ValidatePremiumCosts(player, SharedUpgradeUtils.GetPremiumCurrencyUpgradeCost(first), playSounds)
                ? StructureValidationResult.Success
                : StructureValidationResult.NotEnoughPremiumCurrency;
        }

        if (!HasBuilderAvailable(first))
        {
            return StructureValidationResult.EngineersAreBusy;
        }

        return SharedUpgradeUtils.ValidateCosts(player, first, playSounds) ? StructureValidationResult.Success : StructureValidationResult.NotEnoughCurrency;
    }
}
