/*
 * Takes the level's collect_maximum_level stat value, cuts it to a whole number and formats it as
 * a large value; without the stat it formats 0.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The highest level of the units a level rescues.</summary>
public sealed class RescueLevelColumn : TextStructureInfoColumn
{
    public const string rescueMissionLevelHeader = "structure_info_rescue_level_header";

    public override string? GetHeaderText() => Script(rescueMissionLevelHeader);

    public override string? GetText(StructureMold mold, int level) => Grouped((long)Value(mold, level, "collect_maximum_level"));
}
