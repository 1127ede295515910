namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "carrier" client documents, which never become runtime objects.</summary>
public sealed class CarrierClientCreator : MoldCreator<CarrierClient>
{
    public CarrierClientCreator()
        : base("carrier")
    {
    }

    public override CarrierClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
