using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "carrier_rank" documents and turns them into <see cref="CarrierRank"/> objects.</summary>
public sealed class CarrierRankMoldCreator : MoldCreator<CarrierRankMold>
{
    public CarrierRankMoldCreator()
        : base("carrier_rank")
    {
    }

    public override CarrierRankMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (CarrierRank?)(CarrierRankMold?)mold;
}
