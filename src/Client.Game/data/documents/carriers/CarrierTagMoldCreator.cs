using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "carrier_tag" documents and turns them into <see cref="CarrierTag"/> objects.</summary>
public sealed class CarrierTagMoldCreator : MoldCreator<CarrierTagMold>
{
    public CarrierTagMoldCreator()
        : base("carrier_tag")
    {
    }

    public override CarrierTagMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (CarrierTag?)(CarrierTagMold?)mold;
}
