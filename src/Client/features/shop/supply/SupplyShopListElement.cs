using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// One entry of the supply shop: the item's name, how many are left and a buy button priced for one. A click buys
/// through the shop's buy pop-up when the player can pay, and otherwise opens the premium shop on its titanium tab.
/// </summary>
public sealed class SupplyShopListElement : ZorvikContentSubComponent
{
    public const string soldOut = "sold_out";
    public const string QuantityLeftKey = "quantity_left";
    public const string NotAvailableKey = "not_available_text";

    public static readonly Blueprint<SupplyShopListElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Supply Shop Row", root =>
    {
        RectTransform rect = StoreTile.Row(root, 88f, 8);
        SupplyShopListElement row = root.AddComponent<SupplyShopListElement>();
        row.itemName = WindowParts.Title(rect, string.Empty);
        LayoutElement nameSize = row.itemName.SceneObject.AddComponent<LayoutElement>();
        nameSize.MinWidth = 300f;
        nameSize.FlexibleWidth = 1f;
        row.itemsRemaining = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleRight);
        row.itemsRemaining.SceneObject.AddComponent<LayoutElement>().MinWidth = 120f;
        row.buyItemButton = FlexibleUIButton.Build(new SceneObject("Buy Button", root), ButtonSkinType.Primary, ButtonScaleType.Small, UiTheme.Default);
        return row;
    }, size: new(900f, 96f));

    public Label? itemName { get; private set; }

    public Label? itemsRemaining { get; private set; }

    public FlexibleUIButton? buyItemButton { get; private set; }

    public SupplyShopItem? supplyShopItem { get; private set; }

    public SupplyShopCurrency? supplyShopCurrency { get; private set; }

    public Item? item { get; private set; }

    public bool bundleExpired { get; private set; }

    public void Init(IPanelContext? context, SupplyShopItem shopItem, SupplyShopCurrency? currency, bool expired)
    {
        SetContext(context);
        supplyShopItem = shopItem;
        supplyShopCurrency = currency;
        bundleExpired = expired;
        buyItemButton?.SetButtonType(expired ? ButtonType.Disabled : ButtonType.Default, false);
        if (Item.CreateItem(shopItem.TargetSubtype) is not { } shown)
        {
            return;
        }

        item = shown;
        itemName?.Text = SupplyShopUtils.ItemName(shown.Subtype);
        SetText();
    }

    /// <summary>Takes the shop's expired mark and writes the texts again.</summary>
    public void Refresh(bool expired)
    {
        bundleExpired = expired;
        SetText();
    }

    /// <summary>
    /// What is left and the price: "not_available_text" once the bundle has expired, "sold_out" with nothing left,
    /// else the count left with the price, which a player who cannot pay sees in the error colour on a button that
    /// looks disabled and still takes the click.
    /// </summary>
    public void SetText()
    {
        if (supplyShopItem == null || itemsRemaining == null || buyItemButton == null)
        {
            return;
        }

        if (bundleExpired)
        {
            itemsRemaining.Text = Text(NotAvailableKey);
            buyItemButton.SetButtonType(ButtonType.Disabled, false);
            SetGrey(true);
            return;
        }

        if (Player.GetCurrentPlayer() is not { SupplyShopBundle: { } bundle })
        {
            return;
        }

        int remaining = SupplyShopUtils.GetRemaining(bundle, supplyShopItem);
        bool payable = SupplyShopUtils.ValidateCost(supplyShopCurrency, supplyShopItem.Cost);
        if (remaining < 1)
        {
            itemsRemaining.Text = StringUtils.SafeFormat(Text(soldOut), remaining);
            buyItemButton.SetButtonType(ButtonType.Disabled, false);
            SetGrey(true);
        }
        else
        {
            itemsRemaining.Text = StringUtils.SafeFormat(Text(QuantityLeftKey), remaining);
            buyItemButton.SetButtonType(payable ? ButtonType.Default : ButtonType.Disabled, true);
            SetGrey(false);
        }

        SupplyShopUtils.SetCostLabel(buyItemButton, supplyShopItem.Cost, payable);
    }

    /// <summary>The buy pop-up when the player can pay one; otherwise the premium shop on its titanium tab.</summary>
    public void OnButtonClick()
    {
        if (supplyShopItem == null)
        {
            return;
        }

        if (SupplyShopUtils.ValidateCost(supplyShopCurrency, supplyShopItem.Cost))
        {
            if (WindowFactory.Instance?.GetBuySupplyShopItemPanel() is { } window && window.GetContentPanel<SupplyShopBuyItemPanel>() is { } popup)
            {
                popup.Init(supplyShopItem, supplyShopCurrency);
                ActivityManager.Show(window, PanelType.Popup, true);
            }

            return;
        }

        Player.GetCurrentPlayer()?.Controller?.RequestSales();
        if (WindowFactory.Instance?.GetPremiumShopPanel() is { } shop && shop.GetContentPanel<PremiumShopPanel>() is { } premium)
        {
            premium.Init(PremiumShopTabType.Titanium);
            ActivityManager.Show(shop, true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        buyItemButton?.Button?.OnClick.AddListener(OnButtonClick);
    }

    protected override void OnDisable()
    {
        buyItemButton?.Button?.OnClick.RemoveListener(OnButtonClick);
        base.OnDisable();
    }

    // A row that cannot be bought from reads in the steel colour.
    private void SetGrey(bool grey) => itemName?.Color = grey ? ColorDefines.steel50Color : Color.White;

    private static string Text(string key) => LanguageContext.GetScriptText(key, key) ?? key;
}
