using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>
/// One of a city's troop queues: a training queue that producing structures feed, or the hospital queue that
/// heals. One troop timer covers the whole run; at its end every queued stack is delivered at once, straight
/// into the home city or, for a collection queue, into a list that waits for the player to collect it.
/// </summary>
public partial class ProductionQueue : GameData, IBoost
{
    public const string MoldType = "production_queue";
    public const string HospitalSubtype = "hospital";

    private readonly List<Unit> units = [];
    private readonly List<Unit> collectionUnits = [];
    private long duration;
    private TroopTimer? troopTimer;

    public ProductionQueue(string type, string? subtype)
        : base(type, subtype)
    {
        HelpRequestId = -1;
    }

    public ProductionQueue(ProductionQueueMold mold)
        : base(mold)
    {
        StartTime = mold.start_ts;
        FinishTime = mold.finish_ts;
        UnitTime = mold.unit_ts;
        NextUnitTime = mold.next_unit_ts;
        EntryLimit = mold.entry_limit;
        Collection = mold.collection;
        HelpRequestId = mold.help_request_id;
        HelpRequestAllowed = mold.help_request_allowed;
        AddConverted(mold.units, units);
        AddConverted(mold.collectable_units, collectionUnits);
        duration = FinishTime - StartTime;
    }

    /// <summary>When the current run started, in server seconds.</summary>
    public long StartTime { get; set; }

    /// <summary>When every queued stack is done, in server seconds.</summary>
    public long FinishTime { get; set; }

    public long UnitTime { get; set; }

    public long NextUnitTime { get; set; }

    /// <summary>The most stacks the queue holds; below 1 there is no limit.</summary>
    public int EntryLimit { get; set; }

    /// <summary>Produced troops wait in the collection list until the player collects them.</summary>
    public bool Collection { get; set; }

    public long HelpRequestId { get; set; }

    public bool HelpRequestAllowed { get; set; }

    public IReadOnlyList<Unit> CollectionUnits => collectionUnits;

    public static explicit operator ProductionQueue?(ProductionQueueMold? mold) => mold == null ? null : new ProductionQueue(mold);

    /// <summary>The queue of that subtype from the server documents; none, with an error, without its document.</summary>
    public static ProductionQueue? Create(string? productionQueueSubtype)
    {
        var mold = MoldManager.Get()?.GetMold<ProductionQueueMold>(MoldType, productionQueueSubtype);
        if (mold == null)
        {
            FrameworkLogger.Error("Could not find production queue mold for subtype: " + productionQueueSubtype);
            return null;
        }

        return new ProductionQueue(mold);
    }

    public bool IsHospital() => string.Equals(subtype, HospitalSubtype, StringComparison.Ordinal);

    public bool IsEmpty() => units.Count == 0;

    public bool IsCollectionEmpty() => collectionUnits.Count == 0;

    public bool ContainsCollectionUnits() => collectionUnits.Count > 0;

    /// <summary>Exactly at the limit: a queue the server filled beyond it does not count as full.</summary>
    public bool IsFull() => EntryLimit >= 1 && units.Count == EntryLimit;

    public Unit? GetCurrentUnit() => units.Count > 0 ? units[0] : null;

    public Unit? GetCollectionUnit() => collectionUnits.Count > 0 ? collectionUnits[0] : null;

    public List<Unit> GetUnitList() => units;

    public bool ContainsUnit(string? unitSubtype) => units.Exists(unit => IsSubtype(unit, unitSubtype));

    public long CalculateUnitCount(string? unitSubtype) => units.Where(unit => IsSubtype(unit, unitSubtype)).Sum(unit => unit.Quantity);

    public long CalculateUnitCount() => units.Sum(unit => unit.Quantity);

    public long GetTotalProductionTime() => FinishTime - StartTime;

    public long GetRemainingProductionTime() => Math.Max(FinishTime - TimerManager.GetServerTimeSeconds(), 0);

    /// <summary>How much of the run is done, from 0 before its start to 1 after its end.</summary>
    public float GetCompletedProductionScalar()
    {
        long elapsed = duration - (FinishTime - TimerManager.GetServerTimeSeconds());
        if (elapsed < 1)
        {
            return 0;
        }

        return elapsed > duration ? 1 : (float)elapsed / duration;
    }

    public long CalculateProductionTime(Unit unit) => SharedUnitUtils.CalculateProductionTimeSeconds(unit, true, IsHospital());

