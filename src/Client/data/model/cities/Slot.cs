/*
 * Pairs a name, which may be null, with a quantity, both copied once from the mold; changing the
 * quantity here leaves the mold as it was.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>The runtime form of a "slot" document.</summary>
public class Slot : GameData
{
    public Slot(SlotMold mold)
        : base(mold)
    {
        Name = mold.name;
        Quantity = mold.quantity;
    }

    public string? Name { get; set; }

    public int Quantity { get; set; }

    public static explicit operator Slot?(SlotMold? mold) => mold == null ? null : new Slot(mold);
}
