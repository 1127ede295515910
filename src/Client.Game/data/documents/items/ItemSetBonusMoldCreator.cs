using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Documents.Items;

/// <summary>Makes "item_set_bonus" documents and turns them into <see cref="ItemSetBonus"/> objects.</summary>
public class ItemSetBonusMoldCreator : MoldCreator<ItemSetBonusMold>
{
    public ItemSetBonusMoldCreator()
        : base("item_set_bonus")
    {
    }

    public override ItemSetBonusMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ItemSetBonus?)(ItemSetBonusMold?)mold;
}
