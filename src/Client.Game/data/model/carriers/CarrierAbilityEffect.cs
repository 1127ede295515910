/*
 * Holds one effect of an ability, copied value by value from its document; CarrierAbility makes
 * these through the cast below while it fills its effect list.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "carrier_ability_effect" document.</summary>
public class CarrierAbilityEffect : GameData
{
    public CarrierAbilityEffect(CarrierAbilityEffectMold mold)
        : base(mold)
    {
        Value = mold.value;
        Duration = mold.duration;
        Target = mold.target;
    }

    public double Value { get; set; }

    public int Duration { get; set; }

    public string? Target { get; set; }

    /// <summary>
    /// A null document gives null, so the constructor only runs with a document to read.
    /// </summary>
    public static explicit operator CarrierAbilityEffect?(CarrierAbilityEffectMold? mold) => mold == null ? null : new CarrierAbilityEffect(mold);
}
