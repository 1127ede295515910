using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.WorldMap;

// How many marches, outposts and carriers a player may field, and which active carrier stats may not go together.
public static partial class SharedMarchUtils
{
    public const string CarrierLimitStat = "march_carrier_limit";
    public const int DefaultCarrierLimit = 1;

    // Active stats that may not all be on one march.
    private static readonly string[] RestrictedStat = ["march_combat_modifier", "rally_combat_modifier"];

    /// <summary>The marches that count against the maximum: all of them when carriers are optional, else those with a carrier.</summary>
    public static int GetActiveMarches(Player player)
    {
        if (SharedMarchDefines.CarriersOptional)
        {
            return player.GetMarches().Count;
        }

        int count = 0;
        foreach (var march in player.GetMarches())
        {
            if (march.HasCarrier())
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Whether the current player may send one more march.</summary>
    public static bool HasMarchesAvailable() =>
        Player.GetCurrentPlayer() is { } player && GetActiveMarches(player) < GetMarchMaximum(player);

    public static int GetAllMarches(Player player) => player.GetMarches().Count;

    /// <summary>The player's march carriers that are both free and unlocked.</summary>
    public static int NumberOfCarriersAvailable(Player player)
    {
        int count = 0;
        foreach (var carrier in player.GetMarchCarriers())
        {
            if (SharedCarrierUtils.IsCarrierAvailable(player, carrier) && IsCarrierUnlocked(player, carrier.Id))
            {
                count++;
            }
        }

        return count;
    }

    public static int GetMaxObtainableCarriers(Player player) => player.GetMarchCarriers().Count;

    public static int GetOutpostMaximum(Model.IPlayer player) => (int)player.GetStatValue("outpost_maximum", 0);

    public static int GetScoutLevel(Model.IPlayer player) => (int)player.GetStatValue("scout_level", 0);

    public static int GetRadarLevel(Model.IPlayer player) => (int)player.GetStatValue("radar_level", 0);

    /// <summary>How many carriers a march of the player may bring; 1 without the stat.</summary>
    public static int GetMarchCarrierLimit(Model.IPlayer player) =>
        Documents.MoldManager.Get()?.HasMold("stat", CarrierLimitStat) == true ? (int)player.GetStatValue(CarrierLimitStat, 0) : DefaultCarrierLimit;

    /// <summary>Whether the carriers' active stats together hold every restricted stat; false for no carriers.</summary>
    public static bool HasCarrierInvalidActiveStatsCombination(List<AssignedCarrier>? carriers)
    {
        if (carriers == null || carriers.Count == 0)
        {
            return false;
        }

        // Read in place: the march check runs on every change of the march panel.
        int statCount = 0;
        foreach (var carrier in carriers)
        {
            statCount += carrier.GetActiveStats().Count;
        }

        if (statCount < 2)
        {
            return false;
        }

        foreach (var restricted in RestrictedStat)
        {
            bool found = false;
            foreach (var carrier in carriers)
            {
                if (carrier.HasActiveStat(restricted))
                {
                    found = true;
                    break;
                }
            }

            if (!found)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the stats hold every restricted stat; false for fewer than two.</summary>
    public static bool HasCarrierInvalidActiveStatsCombination(List<ActiveStat>? stats)
    {
        if (stats == null || stats.Count < 2)
        {
            return false;
        }

        foreach (var restricted in RestrictedStat)
        {
            if (!stats.Exists(stat => string.Equals(stat.TargetSubtype, restricted, StringComparison.Ordinal)))
            {
                return false;
            }
        }

        return true;
    }
}
