using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The popup that sells one premium purchase, under the sale that offers it, as the featured page shows it.</summary>
public partial class PremiumPurchasePopup : ZorvikContentPanel, IPurchaseOfferContent
{
    public Blueprint<ShopFeaturedPurchaseElement> shopFeaturedPurchaseElementBlueprint { get; set; } = ShopFeaturedPurchaseElement.FeaturedBlueprint;

    /// <summary>The one offer; made at the first <see cref="Init"/> and kept for the later ones.</summary>
    public ShopFeaturedPurchaseElement? elementInstance { get; private set; }

    /// <summary>Raised when the offer has its price.</summary>
    public event Action? PriceLoaded;

    public Purchase? shownPurchase => elementInstance?.purchase;

    public Sale? shownSale => elementInstance?.sale;

    public virtual void Init(Purchase? purchase, Sale? sale)
    {
        if (purchase == null)
        {
            return;
        }

        if (elementInstance == null)
        {
            elementInstance = shopFeaturedPurchaseElementBlueprint.Instantiate(SceneObject);
            elementInstance.SceneObject.SetActive(true);
        }

        elementInstance.Init(Context, purchase, sale, OnPriceLoaded);
    }

    public bool IsPriceLoaded() => elementInstance != null && elementInstance.IsPriceSet;

    public override void SetHeader()
    {
    }

    private void OnPriceLoaded(BaseShopPurchaseElement element)
    {
        if (IsPriceLoaded())
        {
            PriceLoaded?.Invoke();
        }
    }
}
