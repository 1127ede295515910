using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>
/// A carrier placed in a march, a mission or a rally: its id, kind and level at the time, and the stats of it
/// that count there.
/// </summary>
public class AssignedCarrier : GameData, IPowerContributor, ICloneable
{
    public const string AssignedCarrierType = "assigned_carrier";

    private List<ActiveStat> activeStats;
    private Carrier? cachedCarrier;

    public AssignedCarrier(AssignedCarrierMold mold)
        : base(mold)
    {
        Id = mold.id;
        CarrierSubtype = mold._carrier_subtype;
        CarrierLevel = mold._carrier_level;
        activeStats = new List<ActiveStat>(mold.active_stats?.Length ?? 0);
        CopyArrayToList(mold.active_stats, activeStats);
    }

    /// <summary>The carrier with the stats of its current level, then those of its rank not already listed.</summary>
    public AssignedCarrier(Carrier carrier)
        : this(carrier, new List<ActiveStat>())
    {
        AddDistinct(carrier.GetCurrentLevel()?.GetStats());
        AddDistinct(carrier.GetCurrentRank()?.GetStats());
    }

    /// <summary>The carrier with one active entry for each of the stats, in order.</summary>
    public AssignedCarrier(Carrier carrier, List<Stat> stats)
        : this(carrier, CreateActiveStats(stats))
    {
    }

    /// <summary>The carrier with that very list of active stats.</summary>
    public AssignedCarrier(Carrier carrier, List<ActiveStat> activeStats)
        : base(carrier.Type, carrier.Subtype)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        Id = carrier.Id;
        CarrierSubtype = carrier.Subtype;
        CarrierLevel = carrier.Level;
        this.activeStats = activeStats;
    }

    public AssignedCarrier(long id, string? carrierSubtype, int carrierLevel)
        : base(AssignedCarrierType, AssignedCarrierType)
    {
        Id = id;
        CarrierSubtype = carrierSubtype;
        CarrierLevel = carrierLevel;
        activeStats = [];
    }

    public long Id { get; set; }

    public string? CarrierSubtype { get; set; }

    /// <summary>The carrier's level when it was assigned; a later level-up does not change it.</summary>
    public int CarrierLevel { get; set; }

    /// <summary>The carrier's stats that count for this assignment.</summary>
    public List<ActiveStat> GetActiveStats() => activeStats;

    public static explicit operator AssignedCarrier?(AssignedCarrierMold? mold) => mold == null ? null : new AssignedCarrier(mold);

    public static List<ActiveStat> CreateActiveStats(List<Stat> stats)
    {
        var list = new List<ActiveStat>(stats.Count);
        foreach (var stat in stats)
        {
            list.Add(ActiveStat.For(stat.Subtype));
        }

        return list;
    }

    public void AddStatToActiveStats(Stat stat) => activeStats.Add(ActiveStat.For(stat.Subtype));

    public void SetActiveStats(List<ActiveStat> stats) => activeStats = stats;

    public void SetActiveStats(List<Stat> stats) => activeStats = CreateActiveStats(stats);

    public void ClearActiveStats() => activeStats.Clear();

    /// <summary>Whether a stat of exactly that subtype counts here.</summary>
    public bool HasActiveStat(string? statSubtype) => activeStats.Exists(active => string.Equals(active.TargetSubtype, statSubtype, StringComparison.Ordinal));

    /// <summary>
    /// The carrier this assignment names, built from its document at the assigned level and kept; none without a
    /// subtype or a document (and then nothing is kept, so a later call tries again).
    /// </summary>
    public Carrier? GetCarrier()
    {
        if (cachedCarrier != null)
        {
            return cachedCarrier;
        }

        if (CarrierSubtype == null || MoldManager.Get()?.GetMold<CarrierMold>("carrier", CarrierSubtype) is not { } document)
        {
            return null;
        }

        cachedCarrier = new Carrier(document) { Level = CarrierLevel, Id = Id };
        return cachedCarrier;
    }

    /// <summary>The power of the carrier document's level at the assigned level; the rank's is not counted.</summary>
    public long GetCurrentPower()
    {
        var levels = CarrierSubtype == null ? null : MoldManager.Get()?.GetMold<CarrierMold>("carrier", CarrierSubtype)?.levels;
        return levels != null && CarrierLevel >= 0 && CarrierLevel < levels.Length ? levels[CarrierLevel]?.power ?? 0 : 0;
    }

    /// <summary>The same carrier and level, without active stats or a built carrier.</summary>
    public AssignedCarrier Clone() => new(Id, CarrierSubtype, CarrierLevel);

    object ICloneable.Clone() => Clone();

    private void AddDistinct(List<Stat>? stats)
    {
        foreach (var stat in stats ?? [])
        {
            if (!activeStats.Exists(active => string.Equals(active.TargetSubtype, stat.Subtype, StringComparison.OrdinalIgnoreCase)))
            {
                activeStats.Add(ActiveStat.For(stat.Subtype));
            }
        }
    }
}
