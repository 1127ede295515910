using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "carrier" documents and turns them into <see cref="Carrier"/> objects.</summary>
public sealed class CarrierMoldCreator : MoldCreator<CarrierMold>
{
    public CarrierMoldCreator()
        : base("carrier")
    {
    }

    public override CarrierMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Carrier?)(CarrierMold?)mold;
}
