using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Documents.Items;

/// <summary>Makes "item" documents and turns them into <see cref="Item"/> objects.</summary>
public class ItemMoldCreator : MoldCreator<ItemMold>
{
    public ItemMoldCreator()
        : base("item")
    {
    }

    public override ItemMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Item?)(ItemMold?)mold;
}
