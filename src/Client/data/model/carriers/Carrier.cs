using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "carrier" document.</summary>
public class Carrier : GameData
{
    public Carrier(CarrierMold mold)
        : base(mold)
    {
        Id = mold.id;
        Name = mold.name;
        Level = mold.level;
        Rank = mold.rank;
    }

    public long Id { get; set; }

    public string? Name { get; set; }

    public int Level { get; set; }

    public int Rank { get; set; }

    public static explicit operator Carrier?(CarrierMold? mold) => mold == null ? null : new Carrier(mold);
}
