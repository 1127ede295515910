/*
 * Shows only the first protection entry's quantity; a missing level, an absent or empty list, or a
 * null entry counts as 0.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The resources a level keeps from raiders.</summary>
public sealed class ResourceProtectionColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Script("structure_info_resource_protection_header");

    public override string? GetText(StructureMold mold, int level) => Grouped(mold.GetLevelAt(level)?.protection?.FirstOrDefault()?.quantity ?? 0);
}
