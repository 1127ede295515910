using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Utils;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "carrier_level" document.</summary>
public class CarrierLevel : GameData
{
    private readonly List<Attribute> attributes = [];

    public CarrierLevel(CarrierLevelMold mold)
        : base(mold)
    {
        Power = mold.power;
        ReviveSeconds = mold.revive_seconds;
        ModelConversions.AddConverted(mold.attributes, attributes, m => (Attribute?)m);
        Tier = mold.tier;
    }

    public int Power { get; set; }

    public int Tier { get; set; }

    /// <summary>Seconds a carrier of this level needs to revive, before the owner's modifier.</summary>
    public int ReviveSeconds { get; set; }

    /// <summary>The level's value of the attribute; 0 when the level has none.</summary>
    public double GetAttributeValue(string? attributeSubtype) => attributes.Get(attributeSubtype)?.Value ?? 0;

    public static explicit operator CarrierLevel?(CarrierLevelMold? mold) => mold == null ? null : new CarrierLevel(mold);
}
