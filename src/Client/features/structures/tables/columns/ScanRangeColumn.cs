/*
 * Prints the scan_range stat value in the invariant general format, so fractions survive: 2.5
 * reads 2.5, a missing stat 0.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>How far a level scans.</summary>
public sealed class ScanRangeColumn : TextStructureInfoColumn
{
    public override string? GetHeaderText() => Server("~stat_scan_range");

    public override string? GetText(StructureMold mold, int level) => Value(mold, level, "scan_range").ToString("G", System.Globalization.CultureInfo.InvariantCulture);
}
