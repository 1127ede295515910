/*
 * Copies an assignment's id, carrier subtype and carrier level from its document and converts its
 * active stats into a list of its own. The carrier is held by subtype and level, not as an object
 * reference.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of an "assigned_carrier" document.</summary>
public class AssignedCarrier : GameData
{
    public AssignedCarrier(AssignedCarrierMold mold)
        : base(mold)
    {
        Id = mold.id;
        CarrierSubtype = mold._carrier_subtype;
        CarrierLevel = mold._carrier_level;
        // The length only presizes the list; a null array gives capacity 0.
        activeStats = new List<ActiveStat>(mold.active_stats?.Length ?? 0);
        CopyArrayToList(mold.active_stats, activeStats);
    }

    private readonly List<ActiveStat> activeStats;

    /// <summary>The carrier's stats that count for this assignment.</summary>
    public List<ActiveStat> GetActiveStats() => activeStats;

    public long Id { get; set; }

    public string? CarrierSubtype { get; set; }

    public int CarrierLevel { get; set; }

    /// <summary>
    /// Null converts to null, so an absent assignment stays absent.
    /// </summary>
    public static explicit operator AssignedCarrier?(AssignedCarrierMold? mold) => mold == null ? null : new AssignedCarrier(mold);
}