    /// <summary>One help takes a hundredth of the time left, never less than a minute.</summary>
    public long GetHelpTime()
    {
        float remaining = FinishTime - TimerManager.GetServerTimeSeconds();
        return Math.Max(60, (long)MathF.Ceiling(remaining * 0.01f));
    }

    public GameTimer? GetTimer() => troopTimer;

    public BoostType GetBoostType() => BoostType.ProductionQueue;

    /// <summary>Queues a stack at the end of the run: the run's end and the one timer move by the stack's time.</summary>
    public void Add(Unit unit)
    {
        long now = TimerManager.GetServerTimeSeconds();
        if (units.Count == 0)
        {
            StartTime = now;
            FinishTime = now;
            duration = 0;
            Raise((Unit?)null, ProductionEventType.Started, false);
        }

        units.Add(unit);
        long time = CalculateProductionTime(unit);
        FinishTime += time;
        duration += time;
        if (troopTimer == null || troopTimer.IsCompleted())
        {
            troopTimer = new TroopTimer(this, unit, FinishTime, duration, AllowsHelp());
        }
        else
        {
            troopTimer.Adjust(FinishTime, duration);
        }

        Raise(unit, ProductionEventType.UnitQueued, false);
    }

    /// <summary>Picks up the run the server left: its timer while it still runs; a run that is over is dropped, undelivered.</summary>
    public void Resume()
    {
        if (units.Count == 0)
        {
            return;
        }

        if (StartTime < 1 || FinishTime < 1)
        {
            FrameworkLogger.Error("Units in production queue, but queue is empty.");
            units.Clear();
            return;
        }

        if (TimerManager.GetServerTimeSeconds() < FinishTime)
        {
            troopTimer = new TroopTimer(this, units[0], FinishTime, FinishTime - StartTime, AllowsHelp());
            Raise(units[0], ProductionEventType.Resumed, false);
            return;
        }

        units.Clear();
    }

    /// <summary>Ends the run and clears its help request.</summary>
    public void End()
    {
        ClearAllianceHelpRequest();
        Raise((Unit?)null, ProductionEventType.Ended, false);
    }

    public void Boost(long seconds)
    {
        if (troopTimer == null)
        {
            FrameworkLogger.Warning("The production queue is currently idle and so cannot be boosted.");
            return;
        }

        if (!troopTimer.IsBoostingAllowed())
        {
            FrameworkLogger.Warning("The production queue cannot be boosted.");
            return;
        }

        StartTime -= seconds;
        FinishTime -= seconds;
        troopTimer.Boost(seconds);
    }

    public void ApplyHelp() => Boost(GetHelpTime());

    public void ClearAllianceHelpRequest()
    {
        if (HelpRequestId >= 0)
        {
            ModelSession.GetCurrentPlayer()?.RemoveHelpRequest(HelpRequestId);
            HelpRequestId = -1;
        }
    }

    /// <summary>The server took troops out of the queue: the latest stacks give first; times stay.</summary>
    public void RemoveUnits(string? unitSubtype, long quantityToRemove)
    {
        for (var i = units.Count - 1; i >= 0 && quantityToRemove > 0; i--)
        {
            var unit = units[i];
            if (!IsSubtype(unit, unitSubtype))
            {
                continue;
            }

            long taken = Math.Min(unit.Quantity, quantityToRemove);
            unit.Quantity -= taken;
            quantityToRemove -= taken;
            if (unit.Quantity < 1)
            {
                units.RemoveAt(i);
            }
        }
    }

    private bool AllowsHelp() => HelpRequestAllowed && HelpRequestId == -1;

    private void Raise(Unit? unit, ProductionEventType eventType, bool collected) =>
        ModelSession.GetPlayerEvents()?.InvokeUnitProductionEvent(new ProductionQueueEventArgs(this, unit, eventType, collected));

    private void Raise(IReadOnlyList<Unit> stacks, ProductionEventType eventType, bool collected) =>
        ModelSession.GetPlayerEvents()?.InvokeUnitProductionEvent(new ProductionQueueEventArgs(this, stacks, eventType, collected));

    private static bool IsSubtype(Unit unit, string? unitSubtype) => string.Equals(unit.Subtype, unitSubtype, StringComparison.Ordinal);

    private static void AddConverted(UnitMold?[]? documents, List<Unit> list)
    {
        foreach (var document in documents ?? [])
        {
            if ((Unit?)document is { } unit)
            {
                list.Add(unit);
            }
        }
    }
}
