/*
 * Connects the "supply_shop_currency" name with its mold class and the model object built from it.
 */
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>Makes "supply_shop_currency" documents and turns them into <see cref="SupplyShopCurrency"/> objects.</summary>
public class SupplyShopCurrencyMoldCreator : MoldCreator<SupplyShopCurrencyMold>
{
    public SupplyShopCurrencyMoldCreator()
        : base("supply_shop_currency")
    {
    }

    public override SupplyShopCurrencyMold Create() => new();

    /// <summary>
    /// The inner cast lets null through and throws InvalidCastException for a mold of another
    /// class.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (SupplyShopCurrency?)(SupplyShopCurrencyMold?)mold;
}
