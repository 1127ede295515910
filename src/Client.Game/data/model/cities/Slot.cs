using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>A named, counted place category of a city, a structure or an item.</summary>
public class Slot : GameData, INameable
{
    public Slot(SlotMold mold)
        : base(mold)
    {
        Name = mold.name;
        Quantity = mold.quantity;
    }

    public string? Name { get; }

    public int Quantity { get; }

    public static explicit operator Slot?(SlotMold? mold) => mold == null ? null : new Slot(mold);

    public string? GetName() => Name;
}
