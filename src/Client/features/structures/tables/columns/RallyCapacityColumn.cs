using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The units a rally of a level holds.</summary>
public sealed class RallyCapacityColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Server("~stat_rally_capacity");

    public override string? GetText(StructureMold mold, int level) => Grouped((long)Value(mold, level, "rally_capacity"));
}
