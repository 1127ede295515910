namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "carrier_ability_effect" client documents, which never become runtime objects.</summary>
public sealed class CarrierAbilityEffectClientCreator : MoldCreator<CarrierAbilityEffectClient>
{
    public CarrierAbilityEffectClientCreator()
        : base("carrier_ability_effect")
    {
    }

    public override CarrierAbilityEffectClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
