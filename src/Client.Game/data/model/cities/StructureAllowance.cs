using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>Permits a city up to <see cref="Quantity"/> structures of the subtype <see cref="TargetSubtype"/>.</summary>
public class StructureAllowance : GameData, IDataTarget
{
    public StructureAllowance(string type, string? subtype, string? targetSubtype, int quantity)
        : base(type, subtype)
    {
        TargetSubtype = targetSubtype;
        Quantity = quantity;
    }

    public StructureAllowance(StructureAllowanceMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        Quantity = mold.quantity;
    }

    public string? TargetSubtype { get; set; }

    public int Quantity { get; set; }

    public static explicit operator StructureAllowance?(StructureAllowanceMold? mold) => mold == null ? null : new StructureAllowance(mold);

    /// <summary>A separate allowance of the same values, so that a city never shares a level's object.</summary>
    public StructureAllowance Duplicate() => new(type, subtype, TargetSubtype, Quantity);

    public string? GetTargetSubtype() => TargetSubtype;
}
