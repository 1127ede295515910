/*
 * Reads unit_capacity from the level's record, the same field UnitCapacityColumn shows, but under
 * a different header; a missing level counts as 0.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The capacity of a level, by its unit capacity.</summary>
public sealed class StructureCapacityColumn : TextStructureInfoColumn
{
    public const string structureCapacityHeader = "structure_info_structure_capacity_header";

    public override string? GetHeaderText() => Script(structureCapacityHeader);

    public override string? GetText(StructureMold mold, int level) => Grouped(mold.GetLevelAt(level)?.unit_capacity ?? 0);
}
