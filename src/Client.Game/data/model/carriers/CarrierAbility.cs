/*
 * Turns an ability document into an object the game reads: the constructor copies the plain values
 * and converts the effect documents into one list, which GetEffects hands out whole and
 * GetPrimaryEffect reads from the front.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "carrier_ability" document.</summary>
public class CarrierAbility : GameData, INameable
{
    public CarrierAbility(CarrierAbilityMold mold)
        : base(mold)
    {
        Name = mold.name;
        Cost = mold.cost;
        Target = mold.target;
        Threat = mold.threat;
        Utils.ModelConversions.AddConverted(mold.effects, effects, m => (CarrierAbilityEffect?)m);
    }

    private readonly List<CarrierAbilityEffect> effects = [];

    /// <summary>
    /// The ability's own list, not a copy: adding or removing an effect here also changes what
    /// GetPrimaryEffect returns.
    /// </summary>
    public List<CarrierAbilityEffect> GetEffects() => effects;

    /// <summary>The ability's first effect; none for an ability without effects.</summary>
    public CarrierAbilityEffect? GetPrimaryEffect() => effects.Count > 0 ? effects[0] : null;

    public string? Name { get; set; }

    public int Cost { get; set; }

    public string? Target { get; set; }

    public int Threat { get; set; }

    public string? GetName() => Name;

    public static explicit operator CarrierAbility?(CarrierAbilityMold? mold) => mold == null ? null : new CarrierAbility(mold);
}
