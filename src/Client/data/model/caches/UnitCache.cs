/*
 * Finds which structure trains a given unit by scanning the structure definitions, and remembers
 * each answer by unit subtype. Init supplies the document manager, lookups fill the dictionary on
 * demand, and Clear empties it. The manager field and the dictionary are both used under one lock.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The cache of unit definitions: which kind of structure trains each unit.</summary>
public class UnitCache : DocumentCache
{
    /// <summary>
    /// A null value is an answer too: the scan ran and found no structure for that unit.
    /// </summary>
    private readonly Dictionary<string, string?> producers = new(StringComparer.Ordinal);
    private readonly object producersLock = new();
    private IMoldManager? moldManager;

    public override void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        base.Init(moldManager, clientMoldManager);
        lock (producersLock)
        {
            this.moldManager = moldManager;
        }
    }

    public override void Clear()
    {
        base.Clear();
        lock (producersLock)
        {
            producers.Clear();
        }
    }

    /// <summary>
    /// The subtype of the first structure definition whose highest level trains that unit; none when no structure
    /// does, with an error when there is no such unit at all.
    /// </summary>
    public string? GetStructureSubtypeFromUnitSubtype(string? unitSubtype)
    {
        if (unitSubtype == null)
        {
            return null;
        }

        lock (producersLock)
        {
            if (producers.TryGetValue(unitSubtype, out var known))
            {
                return known;
            }

            // Falls back to the global manager when Init has not run or was given another kind of
            // manager.
            var manager = moldManager as MoldManager ?? MoldManager.Get();
            if (manager == null)
            {
                return null;
            }

            if (!manager.HasMold("unit", unitSubtype))
            {
                FrameworkLogger.Error("Not a unit: " + unitSubtype);
                return null;
            }

            string? producer = null;
            foreach (var structure in manager.GetMolds<StructureMold>() ?? [])
            {
                // Only the last level is searched, so with three levels a unit listed in levels[0]
                // but not in levels[2] does not match.
                var highest = structure.levels is { Length: > 0 } levels ? levels[^1] : null;
                if (highest?.production?.Any(unit => unit != null && string.Equals(unit.subtype, unitSubtype, StringComparison.Ordinal)) == true)
                {
                    producer = structure.subtype;
                    break;
                }
            }

            // Stores a null result as well, so the scan is not repeated; the early returns above
            // store nothing and are tried again.
            producers[unitSubtype] = producer;
            return producer;
        }
    }
}
