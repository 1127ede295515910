using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Documents.Items;

/// <summary>Makes "item_category" documents and turns them into <see cref="ItemCategory"/> objects.</summary>
public class ItemCategoryMoldCreator : MoldCreator<ItemCategoryMold>
{
    public ItemCategoryMoldCreator()
        : base("item_category")
    {
    }

    public override ItemCategoryMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ItemCategory?)(ItemCategoryMold?)mold;
}
