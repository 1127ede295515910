/*
 * Formats the one quantity that Storage picks from the level's record.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The resources a level stores: its limit, else its storage, else −1.</summary>
public sealed class ResourceStorageColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Script("structure_info_resource_storage_header");

    public override string? GetText(StructureMold mold, int level) => Grouped(Storage(mold.GetLevelAt(level)));

    /// <summary>
    /// Only first entries count. A non-empty limit wins even if its first entry is null, which
    /// gives 0 without trying storage.
    /// </summary>
    public static long Storage(StructureLevelMold? level) =>
        level?.limit is { Length: > 0 } limit ? limit[0]?.quantity ?? 0 : level?.storage is { Length: > 0 } storage ? storage[0]?.quantity ?? 0 : -1;
}
