using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Documents.Items;

/// <summary>Makes "item_set" documents and turns them into <see cref="ItemSet"/> objects.</summary>
public class ItemSetMoldCreator : MoldCreator<ItemSetMold>
{
    public ItemSetMoldCreator()
        : base("item_set")
    {
    }

    public override ItemSetMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ItemSet?)(ItemSetMold?)mold;
}
