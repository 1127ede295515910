using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The popup that sells one premium purchase, under the sale that offers it.</summary>
public class PremiumPurchasePopup : ZorvikContentPanel
{
    public Purchase? shownPurchase { get; private set; }

    public Sale? shownSale { get; private set; }

    public virtual void Init(Purchase? purchase, Sale? sale)
    {
        shownPurchase = purchase;
        shownSale = sale;
    }

    public override void SetHeader()
    {
    }
}
