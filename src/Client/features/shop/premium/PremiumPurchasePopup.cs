using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The popup that sells one premium purchase, under the sale that offers it.</summary>
public partial class PremiumPurchasePopup : ZorvikContentPanel
{
    public Purchase? shownPurchase { get; private set; }

    public Sale? shownSale { get; private set; }

    public Label? titleText { get; set; }

    public virtual void Init(Purchase? purchase, Sale? sale)
    {
        shownPurchase = purchase;
        shownSale = sale;
        if (titleText != null)
        {
            titleText.Text = purchase == null ? string.Empty : LanguageContext.GetServerLanguageEntry(purchase.Name) ?? purchase.Name ?? string.Empty;
        }
    }

    public override void SetHeader()
    {
    }
}
