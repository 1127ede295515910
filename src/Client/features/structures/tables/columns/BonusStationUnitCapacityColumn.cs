using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The units a bonus station of a level holds.</summary>
public sealed class BonusStationUnitCapacityColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Server("~stat_bonus_station_unit_capacity");

    public override string? GetText(StructureMold mold, int level) => Grouped((int)Value(mold, level, "bonus_station_unit_capacity"));
}
