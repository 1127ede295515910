using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "carrier_ability" documents and turns them into <see cref="CarrierAbility"/> objects.</summary>
public sealed class CarrierAbilityMoldCreator : MoldCreator<CarrierAbilityMold>
{
    public CarrierAbilityMoldCreator()
        : base("carrier_ability")
    {
    }

    public override CarrierAbilityMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (CarrierAbility?)(CarrierAbilityMold?)mold;
}
