/*
 * Matches research_speed_modifier exactly and prints its modifier with one or two decimals: 0.25
 * reads 25.0%, a missing stat 0.0%.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The research speed bonus of a level.</summary>
public sealed class ResearchSpeedColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Server("~stat_research_speed_modifier");

    public override string? GetText(StructureMold mold, int level) => FixedPercent(Modifier(Stat(mold, level, "research_speed_modifier")));
}
