using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The popup that sells packs of the premium currency: one line per pack, smallest first.</summary>
public partial class BuyPremiumCurrencyPopup : ZorvikContentPanel
{
    private readonly List<Purchase> offers = [];

    public bool initialised { get; private set; }

    public Label? titleText { get; set; }

    public RectTransform? offersTransform { get; set; }

    /// <summary>The packs on show, in their order.</summary>
    public IReadOnlyList<Purchase> Offers => offers;

    public virtual void Init()
    {
        initialised = true;
        offers.Clear();
        string premium = SharedCurrencyDefines.PremiumCurrencySubtype;
        foreach (PurchaseMold mold in MoldManager.Get()?.GetMolds<PurchaseMold>() ?? [])
        {
            var purchase = new Purchase(mold);
            if (purchase.GetPremiumCurrency(premium) > 0)
            {
                offers.Add(purchase);
            }
        }

        offers.Sort((a, b) => a.GetPremiumCurrency(premium).CompareTo(b.GetPremiumCurrency(premium)));
        if (titleText != null)
        {
            titleText.Text = LanguageContextHelper.GetCurrencyNameFromMold(premium) ?? premium;
        }

        ShowOffers(premium);
    }

    public override void SetHeader()
    {
    }

    private void ShowOffers(string premium)
    {
        if (offersTransform == null)
        {
            return;
        }

        for (int i = offersTransform.ChildCount - 1; i >= 0; i--)
        {
            Destroy(offersTransform.GetChild(i).SceneObject);
        }

        foreach (Purchase offer in offers)
        {
            string name = LanguageContext.GetServerLanguageEntry(offer.Name) ?? offer.Name ?? string.Empty;
            WindowParts.Message(offersTransform, name + "  +" + FormatUtils.DisplayShortenedValue(offer.GetPremiumCurrency(premium)), TextAnchor.MiddleLeft);
        }
    }
}
