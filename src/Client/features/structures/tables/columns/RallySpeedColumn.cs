using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The rally speed bonus of a level, in whole percent rounded up.</summary>
public sealed class RallySpeedColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Server("~stat_march_rally_speed_modifier");

    public override string? GetText(StructureMold mold, int level) => WholePercent(Modifier(Stat(mold, level, "march_rally_speed_modifier")));

    /// <summary>The modifier × 100 rounded up: 0.101 is "11%".</summary>
    public static string WholePercent(double modifier) =>
        // 0.07 × 100 is 7.000000000000001 in doubles; rounding that noise off first keeps a 7% bonus from reading 8%.
        ((long)Math.Ceiling(Math.Round(modifier * 100, 9))).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}
