/*
 * Copies an ability's name, cost and target from its document as they stand; the target remains a
 * plain string that is not interpreted here.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "carrier_ability" document.</summary>
public class CarrierAbility : GameData
{
    public CarrierAbility(CarrierAbilityMold mold)
        : base(mold)
    {
        Name = mold.name;
        Cost = mold.cost;
        Target = mold.target;
    }

    public string? Name { get; set; }

    public int Cost { get; set; }

    public string? Target { get; set; }

    /// <summary>
    /// Returns null for a null document, so converted entries may need a null check.
    /// </summary>
    public static explicit operator CarrierAbility?(CarrierAbilityMold? mold) => mold == null ? null : new CarrierAbility(mold);
}
