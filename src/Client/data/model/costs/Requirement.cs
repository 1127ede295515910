/*
 * States one requirement as a target subtype, a quantity and a level. CarrierRank fills its list
 * through the cast defined here, and deciding whether a requirement is met is left to callers.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Costs;

/// <summary>The runtime form of a "requirement" document.</summary>
public class Requirement : GameData
{
    public Requirement(RequirementMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        Quantity = mold.quantity;
        Level = mold.level;
    }

    public string? TargetSubtype { get; set; }

    /// <summary>
    /// An int, whereas Cost holds its quantity as a long.
    /// </summary>
    public int Quantity { get; set; }

    public int Level { get; set; }

    public static explicit operator Requirement?(RequirementMold? mold) => mold == null ? null : new Requirement(mold);
}
