/*
 * Reads the unit_capacity field of the level itself, not a stat, and formats it; a missing level
 * counts as 0.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The units a level holds.</summary>
public sealed class UnitCapacityColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Script("structure_info_unit_capacity_header");

    public override string? GetText(StructureMold mold, int level) => Grouped(mold.GetLevelAt(level)?.unit_capacity ?? 0);
}
