using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>The unit type that a bonus, weakness or bypass entry of a unit type points at.</summary>
public class TargetUnitType : GameData, IDataTarget
{
    public TargetUnitType(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public TargetUnitType(TargetUnitTypeMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
    }

    public string? TargetSubtype { get; set; }

    public static explicit operator TargetUnitType?(TargetUnitTypeMold? mold) => mold == null ? null : new TargetUnitType(mold);

    public string? GetTargetSubtype() => TargetSubtype;
}
