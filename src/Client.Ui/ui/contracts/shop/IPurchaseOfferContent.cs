using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The popup of one purchase on offer, which the HUD's sales list opens.</summary>
public interface IPurchaseOfferContent
{
    void Init(Purchase? purchase, Sale? sale);
}
