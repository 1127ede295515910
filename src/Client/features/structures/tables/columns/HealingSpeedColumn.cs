/*
 * Finds its stat through GetStatByPartialSubtype instead of Stat, passing null stats when the
 * level is missing, then formats the modifier as general percent.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The healing speed bonus of a level.</summary>
public sealed class HealingSpeedColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Script("structure_info_healing_header");

    public override string? GetText(StructureMold mold, int level) => GeneralPercent(Modifier(GetStatByPartialSubtype(mold.GetLevelAt(level)?.stats, "hospital_speed_modifier")));
}
