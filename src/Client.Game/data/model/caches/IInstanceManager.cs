using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The process-wide owner of the caches built from the documents.</summary>
public interface IInstanceManager
{
    StructureCache? StructureCache { get; set; }

    LocationCache? LocationCache { get; set; }

    UnitCache? UnitCache { get; set; }

    ObjectiveCache? ObjectiveCache { get; set; }

    GameInstanceCache<Research, ResearchMold>? ResearchCache { get; set; }

    PlayerDataCache? PlayerDataCache { get; set; }

    AllianceDataCache? AllianceDataCache { get; set; }

    IShop? Shop { get; set; }

    /// <summary>Drops the world-map caches; the restart calls it before a reload.</summary>
    void Reset();

    WorldMapCacheManager GetWorldMapCacheManager();

    /// <summary>The lazy levels shared by every structure of that subtype; empty without its definition, none without the cache.</summary>
    IReadOnlyList<LazyInstance<StructureLevel, StructureLevelMold>>? GetStructureLevels(string? structureSubtype) =>
        StructureCache?.GetStructureLevels(structureSubtype);

    /// <summary>The levels of the alliance gift box, rebuilt after a reload dropped them.</summary>
    IReadOnlyList<AllianceCacheLevel>? GetAllianceCacheLevels() => AllianceDataCache?.GetAllianceCacheLevels();

    /// <summary>The shared lazy levels of that carrier; none for a carrier without levels.</summary>
    IReadOnlyList<LazyInstance<CarrierLevel, CarrierLevelMold>>? GetCarrierLevels(string? carrierSubtype) =>
        PlayerDataCache?.GetCarrierLevels(carrierSubtype);

    /// <summary>The store purchase of that subtype; none, with an error, for an unknown one.</summary>
    Purchase? GetPurchase(string? purchaseSubtype) => Shop?.GetPurchase(purchaseSubtype);
}
