using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "carrier_level" documents and turns them into <see cref="CarrierLevel"/> objects.</summary>
public sealed class CarrierLevelMoldCreator : MoldCreator<CarrierLevelMold>
{
    public CarrierLevelMoldCreator()
        : base("carrier_level")
    {
    }

    public override CarrierLevelMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (CarrierLevel?)(CarrierLevelMold?)mold;
}
