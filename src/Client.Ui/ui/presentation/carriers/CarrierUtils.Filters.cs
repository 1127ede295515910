/*
 * Turns single filter flags into tests on carriers and carrier documents. GetFilter and the two
 * GetCarrierMoldFilter overloads map one flag to a predicate, or to null when there is no test for
 * it, and the FilterCarriers overloads hand the fitting one to Filter with the ticked flags, the
 * custom filter and the combine mode. The ownership tests ask for the current player when a
 * predicate runs, not when it is made, so a predicate that is kept follows later changes.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Ui.Presentation.Carriers;

// The roster's filters, and the filters of both kinds over carrier documents.
public static partial class CarrierUtils
{
    public const string ZuvoravRace = "zuvorav";

    /// <summary>
    /// Goes through HasStatBySubtype, so a stat found only on a lower level does not count.
    /// </summary>
    private static readonly Predicate<CarrierMold> MoldLoad = mold => HasStatBySubtype(mold, MarchLoadStat);
    private static readonly Predicate<CarrierMold> MoldMarchSpeed = mold => HasStatBySubtype(mold, MarchSpeedStat);

    /// <summary>Whether the document's last level has a stat of that subtype.</summary>
    public static bool HasStatBySubtype(CarrierMold carrier, string statSubtype)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        // With three levels, levels[^1] is index 2. Missing or empty levels, a null last level and
        // missing stats give false, whereas a null document throws.
        if (carrier.levels is not { Length: > 0 } levels || levels[^1]?.stats is not { } stats)
        {
            return false;
        }

        // Letter case is ignored here, unlike in IsRace.
        return Array.Exists(stats, stat => string.Equals(stat?.GetDocumentSubtype(), statSubtype, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The modifier of the current level's first stat of that subtype; 0 without one.</summary>
    public static double GetStatModifierBySubtype(Carrier carrier, string statSubtype) => carrier.GetCurrentLevel()?.GetStatModifier(statSubtype) ?? 0;

    /// <summary>
    /// Expects a single flag, as a combined value matches no arm. Dead, Defender and CaptureSpeed
    /// give null, as None does, which means no test rather than a test that fails. Combat accepts a
    /// document with any one of the combat stats.
    /// </summary>
    public static Predicate<CarrierMold>? GetCarrierMoldFilter(CarrierMarchFilterType filter) => filter switch
    {
        CarrierMarchFilterType.Pellan => mold => IsRace(mold.race?.GetDocumentSubtype(), PellanRace),
        CarrierMarchFilterType.Combat => mold => MarchCombatStatSubtypes.Any(stat => HasStatBySubtype(mold, stat)),
        CarrierMarchFilterType.Load => MoldLoad,
        CarrierMarchFilterType.MarchSpeed => MoldMarchSpeed,
        _ => null,
    };

    /// <summary>
    /// Recruitable goes through the carrier's document, so carriers and documents share one rule,
    /// and a carrier without a document is not recruitable.
    /// </summary>
    public static Predicate<Carrier>? GetFilter(CarrierListFilterType filter) => filter switch
    {
        CarrierListFilterType.Pellans => carrier => IsRace(carrier.Race?.Subtype, PellanRace),
        CarrierListFilterType.Zuvoravs => carrier => IsRace(carrier.Race?.Subtype, ZuvoravRace),
        CarrierListFilterType.Owned => carrier => Player.GetCurrentPlayer().GetCarrierBySubtype(carrier.Subtype) != null,
        CarrierListFilterType.Recruitable => carrier => IsRecruitable(carrier.GetMold<CarrierMold>()),
        _ => null,
    };

    public static Predicate<CarrierMold>? GetCarrierMoldFilter(CarrierListFilterType filter) => filter switch
    {
        CarrierListFilterType.Pellans => mold => IsRace(mold.race?.GetDocumentSubtype(), PellanRace),
        CarrierListFilterType.Zuvoravs => mold => IsRace(mold.race?.GetDocumentSubtype(), ZuvoravRace),
        CarrierListFilterType.Owned => mold => Player.GetCurrentPlayer().GetCarrierBySubtype(mold.GetDocumentSubtype()) != null,
        CarrierListFilterType.Recruitable => IsRecruitable,
        _ => null,
    };

    /// <summary>
    /// The type of filters decides which GetCarrierMoldFilter overload is passed on, the march one
    /// here.
    /// </summary>
    public static List<CarrierMold> FilterCarriers(CarrierMarchFilterType filters, List<CarrierMold> carriers, Predicate<CarrierMold>? customFilter, FilterCombineType combine) =>
        Filter(filters, carriers, customFilter, combine, GetCarrierMoldFilter);

    public static List<Carrier> FilterCarriers(CarrierListFilterType filters, List<Carrier> carriers, Predicate<Carrier>? customFilter, FilterCombineType combine) =>
        Filter(filters, carriers, customFilter, combine, GetFilter);

    public static List<CarrierMold> FilterCarriers(CarrierListFilterType filters, List<CarrierMold> carriers, Predicate<CarrierMold>? customFilter, FilterCombineType combine) =>
        Filter(filters, carriers, customFilter, combine, GetCarrierMoldFilter);

    /// <summary>
    /// An exact comparison; a null race matches neither race.
    /// </summary>
    private static bool IsRace(string? race, string wanted) => string.Equals(race, wanted, StringComparison.Ordinal);

    // Buyable now: not held yet, and the second level of the document can be paid.
    private static bool IsRecruitable(CarrierMold? mold)
    {
        Player? player = Player.GetCurrentPlayer();
        if (mold == null || player == null || player.GetCarrierBySubtype(mold.GetDocumentSubtype()) != null)
        {
            return false;
        }

        // Index 1 is the second level, so a document with a single level is never recruitable. The
        // length and null tests must come before the cost check, which needs an existing level.
        return mold.levels is { Length: > 1 } levels && levels[1] is { } second && SharedCarrierUtils.CheckBuyCost(second);
    }
}
