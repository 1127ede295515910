using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>The compact offer of a currency pack: its name, the premium currency it gives and its price on the buy button.</summary>
public class ShopPurchaseSimpleElement : BaseShopPurchaseElement
{
    private const int Padding = 12;

    /// <summary>Wide enough for the buy button at the theme's size; the least height.</summary>
    public static readonly Vector2Size Size = new(UiTheme.Default.ButtonStyle(ButtonSkinType.Action, ButtonScaleType.Normal).Size.X + (2 * Padding), 240f);

    public static readonly Blueprint<ShopPurchaseSimpleElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Shop Purchase Simple Element", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = ShopCard.Frame(root, Size.Width, Size.Height, Padding, theme);
        ShopPurchaseSimpleElement element = root.AddComponent<ShopPurchaseSimpleElement>();
        element.purchaseName = WindowParts.Text("Name", rect, string.Empty, theme.OptionStyle(), TextAnchor.MiddleCenter);
        element.purchaseIcon = UiObjects.Create<Image>("Icon", rect);
        element.purchaseIcon.RaycastTarget = false;
        LayoutElement iconSize = element.purchaseIcon.SceneObject.AddComponent<LayoutElement>();
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = 72f;
        element.rewardCurrencyValueLabel = WindowParts.Text("Reward Currency", rect, string.Empty, theme.TitleStyle(), TextAnchor.MiddleCenter);
        element.buyButton = WindowParts.Button(rect, string.Empty, ButtonSkinType.Action, name: "Buy Button");
        element.buyButtonText = element.buyButton.SceneObject.GetComponentInChildren<Label>(true);
        return element;
    });

    public Label? purchaseName { get; set; }

    public Label? rewardCurrencyValueLabel { get; set; }

    public override void Init(IPanelContext? panelContext, Purchase offered, Sale? offeredSale, Action<BaseShopPurchaseElement>? priceLoaded = null)
    {
        base.Init(panelContext, offered, offeredSale, priceLoaded);
        if (purchaseName != null)
        {
            purchaseName.Text = LanguageContext.GetServerLanguageEntry(offered.Name) ?? offered.Name ?? string.Empty;
        }

        SetRewardCurrencyText();
    }

    /// <summary>The currency the pack is sold for: titanium for a titanium pack, else the reward's first premium currency.</summary>
    public Currency? rewardCurrency { get; private set; }

    /// <summary>The pack's own amount of its currency; the extra value is the bonus, shown apart.</summary>
    public virtual void SetRewardCurrencyText()
    {
        rewardCurrency = purchase == null ? null : GetMainRewardCurrency(purchase);
        if (rewardCurrencyValueLabel != null)
        {
            rewardCurrencyValueLabel.Text = rewardCurrency == null ? string.Empty : FormatUtils.DisplayShortenedValue(rewardCurrency.Quantity - purchase!.ExtraValue);
            rewardCurrencyValueLabel.SceneObject.SetActive(rewardCurrency != null);
        }
    }

    public static Currency? GetMainRewardCurrency(Purchase offered)
    {
        ArgumentNullException.ThrowIfNull(offered);
        List<Currency>? currencies = offered.Reward?.GetCurrencies();
        if (offered.GetPurchaseType() != PurchaseType.Titanium)
        {
            return currencies?.Find(currency => currency.Premium);
        }

        string titanium = CurrencyTypeConverter.Get(CurrencyType.Titanium);
        return currencies?.Find(currency => currency.Subtype == titanium);
    }

    /// <summary>The element's width and height.</summary>
    public readonly record struct Vector2Size(float Width, float Height);
}
