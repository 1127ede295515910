using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Items;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>Using and buying an item as the stores do, given to the window factory by the shop, for the windows of other features that offer an item.</summary>
public interface IItemActions
{
    /// <summary>Uses the handler's count of the item and tells the handler how it went.</summary>
    void Use(IItemUseHandler handler, Item item);

    /// <summary>Buys the handler's count of the item in the currency, when the player can pay, and tells the handler how it went.</summary>
    void Buy(IItemBuyHandler handler, Player? player, Item item, CurrencyType currencyType);
}
