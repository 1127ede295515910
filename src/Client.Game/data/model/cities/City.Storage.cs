using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Cities;

public partial class City
{
    public const string ProductionQueueCapacityStatSuffix = "_productionqueue_capacity";
    public const string StaticUnitCapacityStat = "bonus_static_unit_capacity";

    private const string NullQueueSubtypeMessage = "Subtype is null in GetProductionQueue()!";

    /// <summary>What the city's storage structures store of that currency, scaled by the player's storage modifier.</summary>
    // These two run for every produced currency on every minute tick, so they walk the structures in place.
    public long GetStorageLimit(string? currencySubtype, double modifier)
    {
        long sum = 0;
        for (var i = 0; i < OwnStorageStructures.Count; i++)
        {
            sum += OwnStorageStructures[i].GetCurrentLevel()?.CalculateStorage(currencySubtype, modifier) ?? 0;
        }

        return sum;
    }

    public long GetProtectionLimit(string? currencySubtype, double modifier)
    {
        long sum = 0;
        for (var i = 0; i < OwnStorageStructures.Count; i++)
        {
            sum += OwnStorageStructures[i].GetCurrentLevel()?.CalculateProtected(currencySubtype, modifier) ?? 0;
        }

        return sum;
    }

    public long GetCurrencyLimit(string? currencySubtype) =>
        StorageLevels().Sum(level => level.Storage.Get(currencySubtype)?.Quantity ?? 0);

    public ProductionQueue? GetProductionQueue(string? subtype)
    {
        if (subtype == null)
        {
            FrameworkLogger.Warning(NullQueueSubtypeMessage);
            return null;
        }

        // Asked by every structure's status every tick: a walk of the list, without a closure.
        foreach (ProductionQueue queue in OwnProductionQueues)
        {
            if (string.Equals(queue.Subtype, subtype, StringComparison.Ordinal))
            {
                return queue;
            }
        }

        return null;
    }

    /// <summary>The first of the numbered queues of dynamic-production structures whose name begins with that text.</summary>
    public ProductionQueue? GetDynamicProductionQueue(string? subtype)
    {
        if (subtype == null)
        {
            FrameworkLogger.Warning(NullQueueSubtypeMessage);
            return null;
        }

        return OwnProductionQueues.Find(queue => queue.Subtype?.StartsWith(subtype, StringComparison.Ordinal) == true);
    }

    public ProductionQueue? GetProductionQueue(ProductionQueue? queue) => queue == null ? null : GetProductionQueue(queue.Subtype);

    /// <summary>
    /// The queue the structure feeds. A dynamic-production structure has a numbered queue of its own, which is
    /// the one it fills; otherwise the queue its definition names.
    /// </summary>
    public ProductionQueue? GetProductionQueue(Structure? structure)
    {
        if (structure == null)
        {
            return null;
        }

        if (structure.DynamicProduction && structure.ProductionQueue != null
            && OwnProductionQueues.Find(queue => string.Equals(queue.Subtype, structure.ProductionQueue, StringComparison.Ordinal)) is { } own)
        {
            return own;
        }

        return GetProductionQueueOfStructure(structure.Subtype);
    }

    /// <summary>The queue that trains the unit: the one fed by the kind of structure that produces it.</summary>
    public ProductionQueue? GetProductionQueue(Unit? unit)
    {
        if (unit == null)
        {
            return null;
        }

        var producer = UnitCache.GetStructureSubtypeFromUnitSubtype(unit.Subtype);
        return producer == null ? null : GetProductionQueueOfStructure(producer);
    }

    /// <summary>The places the structures give the queue, plus the player's bonus for it.</summary>
    public long CalculateProductionCapacity(ProductionQueue queue)
    {
        long capacity = OwnStructures.Sum(structure => (long)structure.GetProductionCapacity(queue.Subtype));
        return capacity + (long)CurrentStatValue(queue.Subtype + ProductionQueueCapacityStatSuffix);
    }

    public long CalculateDefencesCapacity()
    {
        long capacity = OwnStructures.Sum(structure => (long)structure.CalculateDefencesCapacity());
        return capacity + (long)CurrentStatValue(StaticUnitCapacityStat);
    }

