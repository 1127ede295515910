using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Whether carriers are free for a march, which city a carrier defends, and the checks of a march's carriers.</summary>
public static partial class SharedCarrierUtils
{
    /// <summary>The server flag that lets a carrier be upgraded while it is busy.</summary>
    public static bool UpgradeCarrierInUse() => WorldMap.SharedMarchDefines.UpgradeCarrierInUse;

    /// <summary>Free for a march: not knocked out, on no march and in no structure.</summary>
    public static bool IsCarrierAvailable(Player? player, Carrier? carrier)
    {
        if (player == null || carrier == null || carrier.IsDead())
        {
            return false;
        }

        return !player.GetMarches().Exists(march => march.HasCarrier(carrier.Id)) && !IsCarrierInStructure(player, carrier.Id);
    }

    public static bool IsCarrierAvailable(Player? player, long carrierId) => IsCarrierAvailable(player, player?.GetCarrier(carrierId));

    public static bool IsCarrierInStructure(Player? player, long carrierId) =>
        player?.GetHome()?.Structures.Any(structure => structure.HasCarrier(carrierId)) == true;

    public static City? GetCarrierAssignedCity(Carrier? carrier) => carrier == null ? null : GetCarrierAssignedCity(carrier.Id);

    /// <summary>
    /// The current player's city the carrier defends. Ids of 0 or less are no carrier's: asking for one would
    /// find the first city without a defender, so it answers none.
    /// </summary>
    public static City? GetCarrierAssignedCity(long carrierId) =>
        carrierId <= 0 ? null : (SharedPlayerUtils.GetCurrentPlayer() as Player)?.GetCities().Find(city => city.CarrierId == carrierId);

    public static bool IsDefender(Carrier? carrier) => GetCarrierAssignedCity(carrier) != null;

    public static void UnsetCityCarrier(Carrier carrier)
    {
        if (GetCarrierAssignedCity(carrier) is { } city)
        {
            city.CarrierId = 0;
        }
    }

    /// <summary>The player's carriers that defend no city and are free.</summary>
    public static int GetAvailableCarriers()
    {
        var player = SharedPlayerUtils.GetCurrentPlayer() as Player;
        return player?.GetMarchCarriers().Count(carrier => GetCarrierAssignedCity(carrier) == null && IsCarrierAvailable(player, carrier)) ?? 0;
    }

    public static bool IsCarrierAvailableToUpgrade(Carrier carrier)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer() as Player;
        return UpgradeCarrierInUse() || (player != null && IsCarrierAvailable(player, carrier));
    }

    /// <summary>Every assigned carrier is free; a carrier the player does not own is not.</summary>
    public static bool ValidateCarriersAvailable(Player player, List<AssignedCarrier>? assignedCarriers) =>
        assignedCarriers == null || assignedCarriers.TrueForAll(assigned => IsCarrierAvailable(player, assigned.Id));

    /// <summary>Whether the march's carriers bring more active stats than the player may take; true without a player.</summary>
    public static bool IsAboveCarrierActiveStatLimit(March march)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        if (player == null)
        {
            return true;
        }

        var assigned = march.GetAllAssignedCarriers();
        if (assigned.Count == 0)
        {
            return false;
        }

        var limit = WorldMap.SharedMarchUtils.GetMaxCarrierActiveStatsQuantity(player);
        var sum = 0;
        foreach (var carrier in assigned)
        {
            sum += carrier.GetActiveStats().Count;
            if (sum > limit)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the same active-stat object is listed twice; stats are compared by identity, as the server lists them.</summary>
    public static bool HasDuplicateStat(List<AssignedCarrier>? assignedCarriers) =>
        assignedCarriers is { Count: > 0 } && HasDuplicateStat(assignedCarriers.SelectMany(carrier => carrier.GetActiveStats()).ToList());

    public static bool HasDuplicateStat(List<ActiveStat>? activeStats) =>
        activeStats is { Count: > 0 } && activeStats.Distinct(ReferenceEqualityComparer.Instance).Count() != activeStats.Count;

    /// <summary>
    /// Whether the carrier may go up a level: its next level's requirements, its costs (or its premium price when
    /// paid at once) and the rank the level asks for. A carrier at its top level answers UpgradeLevelReached.
    /// </summary>
    public static CarrierValidationResult ValidateCarrierUpgrade(Carrier targetCarrier, bool instantUpgrade, bool playSounds)
    {
        var next = targetCarrier.GetNextLevel();
        if (next == null)
        {
            return CarrierValidationResult.UpgradeLevelReached;
        }

        var player = SharedPlayerUtils.GetCurrentPlayer() as Player;
        if (player == null || !SharedUnitUtils.ValidateRequirements(player, player.GetHome(), next.GetRequirements()))
        {
            return CarrierValidationResult.RequirementsNotMet;
        }

        if (instantUpgrade)
        {
            if (!SharedUpgradeUtils.ValidatePremiumCosts(player, next.GetPremiumCosts(), playSounds))
            {
                return CarrierValidationResult.NotEnoughPremiumCurrency;
            }
        }
        else if (!SharedUpgradeUtils.ValidateCosts(player, next.GetCosts(), playSounds, 1))
        {
            return CarrierValidationResult.CannotAffordUpgradeCosts;
        }

        return targetCarrier.GetRanks().Count > 0 && targetCarrier.Rank < next.RankRequired
            ? CarrierValidationResult.RequirementsNotMet
            : CarrierValidationResult.Success;
    }

    /// <summary>Whether the carrier may go up a rank; at its last rank, or without ranks, UpgradeLevelReached.</summary>
    public static CarrierValidationResult ValidateCarrierRankUp(Carrier carrier)
    {
        var next = carrier.GetNextRank();
        if (carrier.Rank >= carrier.GetMaxRank() || next == null)
        {
            return CarrierValidationResult.UpgradeLevelReached;
        }

        var player = SharedPlayerUtils.GetCurrentPlayer() as Player;
        if (player == null || !SharedUnitUtils.ValidateRequirements(player, player.GetHome(), next.GetRequirements()))
        {
            return CarrierValidationResult.RequirementsNotMet;
        }

        return SharedCostUtils.CanAffordCosts(next.GetCosts()) ? CarrierValidationResult.Success : CarrierValidationResult.CannotAffordUpgradeCosts;
    }

    /// <summary>
    /// Whether the player can pay the level's buy costs at least twice. Each cost is counted against what pays
    /// it: a currency against the player's currencies, an item against the inventory.
    /// </summary>
    public static bool CanBuyMultiple(CarrierLevelMold carrierLevelMold)
    {
        var costs = carrierLevelMold.buy_costs;
        if (costs == null || costs.Length == 0)
        {
            return false;
        }

        var player = SharedPlayerUtils.GetCurrentPlayer();
        foreach (var cost in costs)
        {
            // A cost of nothing is always covered.
            if (cost == null || cost.quantity <= 0)
            {
                continue;
            }

            double held = player == null ? 0
                : SharedCostUtils.IsCurrency(cost.subtype) ? player.CurrencySet.Quantity(cost.target_subtype) : player.Inventory.Quantity(cost.target_subtype);
            if (Math.Floor(held / cost.quantity) < 2.0)
            {
                return false;
            }
        }

        return true;
    }
}
