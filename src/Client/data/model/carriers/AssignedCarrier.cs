using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of an "assigned_carrier" document.</summary>
public class AssignedCarrier : GameData
{
    public AssignedCarrier(AssignedCarrierMold mold)
        : base(mold)
    {
        Id = mold.id;
        CarrierSubtype = mold._carrier_subtype;
        CarrierLevel = mold._carrier_level;
    }

    public long Id { get; set; }

    public string? CarrierSubtype { get; set; }

    public int CarrierLevel { get; set; }

    public static explicit operator AssignedCarrier?(AssignedCarrierMold? mold) => mold == null ? null : new AssignedCarrier(mold);
}
