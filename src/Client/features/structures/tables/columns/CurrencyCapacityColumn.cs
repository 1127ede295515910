/*
 * Reads only the first limit entry of a level and groups its quantity; a missing level, an empty
 * list or a null entry all end as 0.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The currency a level holds: its first limit, 0 without one.</summary>
public sealed class CurrencyCapacityColumn : TextStructureInfoColumn
{
    public const string capacityHeader = "structure_info_currency_capacity_header";

    public override string? GetHeaderText() => Script(capacityHeader);

    public override string? GetText(StructureMold mold, int level) =>
        Grouped(mold.GetLevelAt(level)?.limit is { Length: > 0 } limit ? limit[0]?.quantity ?? 0 : 0);
}
