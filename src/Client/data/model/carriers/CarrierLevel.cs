using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "carrier_level" document.</summary>
public class CarrierLevel : GameData
{
    public CarrierLevel(CarrierLevelMold mold)
        : base(mold)
    {
        Power = mold.power;
        Tier = mold.tier;
    }

    public int Power { get; set; }

    public int Tier { get; set; }

    public static explicit operator CarrierLevel?(CarrierLevelMold? mold) => mold == null ? null : new CarrierLevel(mold);
}
