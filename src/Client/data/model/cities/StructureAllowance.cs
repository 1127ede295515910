/*
 * Pairs a structure subtype with a quantity, both copied from the mold; counting the structures
 * present and comparing them with the quantity is left to callers, and a null mold casts to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>The runtime form of a "structure_allowance" document.</summary>
public class StructureAllowance : GameData
{
    public StructureAllowance(StructureAllowanceMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        Quantity = mold.quantity;
    }

    public string? TargetSubtype { get; set; }

    public int Quantity { get; set; }

    public static explicit operator StructureAllowance?(StructureAllowanceMold? mold) => mold == null ? null : new StructureAllowance(mold);
}
