/*
 * Connects the "supply_shop_quantity" name with its mold class and the model object built from it.
 */
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>Makes "supply_shop_quantity" documents and turns them into <see cref="SupplyShopQuantity"/> objects.</summary>
public class SupplyShopQuantityMoldCreator : MoldCreator<SupplyShopQuantityMold>
{
    public SupplyShopQuantityMoldCreator()
        : base("supply_shop_quantity")
    {
    }

    public override SupplyShopQuantityMold Create() => new();

    /// <summary>
    /// A mold of another class fails the inner cast with InvalidCastException, while null passes
    /// it.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (SupplyShopQuantity?)(SupplyShopQuantityMold?)mold;
}
