using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The units a march of a level holds.</summary>
public sealed class MarchUnitCapacityColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Server("~stat_march_unit_capacity");

    public override string? GetText(StructureMold mold, int level) => Grouped((long)Value(mold, level, "march_unit_capacity"));
}
