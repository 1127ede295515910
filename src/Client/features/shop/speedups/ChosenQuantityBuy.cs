using Zorvikar.Client.Ui.Presentation.Items;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>A purchase of the quantity chosen at the click, its price that many times one item's, its outcome told to the panel.</summary>
internal sealed class ChosenQuantityBuy(IItemBuyHandler panel, int quantity, long unitPrice) : IItemBuyHandler
{
    public void OnBuySuccess() => panel.OnBuySuccess();

    public void OnBuyFail() => panel.OnBuyFail();

    public int GetNumUsed() => quantity;

    public long GetCurrencyCost() => unitPrice * quantity;
}
