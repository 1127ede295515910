namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "carrier_category" client documents, which never become runtime objects.</summary>
public sealed class CarrierCategoryClientCreator : MoldCreator<CarrierCategoryClient>
{
    public CarrierCategoryClientCreator()
        : base("carrier_category")
    {
    }

    public override CarrierCategoryClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
