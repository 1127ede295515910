using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The runtime form of an "alliance_item" document.</summary>
public class AllianceItem : GameData
{
    public AllianceItem(AllianceItemMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        Quantity = mold.quantity;
    }

    public string? TargetSubtype { get; set; }

    public int Quantity { get; set; }

    public static explicit operator AllianceItem?(AllianceItemMold? mold) => mold == null ? null : new AllianceItem(mold);
}
