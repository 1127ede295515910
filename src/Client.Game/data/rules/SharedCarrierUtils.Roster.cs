using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// Choosing a carrier for a march slot, buying, destroying and reviving carriers, the waiting overflow carrier,
// and the carrier documents' ladders.
public static partial class SharedCarrierUtils
{
    /// <summary>Whether every buy cost of the level can be paid that many times; never for a level without buy costs.</summary>
    public static bool CheckBuyCost(CarrierLevelMold carrierLevelMold, int quantity = 1)
    {
        var costs = carrierLevelMold.buy_costs;
        if (costs == null || costs.Length == 0)
        {
            return false;
        }

        foreach (var cost in costs)
        {
            if (cost != null && !SharedCostUtils.CanAffordCost(cost, quantity))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The player's highest-level carrier of that kind not yet in the staging march; the first of equals wins.</summary>
    public static Carrier? GetHighestLevelCarrier(string? subtype, StagingMarch? stagingMarch) =>
        HighestLevel(subtype, stagingMarch, null);

    /// <summary>The same among the carriers that defend no city and are free.</summary>
    public static Carrier? GetHighestLevelAvailableCarrier(string? subtype, StagingMarch? stagingMarch)
    {
        var player = CurrentPlayer();
        return player == null ? null : HighestLevel(subtype, stagingMarch, carrier => IsFreeForSlot(player, carrier));
    }

    public static Carrier? GetCarrierById(long id, StagingMarch? stagingMarch) => GetCarrierById(CurrentPlayer(), id, stagingMarch);

    /// <summary>The player's carrier of that id when it defends no city, is free and is not in the staging march yet.</summary>
    public static Carrier? GetCarrierById(Player? player, long id, StagingMarch? stagingMarch)
    {
        if (player == null)
        {
            return null;
        }

        foreach (var carrier in player.GetMarchCarriers())
        {
            if (carrier.Id == id && IsFreeForSlot(player, carrier) && stagingMarch?.HasCarrier(carrier.Id) != true)
            {
                return carrier;
            }
        }

        return null;
    }

    /// <summary>The same carrier: same id, kind and level.</summary>
    public static bool IsSameCarrier(Carrier? carrierA, Carrier? carrierB) =>
        carrierA != null && carrierB != null && carrierA.Id == carrierB.Id
        && string.Equals(carrierA.Subtype, carrierB.Subtype, StringComparison.Ordinal) && carrierA.Level == carrierB.Level;

    public static bool IsMarching(Carrier carrier) => SharedMarchUtils.GetMarchFromCarrier(carrier) != null;

    public static bool IsCarrierInStructure(Player? player, Carrier? carrier) => carrier != null && IsCarrierInStructure(player, carrier.Id);

    public static bool IsDefender(long carrierId) => GetCarrierAssignedCity(carrierId) != null;

    /// <summary>Every assigned carrier sits in a slot the player has opened.</summary>
    public static bool ValidateCarriersUnlocked(Player player, List<AssignedCarrier>? assignedCarriers) =>
        assignedCarriers == null || SharedMarchDefines.CarriersOptional
        || assignedCarriers.TrueForAll(assigned => SharedMarchUtils.IsCarrierUnlocked(player, assigned.Id));

    public static bool HasCarrier(List<AssignedCarrier>? carriers) => carriers is { Count: > 0 };

    public static bool HasCarrier(List<AssignedCarrier>? carriers, string? carrierSubtype) =>
        carriers != null && carriers.Exists(assigned => string.Equals(assigned.CarrierSubtype, carrierSubtype, StringComparison.Ordinal));

    public static bool HasCarrier(List<AssignedCarrier>? carriers, long carrierId) =>
        carriers != null && carriers.Exists(assigned => assigned.Id == carrierId);

    /// <summary>
    /// The server destroyed the carrier: the roster's newest matching entry goes, its level's destroy reward is
    /// granted, and a waiting overflow carrier takes the freed place. A carrier not in the roster gives nothing.
    /// </summary>
    public static void Destroy(Carrier carrier)
    {
        var player = CurrentPlayer();
        if (player == null)
        {
            return;
        }

        var roster = player.GetMarchCarriers();
        for (var i = roster.Count - 1; i >= 0; i--)
        {
            if (!IsSameCarrier(roster[i], carrier))
            {
                continue;
            }

            roster.RemoveAt(i);
            GrantDestroyReward(carrier);
            ClaimOverflowCarrier();
            return;
        }
    }

    /// <summary>The waiting overflow carrier is given up for its destroy reward.</summary>
    public static void DestroyOverflowCarrier()
    {
        var player = CurrentPlayer();
        if (player?.CarrierOverflow is not { } overflow)
        {
            return;
        }

        GrantDestroyReward(overflow);
        player.CarrierOverflow = null;
    }

    /// <summary>The waiting overflow carrier joins the roster.</summary>
    public static void ClaimOverflowCarrier()
    {
        var player = CurrentPlayer();
        if (player?.CarrierOverflow is not { } overflow)
        {
            return;
        }

        player.AddCarrier(overflow);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeCarrierEvent(new CarrierEventArgs(overflow, CarrierEventType.OverflowClaimed, false));
        player.CarrierOverflow = null;
    }

    public static void Revive(Carrier carrier) => carrier.ReturnTimeStamp = 0;

    public static List<Carrier> GetAllCarriersByRace(Player? player, Race? race) =>
        race == null ? [] : GetAllCarriersByRace(player, race.Subtype);

    /// <summary>The player's carriers of that race in roster order; a carrier without a race is logged and left out.</summary>
    public static List<Carrier> GetAllCarriersByRace(Player? player, string? raceSubtype)
    {
        var found = new List<Carrier>();
        foreach (var carrier in player?.GetMarchCarriers() ?? [])
        {
            if (carrier.Race == null)
            {
                LogUtils.LogError("Carrier with subtype [" + carrier.Subtype + "] has no race!");
                continue;
            }

            if (string.Equals(carrier.Race.Subtype, raceSubtype, StringComparison.Ordinal))
            {
                found.Add(carrier);
            }
        }

        return found;
    }

    /// <summary>The power of the document's level at that index and of the document's own rank.</summary>
    public static long GetCarrierPower(CarrierMold mold, int level) =>
        (long)(GetLevelAt(mold, level)?.power ?? 0) + (GetRankAt(mold, mold.rank)?.power ?? 0);

    public static CarrierLevelMold? GetLevelAt(CarrierMold mold, int index)
    {
        if (mold.levels == null)
        {
            LogUtils.LogError("levels are missing");
            return null;
        }

        if (index < 0 || index >= mold.levels.Length)
        {
            return null;
        }

        if (mold.levels[index] is not { } level)
        {
            LogUtils.LogError("No CarrierLevelMold for index [index=" + index + "]");
        }

        return mold.levels[index];
    }

    public static CarrierRankMold? GetRankAt(CarrierMold mold, int index) =>
        mold.ranks != null && index >= 0 && index < mold.ranks.Length ? mold.ranks[index] : null;

    private static Player? CurrentPlayer() => SharedPlayerUtils.GetCurrentPlayer() as Player;

    private static bool IsFreeForSlot(Player player, Carrier carrier) =>
        GetCarrierAssignedCity(carrier.Id) == null && IsCarrierAvailable(player, carrier);

    private static Carrier? HighestLevel(string? subtype, StagingMarch? stagingMarch, Predicate<Carrier>? available)
    {
        var player = CurrentPlayer();
        if (player == null)
        {
            return null;
        }

        Carrier? best = null;
        foreach (var carrier in player.GetMarchCarriers())
        {
            if (!string.Equals(carrier.Subtype, subtype, StringComparison.Ordinal) || stagingMarch?.HasCarrier(carrier.Id) == true
                || (available != null && !available(carrier)))
            {
                continue;
            }

            if (best == null || carrier.Level > best.Level)
            {
                best = carrier;
            }
        }

        return best;
    }

    private static void GrantDestroyReward(Carrier carrier) =>
        SharedPlayerUtils.GetPlayerController()?.GrantReward(carrier.GetCurrentLevel()?.GetDestroyReward(), RewardSource.Unknown, 1, 1.0);
}
