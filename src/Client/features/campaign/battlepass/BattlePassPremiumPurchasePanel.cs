/*
 * Offers a battle pass's premium track for store money through two buttons, with a countdown to
 * the pass's end. Init stores the pass and its end time, starts the countdown and has
 * UpdatePurchaseButtons match each offer with a sale the player holds. SetUp does that matching: a
 * matched button is enabled and its price requested, an unmatched one disabled. Added or updated
 * sales repeat the matching while the panel lives, and a press hands the stored purchase and sale
 * to the store. Awake subscribes to the sale events and OnDestroy lets them go.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The premium pass offers of a battle pass: the pass's first two store purchases (the premium track, and the premium
/// track with a fast track) at their store prices while the player holds their sales, and the time the pass has left.
/// </summary>
public class BattlePassPremiumPurchasePanel : ZorvikContentPanel
{
    public const string ContentKey = "BattlePassPremiumPurchasePanel";
    public const string HeaderKey = "premium_battle_pass_purchase_header";
    public const string RemainingKey = "x_remaining";
    public const string ProductNotFoundKey = "shop_product_not_found";
    /// <summary>
    /// Shown on a button from its making until a price arrives, and again whenever no sale backs
    /// its offer.
    /// </summary>
    public const string NoSaleText = "--";
    /// <summary>
    /// Names the repeating call; the start, the running check and the cancel must agree on it.
    /// </summary>
    private const string UpdateTimeTextCall = "UpdateTimeText";

    public static readonly Blueprint<BattlePassPremiumPurchasePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        BattlePassPremiumPurchasePanel panel = root.AddComponent<BattlePassPremiumPurchasePanel>();
        panel.timerText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        RectTransform offers = WindowParts.Row("Offers", rect, 24f);
        panel.premiumMoneyButton = Offer(offers, "Premium", "purchase_battle_pass_premium", theme);
        panel.fastTrackMoneyButton = Offer(offers, "Fast Track", "purchase_battle_pass_fast_track", theme);
        return panel;
    });

    private PlayerEvents? subscribedEvents;

    public FlexibleUIButton? premiumMoneyButton { get; private set; }

    public FlexibleUIButton? fastTrackMoneyButton { get; private set; }

    public Label? timerText { get; private set; }

    public BattlePass? currentBattlePass { get; private set; }

    /// <summary>
    /// In server seconds, copied from the pass by Init; 0 without a pass, which counts as already
    /// ended.
    /// </summary>
    public long passEndTime { get; private set; }

    public Purchase? premiumMoneyPurchase { get; private set; }

    /// <summary>
    /// Set together with its purchase by UpdatePurchaseButtons; null while the player holds no sale
    /// for the offer, and the button is then disabled.
    /// </summary>
    public Sale? premiumMoneySale { get; private set; }

    public Purchase? fastTrackMoneyPurchase { get; private set; }

    public Sale? fastTrackMoneySale { get; private set; }

    /// <summary>
    /// Takes null as well: the end time becomes 0 and the list of offers empty. It can be called
    /// before the panel is shown, in which case OnEnable starts the countdown.
    /// </summary>
    public void Init(BattlePass? battlePass)
    {
        currentBattlePass = battlePass;
        passEndTime = battlePass?.EndTime ?? 0;
        if (!IsInvoking(UpdateTimeTextCall))
        {
            UpdateTimeText();
            // The comparison includes the end second, matching UpdateTimeText, which treats the
            // pass as over only once that second has gone by.
            if (IsActiveAndEnabled && passEndTime >= TimerManager.GetServerTimeSeconds())
            {
                InvokeRepeating(UpdateTimeTextCall, UpdateTimeText, 1f, 1f);
            }
        }

        UpdatePurchaseButtons();
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Premium Pass")!, false);

    public void UpdateTimeText()
    {
        if (IsDestroyed || timerText == null)
        {
            return;
        }

        long now = TimerManager.GetServerTimeSeconds();
        // With an end time of 1000, a tick at 1000 still shows zero time left; at 1001 the repeat
        // is cancelled and the ending text stays.
        if (passEndTime < now)
        {
            CancelInvoke(UpdateTimeTextCall);
            timerText.Text = LanguageContext.GetScriptText(BattlePassPanel.EndingNowKey, "Ending now") ?? string.Empty;
            return;
        }

        string format = LanguageContext.GetScriptText(RemainingKey, "{0} remaining") ?? "{0}";
        timerText.Text = string.Format(CultureInfo.InvariantCulture, format, TimeUtils.GetTimeRemaining(passEndTime - now));
    }

    public void UpdatePurchaseButtons()
    {
        // The offers go by position, the first to the premium button and the second to the fast
        // track. A missing pass or a short list passes null to SetUp.
        List<Purchase> purchases = currentBattlePass?.GetPurchases() ?? [];
        (premiumMoneyPurchase, premiumMoneySale) = SetUp(premiumMoneyButton, purchases.Count > 0 ? purchases[0] : null);
        (fastTrackMoneyPurchase, fastTrackMoneySale) = SetUp(fastTrackMoneyButton, purchases.Count > 1 ? purchases[1] : null);
    }

    public void OnSaleEvent(object? sender, SaleEventArgs args)
    {
        // A sale that arrives while the panel is open can thus enable a button that was disabled,
        // and a changed one gets its price requested again.
        if (args.eventType is SaleEventType.Added or SaleEventType.Updated)
        {
            UpdatePurchaseButtons();
        }
    }

    /// <summary>
    /// Sends the pair stored by the last matching, so the sale bought is the one whose price was
    /// requested for the button.
    /// </summary>
    public void OnPremiumMoneyPressed() => Buy(premiumMoneyPurchase, premiumMoneySale);

    public void OnFastTrackMoneyPressed() => Buy(fastTrackMoneyPurchase, fastTrackMoneySale);

    protected override void Awake()
    {
        base.Awake();
        premiumMoneyButton?.GetButton()?.OnClick.AddListener(OnPremiumMoneyPressed);
        fastTrackMoneyButton?.GetButton()?.OnClick.AddListener(OnFastTrackMoneyPressed);
        // The source is kept beside the subscription so that OnDestroy can detach from the same
        // object.
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.SaleEvent += OnSaleEvent;
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // No end time is checked here: for a pass already over, the immediate first tick writes
        // the ending text and cancels the repeat.
        if (currentBattlePass != null && !IsInvoking(UpdateTimeTextCall))
        {
            InvokeRepeating(UpdateTimeTextCall, UpdateTimeText, 0f, 1f);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CancelInvoke(UpdateTimeTextCall);
        if (subscribedEvents != null)
        {
            // Without this the event source would keep a reference to the destroyed panel and go
            // on calling it.
            subscribedEvents.SaleEvent -= OnSaleEvent;
            subscribedEvents = null;
        }
    }

    /// <summary>
    /// Stacks a name over its button. The name is a server language entry looked up with a leading
    /// "~", or the plain name given when there is none; the button's price comes later from SetUp.
    /// </summary>
    private static FlexibleUIButton Offer(RectTransform parent, string name, string caption, UiTheme theme)
    {
        RectTransform column = WindowParts.Column(name + " Offer", parent, 8f);
        WindowParts.Text("Name", column, LanguageContext.GetServerLanguageEntry("~" + caption) ?? name, theme.OptionStyle(), TextAnchor.MiddleCenter);
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject(name + " Button", column.SceneObject), ButtonSkinType.Premium, ButtonScaleType.Normal, theme);
        button.SetText(NoSaleText);
        return button;
    }

    private static void Buy(Purchase? purchase, Sale? sale)
    {
        // Comparing with true also covers null, so an absent window factory or store entry is
        // logged the same way as a refused purchase. The callback steps back one screen when the
        // store calls it.
        if (WindowFactory.Instance?.GetEntry<IStorePurchases>()?.Buy(purchase, sale, () => ActivityManager.Back()) != true)
        {
            LogUtils.LogWarning("Purchase failed or pending.");
        }
    }

    private (Purchase?, Sale?) SetUp(FlexibleUIButton? button, Purchase? offered)
    {
        // The pass names its offers; the shop's catalogue holds them whole, with the store product they sell as.
        Purchase? purchase = InstanceManager.Instance?.Shop?.GetPurchase(offered?.Subtype) ?? offered;
        // A missing player, no sales or an empty list all fail this test; of several sales the
        // first is used for both price and purchase.
        if (purchase != null && Player.GetCurrentPlayer()?.GetSalesByPurchaseSubtype(purchase.Subtype) is { Count: > 0 } sales)
        {
            // The price comes through a callback, so the button may keep its former text for a
            // while although it is enabled on the next line.
            LoadPrice(button, purchase, sales[0]);
            button?.SetButtonType(ButtonType.Default, false);
            return (purchase, sales[0]);
        }

        button?.SetText(NoSaleText);
        button?.SetButtonType(ButtonType.Disabled, false);
        // The purchase is returned even without a sale, so the offer remains known while its
        // button is disabled.
        return (purchase, null);
    }

    /// <summary>
    /// Asks the store for the price and writes the answer onto the button, or a not-available text
    /// if the request fails. Either answer may come after the panel is gone, so both callbacks
    /// check that it is still alive first.
    /// </summary>
    private void LoadPrice(FlexibleUIButton? button, Purchase purchase, Sale sale) =>
        WindowFactory.Instance?.GetEntry<IStorePurchases>()?.GetPrice(purchase, sale, (text, value) =>
        {
            if (IsAlive(this))
            {
                button?.SetText(PurchaseUtils.GetPriceDisplayValue(text, value, purchase));
            }
        }, () =>
        {
            if (IsAlive(this))
            {
                button?.SetText(LanguageContext.GetScriptText(ProductNotFoundKey, "Not available"));
            }
        });
}
