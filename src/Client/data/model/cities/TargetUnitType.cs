/*
 * Names one unit subtype, copied from the mold, as a string that may be null; matching it against
 * actual units is left to callers.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>The runtime form of a "target_unit_type" document.</summary>
public class TargetUnitType : GameData
{
    public TargetUnitType(TargetUnitTypeMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
    }

    public string? TargetSubtype { get; set; }

    public static explicit operator TargetUnitType?(TargetUnitTypeMold? mold) => mold == null ? null : new TargetUnitType(mold);
}
