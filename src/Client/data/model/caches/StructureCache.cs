using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// The cache of structure definitions and their levels: one read-only list of lazy levels per structure
/// subtype, shared by every structure of that subtype, so that a level object is built once for all of them.
/// </summary>
public class StructureCache : DocumentCache
{
    // Filled on demand: the player is converted on a worker thread while the city view reads on the main one.
    private readonly Dictionary<string, IReadOnlyList<LazyInstance<StructureLevel, StructureLevelMold>>> levels = new(StringComparer.Ordinal);
    private readonly object levelsLock = new();
    private IMoldManager? moldManager;

    public override void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        base.Init(moldManager, clientMoldManager);
        lock (levelsLock)
        {
            this.moldManager = moldManager;
        }
    }

    public override void Clear()
    {
        base.Clear();
        lock (levelsLock)
        {
            levels.Clear();
        }
    }

    /// <summary>The shared levels of the structure definition of that subtype; none without the definition.</summary>
    public IReadOnlyList<LazyInstance<StructureLevel, StructureLevelMold>>? GetStructureLevels(string? structureSubtype)
    {
        if (structureSubtype == null)
        {
            return null;
        }

        lock (levelsLock)
        {
            if (levels.TryGetValue(structureSubtype, out var shared))
            {
                return shared;
            }

            var manager = moldManager as MoldManager ?? MoldManager.Get();
            if (manager == null || !manager.HasMold(Structure.MoldType, structureSubtype))
            {
                return null;
            }

            var definition = manager.GetMold<StructureMold>(Structure.MoldType, structureSubtype);
            var created = GameData.CreateLazyArrayAsReadOnlyList<StructureLevelMold, StructureLevel>(definition?.levels);
            if (created != null)
            {
                levels[structureSubtype] = created;
            }

            return created;
        }
    }
}
