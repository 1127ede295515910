/*
 * Hosts a SupplyShopSelectedComponent in a window of its own and leaves that window when a
 * matching purchase succeeds. SupplyShopListElement.OnButtonClick calls Init with the entry and
 * its currency before it shows the window. The nested component handles the quantity, the price
 * and the purchase, while this panel listens for item events between OnEnable and OnDisable. The
 * entry stored by Init decides which purchase counts as its own.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The pop-up that buys one supply-shop entry in a chosen quantity, at most what the bundle still offers, and closes
/// once the server has confirmed the purchase.
/// </summary>
public sealed class SupplyShopBuyItemPanel : ZorvikContentPanel
{
    public const string ContentKey = "SupplyShopBuyItemPanel";
    public const string headerBuyText = "item_buy_panel_header";

    public static readonly Blueprint<SupplyShopBuyItemPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 12f, 8f);
        SupplyShopBuyItemPanel panel = root.AddComponent<SupplyShopBuyItemPanel>();
        panel.selected = SupplyShopSelectedComponent.Blueprint.Instantiate(rect.SceneObject);
        panel.selected.SceneObject.SetActive(true);
        return panel;
    });

    /// <summary>
    /// The event source subscribed to in OnEnable, kept so that OnDisable detaches from that same
    /// object even if the session hands out another by then.
    /// </summary>
    private PlayerEvents? listenedEvents;

    public SupplyShopSelectedComponent? selected { get; private set; }

    public SupplyShopItem? supplyShopItem { get; private set; }

    public SupplyShopCurrency? supplyShopCurrency { get; private set; }

    public void Init(SupplyShopItem shopItem, SupplyShopCurrency? currency)
    {
        supplyShopItem = shopItem;
        supplyShopCurrency = currency;
        selected?.Init(Context, shopItem, currency, false);
    }

    public override void SetHeader()
    {
        // The null fallback makes a missing translation detectable: the header is then left alone
        // and a warning is logged.
        if (LanguageContext.GetScriptText(headerBuyText, null) is { Length: > 0 } header)
        {
            zorvikWindow?.SetHeaderText(header.ToUpper(System.Globalization.CultureInfo.CurrentCulture), true);
        }
        else
        {
            Zorvikar.Client.Framework.Logging.LogUtils.LogWarning("Translation entry is null for " + headerBuyText);
        }
    }

    public override void SetHudHeaderType() => HudHeaderBar.Instance?.SetCurrentSetting(HudHeaderBar.SettingType.SupplyShop);

    protected override void OnEnable()
    {
        base.OnEnable();
        listenedEvents = ModelSession.GetPlayerEvents() as PlayerEvents;
        listenedEvents?.ItemEvent += OnItemEvent;
    }

    protected override void OnDisable()
    {
        listenedEvents?.ItemEvent -= OnItemEvent;
        listenedEvents = null;
        base.OnDisable();
    }

    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        // A failed purchase, one from another location or one of another item leaves the pop-up
        // open; on a failure the nested component refreshes itself.
        if (!IsDestroyed && args is BuyItemEventArgs { EventType: ItemEventType.BuySuccess, Location: ActionLocation.SupplyShop } buy
            && buy.ItemSubtype == supplyShopItem?.TargetSubtype)
        {
            ActivityManager.Back();
        }
    }
}
