using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>
/// A live event: during its periods it overrides parts of the game in its realm (extra locations, sales on
/// offer, item costs). A period runs from its start to its end second, both included.
/// </summary>
public class Overwrite : GameData, INameable
{
    private readonly List<ActivePeriod> activePeriods = [];
    private readonly List<TargetLocation> targetLocations = [];
    private readonly List<TargetSale> targetSales = [];
    private readonly List<ItemCostsOverride> itemCostsOverrides = [];

    public Overwrite(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Overwrite(OverwriteMold mold)
        : this(mold.type, mold.subtype)
    {
        UniqueId = mold.uid;
        Realm = mold.realm;
        Name = mold.name;
        Tag = mold.tag;
        ModelConversions.AddConverted(mold.item_costs_overrides, itemCostsOverrides, m => (ItemCostsOverride?)m);
        ModelConversions.AddConverted(mold.active_periods, activePeriods, m => (ActivePeriod?)m);
        ModelConversions.AddConverted(mold.target_locations, targetLocations, m => (TargetLocation?)m);
        ModelConversions.AddConverted(mold.target_sales, targetSales, m => (TargetSale?)m);
    }

    public long UniqueId { get; set; }

    /// <summary>Uid of the realm the overwrite applies to.</summary>
    public long Realm { get; set; }

    public string? Name { get; set; }

    /// <summary>Short tag; also the overwrite's text form.</summary>
    public string? Tag { get; set; }

    public static explicit operator Overwrite?(OverwriteMold? mold) => mold == null ? null : new Overwrite(mold);

    public List<ActivePeriod> GetActivePeriods() => activePeriods;

    public List<TargetLocation> GetTargetLocations() => targetLocations;

    public List<TargetSale> GetTargetSales() => targetSales;

    public List<ItemCostsOverride> GetItemCostsOverrides() => itemCostsOverrides;

    public virtual string? GetName() => Name;

    public override string ToString() => string.IsNullOrEmpty(Tag) ? base.ToString() : Tag;

    public ActivePeriod? GetFirstActivePeriod() => activePeriods.Count == 0 ? null : activePeriods[0];

    /// <summary>Every period has ended; also an overwrite without periods.</summary>
    public bool IsPast()
    {
        var now = TimerManager.GetServerTimeSeconds();
        return activePeriods.TrueForAll(period => period.HasEnded(now));
    }

    /// <summary>The last ended period in list order, whatever the end times; a negative end counts only while nothing is found.</summary>
    public ActivePeriod? GetPastActivePeriod()
    {
        var now = TimerManager.GetServerTimeSeconds();
        ActivePeriod? found = null;
        foreach (var period in activePeriods)
        {
            if (period.HasEnded(now) && (period.EndTimeStamp >= 0 || found == null))
            {
                found = period;
            }
        }

        return found;
    }

    public bool IsActive() => GetCurrentActivePeriod() != null;

    public ActivePeriod? GetCurrentActivePeriod()
    {
        var now = TimerManager.GetServerTimeSeconds();
        return activePeriods.Find(period => period.IsRunning(now));
    }

    public bool IsFuture() => GetFutureActivePeriod() != null;

    public ActivePeriod? GetFutureActivePeriod()
    {
        var now = TimerManager.GetServerTimeSeconds();
        return activePeriods.Find(period => period.HasNotStarted(now));
    }

    /// <summary>The period the event lists sort and label by: the past one when all have ended, else the running, else the coming one.</summary>
    public ActivePeriod? GetRelevantActivePeriod()
    {
        if (activePeriods.Count == 0)
        {
            return null;
        }

        if (IsPast())
        {
            return GetPastActivePeriod();
        }

        return GetCurrentActivePeriod() ?? GetFutureActivePeriod() ?? activePeriods[0];
    }

    /// <summary>The end of the first running period; 0 when none runs.</summary>
    public long GetActiveEndTime() => GetCurrentActivePeriod()?.EndTimeStamp ?? 0;
}
