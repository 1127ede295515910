namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "carrier_ability" client documents, which never become runtime objects.</summary>
public sealed class CarrierAbilityClientCreator : MoldCreator<CarrierAbilityClient>
{
    public CarrierAbilityClientCreator()
        : base("carrier_ability")
    {
    }

    public override CarrierAbilityClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
