/*
 * Reads production_capacity from the level's own record, not from its stats; a level the mold
 * lacks counts as 0.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The training queue's size at a level.</summary>
public sealed class QueueCapacityColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Script("structure_info_queue_capacity_header");

    public override string? GetText(StructureMold mold, int level) => Grouped(mold.GetLevelAt(level)?.production_capacity ?? 0);
}
