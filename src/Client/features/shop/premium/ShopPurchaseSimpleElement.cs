/*
 * Shows one compact offer card and holds the currency rules that the featured offer reuses. The
 * blueprint adds the parts to the framed card from top to bottom: name, picture, currency, bonus,
 * cache and button. Init runs the base setup, then sets the name, picks the main currency and
 * fills the currency, bonus and cache parts, checking for missing labels and containers on the
 * way. GetMainRewardCurrency and ShowRewardCurrency are static and keep no state of their own, so
 * another offer element can call them with its own parts.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>
/// The compact offer of a currency pack: its name, the currency it gives with its bonus apart, and its price on the
/// buy button.
/// </summary>
public class ShopPurchaseSimpleElement : BaseShopPurchaseElement
{
    /// <summary>
    /// Counts twice in Size.Width, so raising it from 12 to 16 makes the card 8 wider and leaves
    /// the button's room unchanged.
    /// </summary>
    private const int Padding = 12;

    /// <summary>Wide enough for the buy button at the theme's size; the least height.</summary>
    public static readonly Vector2Size Size = new(UiTheme.Default.ButtonStyle(ButtonSkinType.Action, ButtonScaleType.Normal).Size.X + (2 * Padding), 360f);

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
        (element.rewardCurrencyContainer, element.rewardCurrencyIcon, element.rewardCurrencyValueLabel) = ShopCard.CurrencyRow("Reward Currency", rect, theme.TitleStyle());
        RectTransform bonus = WindowParts.Row("Bonus", rect);
        element.extraValueContainer = bonus.SceneObject;
        // The with expression works on a copy of the style, so the success colour applies to this
        // label alone.
        element.bonusCurrencyValue = WindowParts.Text("Bonus Value", bonus, string.Empty, theme.OptionStyle() with { Color = theme.Palette.Success }, TextAnchor.MiddleCenter);
        element.cacheElementTransform = WindowParts.Row("Cache", rect);
        element.buyButton = ShopCard.BuyButton(rect, theme);
        return element;
    });

    public Label? purchaseName { get; set; }

    public SceneObject? rewardCurrencyContainer { get; set; }

    public Image? rewardCurrencyIcon { get; set; }

    public Label? rewardCurrencyValueLabel { get; set; }

    public SceneObject? extraValueContainer { get; set; }

    public Blueprint<SmallCacheElement> cacheElementBlueprint { get; set; } = SmallCacheElement.Blueprint;

    public RectTransform? cacheElementTransform { get; set; }

    /// <summary>The pack's first cache, shown beside its currency; null for a pack without one.</summary>
    public SmallCacheElement? cacheElement { get; private set; }

    public Label? bonusCurrencyValue { get; set; }

    /// <summary>The currency the pack is sold for: titanium for a titanium pack, else the reward's first premium currency.</summary>
    public Currency? rewardCurrency { get; private set; }

    public override void Init(IPanelContext? panelContext, Purchase offered, Sale? offeredSale, Action<BaseShopPurchaseElement>? priceLoaded = null)
    {
        // The base call goes first, as the currency, bonus and cache steps read purchase or
        // Context from the element.
        base.Init(panelContext, offered, offeredSale, priceLoaded);
        if (purchaseName != null)
        {
            // Falls back from the server's language entry to the raw name, then to empty text for
            // an offer without a name.
            purchaseName.Text = LanguageContext.GetServerLanguageEntry(offered.Name) ?? offered.Name ?? string.Empty;
        }

        rewardCurrency = GetMainRewardCurrency(offered);
        SetRewardCurrencyText();
        SetBonusValue();
        SetCacheReward();
    }

    /// <summary>The pack's own amount of its currency; the extra value is the bonus, shown apart.</summary>
    public virtual void SetRewardCurrencyText() =>
        ShowRewardCurrency(this, rewardCurrency, rewardCurrencyContainer, rewardCurrencyIcon, rewardCurrencyValueLabel);

    /// <summary>
    /// Shows the main currency's icon and amount less the purchase's extra value, or hides the container without one;
    /// the featured offer shows its currency the same way.
    /// </summary>
    internal static void ShowRewardCurrency(BaseShopPurchaseElement element, Currency? currency, SceneObject? container, Image? icon, Label? value)
    {
        if (currency != null)
        {
            CurrencyUIUtils.SetCurrencyIcon(element.Context?.AssetTrackers, currency.Subtype, icon, element);
            if (value != null)
            {
                // Quantity is treated as including the bonus, so the bonus is taken off here: a
                // quantity of 1200 with an extra value of 200 shows 1000, and SetBonusValue shows
                // the 200 apart. The element's purchase must not be null at this point, so its
                // Init has to set it before this call.
                value.Text = FormatUtils.DisplayShortenedValue(currency.Quantity - element.purchase!.ExtraValue);
            }
        }

        // Without a currency the icon and label keep their old content and only the container is
        // hidden.
        container?.SetActive(currency != null);
    }

    public static Currency? GetMainRewardCurrency(Purchase offered)
    {
        ArgumentNullException.ThrowIfNull(offered);
        // A purchase without a reward leaves this null, and both branches below then return null.
        List<Currency>? currencies = offered.Reward?.GetCurrencies();
        if (offered.GetPurchaseType() != PurchaseType.Titanium)
        {
            return currencies?.Find(currency => currency.Premium);
        }

        // A titanium pack matches by subtype alone: with a premium currency listed first and
        // titanium second it returns the second, and without a titanium entry it returns null even
        // if a premium currency is there.
        string titanium = CurrencyTypeConverter.Get(CurrencyType.Titanium);
        return currencies?.Find(currency => currency.Subtype == titanium);
    }

    private void SetBonusValue()
    {
        // A missing purchase counts as 0. Zero and negative values empty and hide the bonus; 1 is
        // the first value shown.
        long extra = purchase?.ExtraValue ?? 0;
        if (bonusCurrencyValue != null)
        {
            bonusCurrencyValue.Text = extra < 1 ? string.Empty : "+" + FormatUtils.LargeValueFormat(extra);
            bonusCurrencyValue.SceneObject.SetActive(extra >= 1);
        }

        extraValueContainer?.SetActive(extra >= 1);
    }

    private void SetCacheReward()
    {
        // The element of an earlier Init is destroyed and its reference dropped before the checks
        // below, so a pack without a cache can't keep showing the last pack's.
        if (cacheElement != null && IsAlive(cacheElement))
        {
            Destroy(cacheElement.SceneObject);
        }

        cacheElement = null;
        // The pattern needs at least one entry and is false for a null list, which is why index 0
        // can be read below; further caches of the pack are not shown.
        bool hasCache = purchase?.Reward?.GetCaches() is [_, ..];
        cacheElementTransform?.SceneObject.SetActive(hasCache);
        if (cacheElementTransform == null || !hasCache)
        {
            return;
        }

        cacheElement = cacheElementBlueprint.Instantiate(cacheElementTransform.SceneObject);
        cacheElement.SceneObject.SetActive(true);
        cacheElement.Init(Context, purchase!.Reward!.GetCaches()[0]);
    }

    /// <summary>The element's width and height.</summary>
    public readonly record struct Vector2Size(float Width, float Height);
}
