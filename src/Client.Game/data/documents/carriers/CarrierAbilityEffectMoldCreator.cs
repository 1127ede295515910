/*
 * Ties the "carrier_ability_effect" type name to its mold: Create gives an empty one to fill, and
 * Convert casts a filled one to the runtime effect.
 */
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "carrier_ability_effect" documents and turns them into <see cref="CarrierAbilityEffect"/> objects.</summary>
public sealed class CarrierAbilityEffectMoldCreator : MoldCreator<CarrierAbilityEffectMold>
{
    public CarrierAbilityEffectMoldCreator()
        : base("carrier_ability_effect")
    {
    }

    public override CarrierAbilityEffectMold Create() => new();

    /// <summary>
    /// The inner cast throws InvalidCastException for another mold type.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (CarrierAbilityEffect?)(CarrierAbilityEffectMold?)mold;
}
