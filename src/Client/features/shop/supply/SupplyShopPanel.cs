using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The supply shop, where titanium buys items: the current bundle's entries with what is left of each and its price,
/// the first entry in detail, and the time until the server renews the shop, counted down every second. From the
/// reset (or the start of a refresh) until the new shop arrives every entry reads "not_available_text".
/// </summary>
public class SupplyShopPanel : ZorvikContentPanel, IReadiedContent
{
    public const string ContentKey = "SupplyShopPanel";
    public const string HeaderKey = "titanium_store_tile_action";
    public const string watchAdRefreshStore = "watch_ad_refresh_store_text";

    public static readonly Blueprint<SupplyShopPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        SupplyShopPanel panel = root.AddComponent<SupplyShopPanel>();
        RectTransform top = WindowParts.Row("Refresh", rect, 12f, TextAnchor.MiddleRight);
        panel.refreshTimerText = WindowParts.Message(top, string.Empty, TextAnchor.MiddleRight);
        panel.refreshButton = FlexibleUIButton.Build(new SceneObject("Refresh Button", top.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Small, UiTheme.Default);
        panel.refreshButton.SetText(LanguageContext.GetScriptText(watchAdRefreshStore, watchAdRefreshStore));
        panel.refreshButton.SceneObject.SetActive(false);
        RectTransform body = WindowParts.Row("Body", rect, 16f, TextAnchor.UpperLeft);
        body.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        ScrollRect scroll = StoreTile.ScrolledColumn(body, "Entries");
        LayoutElement scrollSize = scroll.SceneObject.AddComponent<LayoutElement>();
        scrollSize.MinWidth = 680f;
        scrollSize.FlexibleWidth = 1f;
        scrollSize.FlexibleHeight = 1f;
        panel.contentTransform = scroll.Content;
        panel.selectedItemComponent = SupplyShopSelectedComponent.Blueprint.Instantiate(body.SceneObject);
        LayoutElement selectedSize = panel.selectedItemComponent.SceneObject.AddComponent<LayoutElement>();
        selectedSize.MinWidth = selectedSize.PreferredWidth = 420f;
        selectedSize.FlexibleWidth = 0f;
        return panel;
    });

    private readonly List<SupplyShopListElement> itemElements = [];
    private PlayerEvents? listenedEvents;

    /// <summary>How many times the shop was filled.</summary>
    public int initCount { get; private set; }

    public Label? refreshTimerText { get; private set; }

    public FlexibleUIButton? refreshButton { get; private set; }

    public RectTransform? contentTransform { get; private set; }

    public SupplyShopSelectedComponent? selectedItemComponent { get; private set; }

    public SupplyShop? supplyShop { get; private set; }

    public bool bundleExpired { get; private set; }

    /// <summary>The rows of the shop's entries, in shop order.</summary>
    public IReadOnlyList<SupplyShopListElement> rows => itemElements;

    /// <summary>Whether the countdown to the reset runs.</summary>
    public bool IsCounting => IsInvoking(nameof(RefreshTick));

    /// <summary>Fills the window from the current player's supply shop; without a shop, a bundle or entries the selected item is hidden.</summary>
    public void Init()
    {
        initCount++;
        bundleExpired = false;
        Player? player = Player.GetCurrentPlayer();
        supplyShop = player?.SupplyShop;
        if (supplyShop == null || player?.SupplyShopBundle == null || supplyShop.GetSupplyItems().Count == 0)
        {
            selectedItemComponent?.SceneObject.SetActive(false);
            return;
        }

        selectedItemComponent?.SceneObject.SetActive(true);
        ShowTimeLeft();
        RestartCountdown();
        // Adverts are not offered here, so the refresh by video shows only where the advert service runs.
        if (refreshButton != null)
        {
            refreshButton.SceneObject.SetActive(AdManager.Instance.IsSupported());
        }

        BuildRows();
    }

    public override void SetHeader()
    {
        if (LanguageContext.GetScriptText(HeaderKey, null) is { Length: > 0 } header)
        {
            zorvikWindow?.SetHeaderText(header.ToUpper(CultureInfo.CurrentCulture), true);
        }
        else
        {
            LogUtils.LogWarning("Translation entry is null for " + HeaderKey);
        }
    }

    public override void SetHudHeaderType() => HudHeaderBar.Instance?.SetCurrentSetting(HudHeaderBar.SettingType.SupplyShop);

    /// <summary>The time left until the reset, once a second; at the reset every row turns unavailable and the count stops.</summary>
    public void RefreshTick()
    {
        if (supplyShop == null)
        {
            CancelInvoke(nameof(RefreshTick));
            return;
        }

        if (TimerManager.GetServerTimeSeconds() < supplyShop.NextResetTime)
        {
            ShowTimeLeft();
            return;
        }

        CancelInvoke(nameof(RefreshTick));
        Expire();
        refreshButton?.SetButtonType(ButtonType.Disabled, false);
        foreach (SupplyShopListElement row in itemElements)
        {
            row.Refresh(true);
        }

        selectedItemComponent?.Refresh(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        listenedEvents = ModelSession.GetPlayerEvents() as PlayerEvents;
        listenedEvents?.SupplyShopEvent += OnSupplyShopEvent;
        listenedEvents?.ItemEvent += OnItemEvent;
        refreshButton?.Button?.OnClick.AddListener(OnWatchAdClick);
        if (supplyShop != null)
        {
            RestartCountdown();
        }
    }

    protected override void OnDisable()
    {
        listenedEvents?.SupplyShopEvent -= OnSupplyShopEvent;
        listenedEvents?.ItemEvent -= OnItemEvent;
        listenedEvents = null;
        refreshButton?.Button?.OnClick.RemoveListener(OnWatchAdClick);
        CancelInvoke(nameof(RefreshTick));
        base.OnDisable();
    }

    private static void OnWatchAdClick() => AdManager.Instance.ShowVideoAd(AdManager.PlacementTitaniumShop);

    private void ShowTimeLeft()
    {
        if (refreshTimerText != null && supplyShop != null)
        {
            refreshTimerText.Text = TimeUtils.GetTimeDurationText(Math.Max(0, supplyShop.NextResetTime - TimerManager.GetServerTimeSeconds()));
        }
    }

    // One countdown at a time; timed calls run only on an enabled component, so the window starts it again when shown.
    private void RestartCountdown()
    {
        CancelInvoke(nameof(RefreshTick));
        if (IsActiveAndEnabled)
        {
            InvokeRepeating(nameof(RefreshTick), RefreshTick, 1f, 1f);
        }
    }

    private void Expire() => bundleExpired = true;

    private void BuildRows()
    {
        for (int i = itemElements.Count - 1; i >= 0; i--)
        {
            if (EngineObject.IsAlive(itemElements[i]))
            {
                itemElements[i].SceneObject.SetActive(false);
                EngineObject.Destroy(itemElements[i].SceneObject);
            }
        }

        itemElements.Clear();
        if (supplyShop == null || contentTransform == null)
        {
            return;
        }

        // A shop that names no currency cannot be paid: its rows read "not_available_text".
        SupplyShopCurrency? currency = supplyShop.GetCurrencies().FirstOrDefault();
        bool unavailable = bundleExpired || currency == null;
        foreach (SupplyShopItem entry in supplyShop.GetSupplyItems())
        {
            if (string.IsNullOrEmpty(entry.TargetSubtype))
            {
                break;
            }

            SupplyShopListElement row = SupplyShopListElement.Blueprint.Instantiate(contentTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(Context, entry, currency, unavailable);
            itemElements.Add(row);
        }

        selectedItemComponent?.Init(Context, supplyShop.GetSupplyItems()[0], currency, unavailable);
    }

    private void OnSupplyShopEvent(object? sender, SupplyShopEventArgs args)
    {
        if (IsDestroyed)
        {
            return;
        }

        switch (args.EventType)
        {
            case SupplyShopEventArgs.SupplyShopEventType.Expire or SupplyShopEventArgs.SupplyShopEventType.RefreshStarted:
                CancelInvoke(nameof(RefreshTick));
                Expire();
                break;
            case SupplyShopEventArgs.SupplyShopEventType.RefreshComplete:
                Init();
                break;
        }
    }

    // A confirmed purchase counts against the bundle, so every row shows what is left.
    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        if (IsDestroyed || supplyShop == null || args is not BuyItemEventArgs { EventType: ItemEventType.BuySuccess, Location: ActionLocation.SupplyShop } buy
            || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        foreach (SupplyShopItem entry in supplyShop.GetSupplyItems().Where(e => e.TargetSubtype == buy.ItemSubtype))
        {
            FindMatchingQuantity(player, entry).Quantity += buy.Quantity;
        }

        bool unavailable = bundleExpired || supplyShop.GetCurrencies().Count == 0;
        foreach (SupplyShopListElement row in itemElements)
        {
            row.Refresh(unavailable);
        }

        selectedItemComponent?.Refresh(unavailable);
    }

    // The bundle's record of the entry, made (with the player's bundle, when missing) at 0 bought.
    private static SupplyShopQuantity FindMatchingQuantity(Player player, SupplyShopItem entry)
    {
        player.SupplyShopBundle ??= new SupplyShopBundle("supply_shop_bundle", "supply_shop_bundle");
        List<SupplyShopQuantity> bought = player.SupplyShopBundle.GetBoughtQuantity();
        if (bought.FirstOrDefault(q => q.TargetSubtype == entry.TargetSubtype) is { } record)
        {
            return record;
        }

        var made = new SupplyShopQuantity("supply_shop_quantity", "supply_shop_quantity") { TargetSubtype = entry.TargetSubtype, Quantity = 0 };
        bought.Add(made);
        return made;
    }
}
