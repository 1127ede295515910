using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Documents.Items;

/// <summary>Makes "item_costs" documents and turns them into <see cref="ItemCosts"/> objects.</summary>
public class ItemCostsMoldCreator : MoldCreator<ItemCostsMold>
{
    public ItemCostsMoldCreator()
        : base("item_costs")
    {
    }

    public override ItemCostsMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ItemCosts?)(ItemCostsMold?)mold;
}
