using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Core;

/// <summary>The process-wide owner of the caches built from the documents.</summary>
public interface IInstanceManager
{
    StructureCache? StructureCache { get; set; }

    LocationCache? LocationCache { get; set; }

    UnitCache? UnitCache { get; set; }

    ObjectiveCache? ObjectiveCache { get; set; }

    GameInstanceCache<JsonGameMold>? ResearchCache { get; set; }

    PlayerDataCache? PlayerDataCache { get; set; }

    AllianceDataCache? AllianceDataCache { get; set; }

    IShop? Shop { get; set; }

    /// <summary>Drops the world-map caches; the restart calls it before a reload.</summary>
    void Reset();

    WorldMapCacheManager GetWorldMapCacheManager();

    /// <summary>The lazy levels shared by every structure of that subtype; none without its definition.</summary>
    IReadOnlyList<LazyInstance<StructureLevel, StructureLevelMold>>? GetStructureLevels(string? structureSubtype) =>
        StructureCache?.GetStructureLevels(structureSubtype);
}
