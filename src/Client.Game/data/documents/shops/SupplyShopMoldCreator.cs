using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>Makes "supply_shop" documents and turns them into <see cref="SupplyShop"/> objects.</summary>
public class SupplyShopMoldCreator : MoldCreator<SupplyShopMold>
{
    public SupplyShopMoldCreator()
        : base("supply_shop")
    {
    }

    public override SupplyShopMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (SupplyShop?)(SupplyShopMold?)mold;
}
