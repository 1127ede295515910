/*
 * Reads static_unit_capacity straight from the level entry, not from its stats, and shows a
 * missing level as a grouped 0.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The defences a level holds.</summary>
public sealed class DefenseCapacityColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Script("structure_info_defense_capacity_header");

    public override string? GetText(StructureMold mold, int level) => Grouped(mold.GetLevelAt(level)?.static_unit_capacity ?? 0);
}
