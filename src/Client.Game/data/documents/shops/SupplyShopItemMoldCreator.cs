using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>Makes "supply_shop_item" documents and turns them into <see cref="SupplyShopItem"/> objects.</summary>
public class SupplyShopItemMoldCreator : MoldCreator<SupplyShopItemMold>
{
    public SupplyShopItemMoldCreator()
        : base("supply_shop_item")
    {
    }

    public override SupplyShopItemMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (SupplyShopItem?)(SupplyShopItemMold?)mold;
}
