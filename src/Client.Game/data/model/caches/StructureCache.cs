using System.Collections.ObjectModel;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// Which structures may stand in each slot, and one read-only list of lazy levels per structure subtype,
/// shared by every structure of that subtype so that a level object is built once for all of them.
/// </summary>
public class StructureCache : GameInstanceCache<Structure, StructureMold>
{
    private static readonly IReadOnlyList<LazyInstance<StructureLevel, StructureLevelMold>> NoLevels =
        new ReadOnlyCollection<LazyInstance<StructureLevel, StructureLevelMold>>([]);

    // Built whole and published at once: the player is converted on the loading worker while the city
    // view reads on the main thread.
    private volatile Dictionary<string, List<string>>? slotMap;
    private volatile Dictionary<string, IReadOnlyList<LazyInstance<StructureLevel, StructureLevelMold>>>? structureLevelMap;

    public override void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        base.Init(moldManager, clientMoldManager);
        var structures = (moldManager as MoldManager)?.GetMolds<StructureMold>();
        slotMap = BuildSlots(structures);
        structureLevelMap = BuildLevels(structures);
    }

    public override void Clear()
    {
        slotMap = null;
        structureLevelMap = null;
        base.Clear();
    }

    /// <summary>The shared levels of the structure subtype; an empty list, never none, for an unknown one.</summary>
    public IReadOnlyList<LazyInstance<StructureLevel, StructureLevelMold>> GetStructureLevels(string? structureSubtype)
    {
        var levels = structureLevelMap;
        if (levels == null)
        {
            levels = BuildLevels((ServerMolds ?? MoldManager.Get())?.GetMolds<StructureMold>());
            structureLevelMap = levels;
        }

        return structureSubtype != null && levels.TryGetValue(structureSubtype, out var list) ? list : NoLevels;
    }

    /// <summary>The structure subtypes allowed in the slot, in document order; none for an unknown slot or before the cache is built.</summary>
    public List<string>? GetAllowedStructures(string? slotSubtype) =>
        slotSubtype != null && slotMap is { } slots && slots.TryGetValue(slotSubtype, out var allowed) ? allowed : null;

    private static Dictionary<string, List<string>> BuildSlots(List<StructureMold>? structures)
    {
        var slots = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var structure in structures ?? [])
        {
            var slot = structure?.slot?.subtype;
            if (slot == null || structure!.subtype == null)
            {
                continue;
            }

            if (!slots.TryGetValue(slot, out var allowed))
            {
                allowed = new List<string>(1);
                slots.Add(slot, allowed);
            }

            allowed.Add(structure.subtype);
        }

        return slots;
    }

    private static Dictionary<string, IReadOnlyList<LazyInstance<StructureLevel, StructureLevelMold>>> BuildLevels(List<StructureMold>? structures)
    {
        var levels = new Dictionary<string, IReadOnlyList<LazyInstance<StructureLevel, StructureLevelMold>>>(StringComparer.Ordinal);
        foreach (var structure in structures ?? [])
        {
            if (structure?.subtype == null)
            {
                continue;
            }

            var list = GameData.CreateLazyArrayAsReadOnlyList<StructureLevelMold, StructureLevel>(structure.levels);
            if (list == null)
            {
                FrameworkLogger.Warning("Structure level molds was not set!");
                continue;
            }

            levels[structure.subtype] = list;
        }

        return levels;
    }
}
