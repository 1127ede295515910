using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Ui.Presentation.Carriers;

/// <summary>Carrier ranks and levels within a rank, free carrier slots and the march picker's filters.</summary>
public static partial class CarrierUtils
{
    public const int LevelsPerRank = 5;
    public const string PellanRace = "pellan";
    public const string MarchLoadStat = "march_load_modifier";
    public const string MarchSpeedStat = "march_speed_modifier";

    /// <summary>No stat makes a carrier a combat carrier yet, so that filter passes none.</summary>
    public static readonly IReadOnlyList<string> MarchCombatStatSubtypes = [];

    public static int GetRank(int carrierLevel) => ((carrierLevel - 1) / LevelsPerRank) + 1;

    /// <summary>The rank of a 1-based carrier level, and the level within that rank.</summary>
    public static int CalculateRank(int carrierLevel, out int level)
    {
        level = ((carrierLevel - 1) % LevelsPerRank) + 1;
        return GetRank(carrierLevel);
    }

    public static int CalculateRank(Carrier? carrier, out int level)
    {
        if (carrier == null)
        {
            level = 0;
            return 1;
        }

        return CalculateRank(carrier.Level, out level);
    }

    public static int CalculateRank(Carrier? carrier) => carrier == null ? 0 : GetRank(carrier.Level);

    public static int CalculateMaxRank(Carrier? carrier, out int level)
    {
        if (carrier == null)
        {
            level = 0;
            return 1;
        }

        return CalculateRank(carrier.GetMaxLevel(), out level);
    }

    /// <summary>Slots under the limit, and the overflow slot while it is empty.</summary>
    public static int GetCarrierSpacesFree()
    {
        Player? player = Player.GetCurrentPlayer();
        if (player == null)
        {
            return 0;
        }

        return player.CarrierLimit - player.GetMarchCarriers().Count + (player.CarrierOverflow == null ? 1 : 0);
    }

    public static bool IsCarrierSafeUseQuantity(int numUsed) => numUsed < GetCarrierSpacesFree();

    public static bool HasStatBySubtype(Carrier carrier, string statSubtype)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        return carrier.GetCurrentLevel()?.GetStat(statSubtype) != null;
    }

    /// <summary>Free to march: neither defending a city nor dead.</summary>
    public static bool MarchFilter(Carrier carrier)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        return !IsDefender(carrier) && !carrier.IsDead();
    }

    /// <summary>The predicate of one filter bit; none for no bit, several bits or a bit without one.</summary>
    public static Predicate<Carrier>? GetFilter(CarrierMarchFilterType filter) => filter switch
    {
        CarrierMarchFilterType.Pellan => c => string.Equals(c.Race?.Subtype, PellanRace, StringComparison.Ordinal),
        CarrierMarchFilterType.Combat => c => MarchCombatStatSubtypes.Any(stat => HasStatBySubtype(c, stat)),
        CarrierMarchFilterType.Load => c => HasStatBySubtype(c, MarchLoadStat),
        CarrierMarchFilterType.MarchSpeed => c => HasStatBySubtype(c, MarchSpeedStat),
        CarrierMarchFilterType.Dead => c => c.IsDead(),
        CarrierMarchFilterType.Defender => c => IsDefender(c),
        _ => null,
    };

    /// <summary>
    /// The carriers that pass the selected filters, in their order. Without filters or predicates the input
    /// list itself comes back (a new list when only the custom filter applies).
    /// </summary>
    public static List<Carrier> FilterCarriers(CarrierMarchFilterType filters, List<Carrier> carriers, Predicate<Carrier>? customFilter, FilterCombineType combine) =>
        Filter(filters, carriers, customFilter, combine, GetFilter);

    private static List<T> Filter<T>(CarrierMarchFilterType filters, List<T> carriers, Predicate<T>? customFilter, FilterCombineType combine, Func<CarrierMarchFilterType, Predicate<T>?> select) =>
        FilterCarriers(filters, carriers, customFilter, select, combine);

    private static List<T> Filter<T>(CarrierListFilterType filters, List<T> carriers, Predicate<T>? customFilter, FilterCombineType combine, Func<CarrierListFilterType, Predicate<T>?> select) =>
        FilterCarriers(filters, carriers, customFilter, select, combine);
}
