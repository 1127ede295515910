using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;

namespace Zorvikar.Client.Data.Model.Units;

/// <summary>The runtime form of a "unit" document: a stack of units of one kind.</summary>
public class Unit : GameData
{
    public Unit(UnitMold mold)
        : base(mold)
    {
        Quantity = mold.quantity;
        Health = mold.GetHealth();
    }

    public long Quantity { get; set; }

    /// <summary>The health of one unit.</summary>
    public int Health { get; set; }

    public static explicit operator Unit?(UnitMold? mold) => mold == null ? null : new Unit(mold);
}
