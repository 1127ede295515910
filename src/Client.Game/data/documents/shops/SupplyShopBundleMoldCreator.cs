using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>Makes "supply_shop_bundle" documents and turns them into <see cref="SupplyShopBundle"/> objects.</summary>
public class SupplyShopBundleMoldCreator : MoldCreator<SupplyShopBundleMold>
{
    public SupplyShopBundleMoldCreator()
        : base("supply_shop_bundle")
    {
    }

    public override SupplyShopBundleMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (SupplyShopBundle?)(SupplyShopBundleMold?)mold;
}
