using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Rules;

// Whether a new structure may be built in a slot, the first failing check answering.
public static partial class SharedStructureUtils
{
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

        return FindAllowedStructure(city!, subtype, out var refused) is { } cached ? ValidateFirstLevel(city!, cached, instantFinish, playSounds) : refused;
    }

    /// <summary>
    /// A build at a place on the grid: the allowance first, then the footprint against the city's structures
    /// (decorations are placed around structures, not the other way round), then the first level and the payment.
    /// </summary>
    public static StructureValidationResult ValidateBuild(City? city, string? subtype, int x, int y, bool instantFinish, bool playSounds)
    {
        if (city == null || subtype == null)
        {
            return StructureValidationResult.UnableToBuild;
        }

        if (FindAllowedStructure(city, subtype, out var refused) is not { } cached)
        {
            return refused;
        }

        if (city.IsBlocked(x, y, cached.Width, cached.Height, cached, false))
        {
            return StructureValidationResult.SlotAlreadyOccupied;
        }

        return ValidateFirstLevel(city, cached, instantFinish, playSounds);
    }

    public static StructureValidationResult ValidateBuild(string? subtype, int x, int y, bool instantFinish, bool playSounds) =>
        ValidateBuild(HomeCity(), subtype, x, y, instantFinish, playSounds);

    /// <summary>
    /// The state the build panel shows for the subtype: the allowance, the first level and its requirements, the
    /// costs (without events), then a free builder unless finishing at once would cost nothing.
    /// </summary>
    public static StructureValidationResult ValidatePreviewBuild(City? city, string? subtype)
    {
        if (city == null)
        {
            return StructureValidationResult.UnableToBuild;
        }

        if (FindAllowedStructure(city, subtype, out var refused) is not { } cached)
        {
            return refused;
        }

        if (FindFirstLevel(city, cached, out var player, out refused) is not { } first)
        {
            return refused;
        }

        if (!SharedUpgradeUtils.ValidateCosts(player, first, false))
        {
            return StructureValidationResult.NotEnoughCurrency;
        }

        return SharedUpgradeUtils.GetStructurePremiumCurrencyUpgrade(subtype, 1, -1) < 1 || HasBuilderAvailable(first)
            ? StructureValidationResult.Success
            : StructureValidationResult.EngineersAreBusy;
    }

    public static StructureValidationResult ValidatePreviewBuild(string? subtype) => ValidatePreviewBuild(HomeCity(), subtype);

    /// <summary>Whether the city could ever hold one more of the subtype: its first level and requirements, then the allowance.</summary>
    public static StructureValidationResult ValidateCanBuildAnyStructure(City? city, string? subtype)
    {
        if (city == null)
        {
            return StructureValidationResult.UnableToBuild;
        }

        var allowed = city.IsStructureAllowed(subtype);
        var cached = GetCachedStructure(subtype);
        if (cached == null)
        {
            return StructureValidationResult.UnableToBuild;
        }

        var first = cached.GetLevelAt(1);
        if (first == null)
        {
            return StructureValidationResult.StructureNotUnlocked;
        }

        return cached.ValidateRequirements(city, first) ? allowed : StructureValidationResult.RequirementsNotMet;
    }

    public static StructureValidationResult ValidateCanBuildAnyStructure(string? subtype) => ValidateCanBuildAnyStructure(HomeCity(), subtype);

    /// <summary>
    /// The checks before any payment of a build (or, with <paramref name="upgrade"/>, of an upgrade) to that level:
    /// the input, a new structure's slot and allowance, the level itself, a free builder when asked, and the
    /// level's requirements.
    /// </summary>
    public static StructureValidationResult ValidatePrimaryRequirements(City? city, string? subtype, int slotPosition, int level, bool upgrade, bool validateBuilder)
    {
        if (!ValidateInput(city, subtype, slotPosition))
        {
            return StructureValidationResult.UnableToBuild;
        }

        if (!upgrade)
        {
            if (!ValidatePositionVacant(city!, subtype, slotPosition))
            {
                return StructureValidationResult.SlotAlreadyOccupied;
            }

            var allowed = city!.IsStructureAllowed(subtype);
            if (allowed != StructureValidationResult.Success)
            {
                return allowed;
            }
        }

        var cached = GetCachedStructure(subtype);
        if (cached == null)
        {
            return StructureValidationResult.UnableToBuild;
        }

        var target = cached.GetLevelAt(level);
        if (target == null)
        {
            return StructureValidationResult.StructureNotUnlocked;
        }

        if (validateBuilder && !HasBuilderAvailable(target))
        {
            return StructureValidationResult.EngineersAreBusy;
        }

        return cached.ValidateRequirements(city, target) ? StructureValidationResult.Success : StructureValidationResult.RequirementsNotMet;
    }

    /// <summary>Whether the current player can pay the next level of the subtype's cached structure; false without either.</summary>
    public static bool ValidateCosts(string? subtype, bool playSounds)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        var cached = GetCachedStructure(subtype);
        return player != null && cached != null && SharedUpgradeUtils.ValidateCosts(player, cached, playSounds);
    }

    public static bool ValidatePremiumCosts(string? subtype, int level, bool playSounds) =>
        SharedPlayerUtils.GetCurrentPlayer() is { } player && SharedUpgradeUtils.ValidatePremiumCosts(player, subtype, level, playSounds);

    /// <summary>Whether the current player can pay to finish at once what remains of a running upgrade.</summary>
    public static bool ValidateCompletePremiumCosts(long timeRemaining) =>
        SharedPlayerUtils.GetCurrentPlayer() is { } player
        && SharedUpgradeUtils.ValidatePremiumCosts(player, SharedCostUtils.GetTimeCost(timeRemaining, false), true);

    // From the first level on, as every build form checks it: the level, its requirements, then the payment.
    private static StructureValidationResult ValidateFirstLevel(City city, Structure cached, bool instantFinish, bool playSounds)
    {
        if (FindFirstLevel(city, cached, out _, out var refused) is not { } first)
        {
            return refused;
        }

        if (instantFinish)
        {
            return ValidatePremiumCosts(cached.Subtype, 1, playSounds)
                ? StructureValidationResult.Success
                : StructureValidationResult.NotEnoughPremiumCurrency;
        }

        if (!HasBuilderAvailable(first))
        {
            return StructureValidationResult.EngineersAreBusy;
        }

        return ValidateCosts(cached.Subtype, playSounds) ? StructureValidationResult.Success : StructureValidationResult.NotEnoughCurrency;
    }

    // The allowance, then the subtype's cached structure: what the build forms check before the structure's levels.
    private static Structure? FindAllowedStructure(City city, string? subtype, out StructureValidationResult refused)
    {
        refused = city.IsStructureAllowed(subtype);
        if (refused != StructureValidationResult.Success)
        {
            return null;
        }

        var cached = GetCachedStructure(subtype);
        refused = cached == null ? StructureValidationResult.UnableToBuild : StructureValidationResult.Success;
        return cached;
    }

    // The first level when the current player meets its requirements; the player is handed on for the payment.
    private static StructureLevel? FindFirstLevel(City city, Structure cached, out IPlayer? player, out StructureValidationResult refused)
    {
        player = null;
        var first = cached.GetLevelAt(1);
        if (first == null)
        {
            refused = StructureValidationResult.StructureNotUnlocked;
            return null;
        }

        player = SharedPlayerUtils.GetCurrentPlayer();
        if (!SharedUpgradeUtils.ValidateRequirements(player, city, first))
        {
            refused = StructureValidationResult.RequirementsNotMet;
            return null;
        }

        refused = StructureValidationResult.Success;
        return first;
    }
}
