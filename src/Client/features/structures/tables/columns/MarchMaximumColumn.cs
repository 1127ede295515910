/*
 * Prints the level's march_maximum stat value as a plain invariant integer, cut toward zero: 2.9
 * reads 2, a missing stat 0.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The marches a level allows.</summary>
public sealed class MarchMaximumColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Server("~stat_march_maximum");

    public override string? GetText(StructureMold mold, int level) => ((int)Value(mold, level, "march_maximum")).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
