using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "carrier_rank" document.</summary>
public class CarrierRank : GameData
{
    public CarrierRank(CarrierRankMold mold)
        : base(mold)
    {
        Power = mold.power;
    }

    public int Power { get; set; }

    public static explicit operator CarrierRank?(CarrierRankMold? mold) => mold == null ? null : new CarrierRank(mold);
}