    public int CalculateAttribute(string? attributeSubtype) => OwnStructures.Sum(structure => structure.CalculateAttribute(attributeSubtype));

    public Structure? GetDefenceTrainingStructure()
    {
        var producer = SharedStructureDefines.DefenceProducerSubtype;
        var structure = producer == null ? null : GetStructureByBuildingSubtype(producer);
        return structure?.ProductionQueue != null && GetProductionQueue(structure.ProductionQueue) != null ? structure : null;
    }

    public Structure? GetInactiveDefenceTrainingStructure()
    {
        var structure = GetDefenceTrainingStructure();
        var queue = structure == null ? null : GetProductionQueue(structure.ProductionQueue);
        return queue != null && queue.IsEmpty() && queue.IsCollectionEmpty() ? structure : null;
    }

    /// <summary>The first training structure, other than the hospital and the defence producer, whose queue is idle.</summary>
    public Structure? GetInactiveTrainingStructure()
    {
        foreach (var structure in GetStructuresWithProductionQueue())
        {
            if (IsSharedSubtype(structure, SharedStructureDefines.HospitalSubtype) || IsSharedSubtype(structure, SharedStructureDefines.DefenceProducerSubtype))
            {
                continue;
            }

            var queue = GetProductionQueue(structure.ProductionQueue);
            if (queue != null && queue.IsEmpty() && queue.IsCollectionEmpty())
            {
                return structure;
            }
        }

        return null;
    }

    /// <summary>
    /// A raid took some of a currency: it leaves the structures that produce it, each giving its share of what it
    /// holds, until the whole amount is taken.
    /// </summary>
    public void StealResources(Currency currencyStolen)
    {
        long stolen = currencyStolen.Quantity;
        if (stolen < 1)
        {
            return;
        }

        var producers = OwnStructures.FindAll(structure => IsProducerOf(structure, currencyStolen.Subtype));
        if (producers.Count == 0)
        {
            FrameworkLogger.Error("No structure produces the currency that is supposed to be stolen: " + currencyStolen.Subtype);
            return;
        }

        float share = (float)stolen / producers.Count;
        long remaining = stolen;
        foreach (var structure in producers)
        {
            long held = structure.CurrencySet.Quantity(currencyStolen.Subtype);
            if (held == 0)
            {
                continue;
            }

            long take = Math.Min((long)MathF.Ceiling(share * held), remaining);
            long taken = structure.CurrencySet.Subtract(currencyStolen.Subtype, take);
            if (take < 1)
            {
                return;
            }

            // What a structure could not give (it held less than its part) is left for the next ones to give,
            // so that the city loses what the server took.
            remaining -= taken;
        }
    }

    private IEnumerable<StructureLevel> StorageLevels()
    {
        foreach (var structure in OwnStorageStructures)
        {
            if (structure.GetCurrentLevel() is { } level)
            {
                yield return level;
            }
        }
    }

    private ProductionQueue? GetProductionQueueOfStructure(string? structureSubtype)
    {
        var molds = MoldManager.Get();
        if (molds == null || !molds.HasMold(Structure.MoldType, structureSubtype))
        {
            return null;
        }

        var definition = molds.GetMold<StructureMold>(Structure.MoldType, structureSubtype);
        if (definition == null)
        {
            return null;
        }

        return definition.dynamic_production
            ? GetDynamicProductionQueue(definition.target_production_queue)
            : GetProductionQueue(definition.target_production_queue);
    }

    private static bool IsProducerOf(Structure structure, string? currencySubtype) =>
        string.Equals(structure.GetResourceProduction()?.Subtype, currencySubtype, StringComparison.Ordinal);

    private static bool IsSharedSubtype(Structure structure, string? sharedSubtype) =>
        sharedSubtype != null && string.Equals(structure.Subtype, sharedSubtype, StringComparison.Ordinal);

    private static double CurrentStatValue(string statSubtype) =>
        ModelSession.GetCurrentPlayer()?.CalculateStat(statSubtype, 0)?.CalculateValue() ?? 0;
}
