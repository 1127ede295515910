/*
 * Pairs a target subtype with an amount held as a long; CarrierRank fills its cost list through
 * the cast defined here, which maps null to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;

namespace Zorvikar.Client.Data.Model.Costs;

/// <summary>The runtime form of a "cost" document.</summary>
public class Cost : GameData
{
    public Cost(CostMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        Quantity = mold.quantity;
    }

    public string? TargetSubtype { get; set; }

    public long Quantity { get; set; }

    public static explicit operator Cost?(CostMold? mold) => mold == null ? null : new Cost(mold);
}
