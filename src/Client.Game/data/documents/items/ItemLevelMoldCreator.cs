using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Documents.Items;

/// <summary>Makes "item_level" documents and turns them into <see cref="ItemLevel"/> objects.</summary>
public class ItemLevelMoldCreator : MoldCreator<ItemLevelMold>
{
    public ItemLevelMoldCreator()
        : base("item_level")
    {
    }

    public override ItemLevelMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ItemLevel?)(ItemLevelMold?)mold;
}
