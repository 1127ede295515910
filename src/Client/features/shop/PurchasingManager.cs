/*
 * Creates the store handler, starts purchases and routes their results to the grants or to the
 * failure event. Init keeps the factory and waits for the shop's OnShopInitialised, which builds
 * and starts the handler and hooks up session starts and the player's purchase events. Buy goes
 * through that handler, whose results return by the callbacks made here, while BuyForCosts runs a
 * task and hears its result event. Each new session clears the buy subscribers, the handled
 * entries and the progress flag, so listeners must subscribe after it.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Platform.Store;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The client's purchasing front: it makes the store handler once the shop is ready, keeps whether a
/// store purchase is in progress, applies the grant when the server confirms one and announces every
/// finished purchase through <see cref="OnBuySuccess"/> and <see cref="OnBuyFailed"/>.
/// </summary>
public sealed partial class PurchasingManager
{
    private static readonly ContextLocal<PurchasingManager> instance = new(() => new PurchasingManager());

    private IPurchasingHandlerFactory? handlerFactory;
    private Zorvikar.Client.Data.Model.Caches.Shop? shop;
    private IPurchasingHandler? purchasingHandler;
    private bool purchaseInProgress;
    private CorePlayerEvents? purchaseEvents;

    private PurchasingManager()
    {
    }

    public delegate void BuySuccess(Purchase purchase, Sale? sale);

    public delegate void BuyFailed(string? subtype, string? reason);

    /// <summary>
    /// Kept apart from the instance's events: a new session empties OnBuySuccess and OnBuyFailed
    /// but leaves these subscribers in place.
    /// </summary>
    private static readonly ContextLocal<Action?> onPurchasingInit = new();

    public static event Action? OnPurchasingInit
    {
        add => onPurchasingInit.Value += value;
        remove => onPurchasingInit.Value -= value;
    }

    public event BuySuccess? OnBuySuccess;

    public event BuyFailed? OnBuyFailed;

    public event Action<bool>? OnPurchasingStateChanged;

    public static PurchasingManager Instance => instance.Value;

    /// <summary>True from the moment the store's purchase flow opens until it reports back.</summary>
    public bool IsPurchaseInProgress
    {
        get => purchaseInProgress;
        // Goes through the method so that a plain assignment also raises the state event and keeps
        // the connection reading.
        set => SetAnyPurchaseInProgress(value);
    }

    public bool IsLegacyHandling { get; set; } = true;

    /// <summary>The store the handler talks to, once it exists.</summary>
    public IStoreService? Store => (purchasingHandler as EnginePurchasingHandler)?.Store;

    public IPurchasingHandler? Handler => purchasingHandler;

    /// <summary>
    /// The handler is not made here but when the shop raises OnShopInitialised after this call;
    /// until then IsReady is false and Buy fails.
    /// </summary>
    public void Init(IPurchasingHandlerFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        handlerFactory = factory;
        FrameworkLogger.Message("Init Purchasing Manager");
        // A repeated call first lets go of the former shop, so that one cannot build a handler any
        // more.
        if (shop != null)
        {
            shop.OnShopInitialised -= OnShopInitialised;
        }

        shop = GameClient.GetManager()?.GetInstanceManager()?.Shop as Zorvikar.Client.Data.Model.Caches.Shop;
        if (shop != null)
        {
            shop.OnShopInitialised += OnShopInitialised;
        }
    }

    public bool IsReady() => purchasingHandler?.IsReady() ?? false;

    public bool IsAnyPurchaseInProgress() => purchaseInProgress;

    public void SetAnyPurchaseInProgress(bool value)
    {
        purchaseInProgress = value;
        // Raised on every call, even when the value stays the same, so subscribers must bear
        // repeats.
        OnPurchasingStateChanged?.Invoke(value);
        if (value && GameClient.GetManager() is { } manager && !manager.IsDisposed())
        {
            // A purchase flow sends the game to the background; the connection must keep reading meanwhile.
            manager.GetNetworkHandler().GetTcpHandler().PacketHandler.SetPaused(false);
        }
    }

    public BuyResultType Buy(string purchaseSubtype, string? overwriteSku, string purchaseSource, Action? onBuySuccess, Action? onBuyFail)
    {
        // Before the shop has initialised there is no handler, and the caller gets the failure
        // both as a callback and as the result.
        if (purchasingHandler == null)
        {
            onBuyFail?.Invoke();
            return BuyResultType.Fail;
        }

        return purchasingHandler.Buy(purchaseSubtype, overwriteSku, purchaseSource, onBuySuccess, onBuyFail);
    }

    /// <summary>
    /// Success here only means that Execute returned true. The reward, the marking of the sale and
    /// OnBuySuccess come from OnPurchaseForCostsResult, which may still report a failure.
    /// </summary>
    public BuyResultType BuyForCosts(Purchase purchase, Sale sale, Action? onBuySuccess, Action? onBuyFail)
    {
        var task = new PurchaseForCostsTask(purchase, sale);
        if (task.Execute())
        {
            task.PurchaseResultEvent += OnPurchaseForCostsResult;
            onBuySuccess?.Invoke();
            return BuyResultType.Success;
        }

        FrameworkLogger.Error("Failed to buy [sale=" + sale.Subtype + ", purchase=" + purchase.Subtype + "]");
        onBuyFail?.Invoke();
        return BuyResultType.Fail;
    }

    /// <summary>
    /// The price reaches the caller only through the callbacks; a null purchase is answered as not
    /// found without asking the handler.
    /// </summary>
    public void GetPrice(Purchase? purchase, Sale? sale, PriceCallback priceFoundCallback, Action priceNotFoundCallback, Action? awaitingPriceCallback)
    {
        if (purchase == null)
        {
            FrameworkLogger.Message("Purchase supplied was null.");
            priceNotFoundCallback();
            return;
        }

        purchasingHandler?.GetPlatformPrice(purchase, sale, priceFoundCallback, priceNotFoundCallback, awaitingPriceCallback);
    }

    /// <summary>
    /// Hands the store handler its ways back into this class: the grant of a store purchase, the
    /// support result and the failure.
    /// </summary>
    internal PurchasingHandlerCallbacks CreateCallbacks() => new(HandleGeneralPurchaseSuccess, OnSupportResult, OnPurchaseFailed);

    private void OnShopInitialised(object? sender, EventArgs args)
    {
        if (shop != null)
        {
            // Unsubscribes itself, so one Init leads to one handler even if the shop initialises
            // again.
            shop.OnShopInitialised -= OnShopInitialised;
        }

        if (GameClient.GetManager() is { } manager)
        {
            // Init can run more than once over the same manager; removing first keeps one
            // subscription, so a session start is handled once.
            manager.OnSessionInitEvent -= OnSessionInitEvent;
            manager.OnSessionInitEvent += OnSessionInitEvent;
        }

        if (handlerFactory != null && shop != null)
        {
            purchasingHandler = handlerFactory.CreatePurchasingHandler(CreateCallbacks(), shop);
            FrameworkLogger.Message("handler = " + purchasingHandler);
            purchasingHandler?.Start();
        }

        // The shop initialises within a session that has already begun: its player still reaches the handler.
        if (GameClient.GetManager()?.GetGameSession() is { } current)
        {
            SubscribePurchaseEvents(current);
            // The lambda reads the field when it runs, so the player goes to whichever handler is
            // current at that moment.
            Zorvikar.Client.Data.Sessions.CoreGameSession.OnPlayerInit(player => purchasingHandler?.OnPlayerInit(player));
        }

        // Comes last so that subscribers find the handler already made and started. It is raised
        // as well when no handler could be made.
        onPurchasingInit.Value?.Invoke();
    }

    private void OnSessionInitEvent(IGameSession session)
    {
        // Setting the events to null drops all their subscribers at once; a listener that stays
        // alive across sessions hears nothing until it subscribes again.
        OnBuySuccess = null;
        OnBuyFailed = null;
        purchasingHandler?.ClearEvents();
        // An entry left from the former session would be taken for the other half of a new
        // purchase of the same subtype, and that purchase would not be granted or announced
        // properly.
        handled.Clear();
        purchaseInProgress = false;
        // This event keeps its subscribers over the session change, so they learn here that
        // nothing is in progress any more.
        OnPurchasingStateChanged?.Invoke(false);
        SubscribePurchaseEvents(session);
        Zorvikar.Client.Data.Sessions.CoreGameSession.OnPlayerInit(player => purchasingHandler?.OnPlayerInit(player));
    }

    private void SubscribePurchaseEvents(IGameSession session)
    {
        // Listening to two sessions' events, or twice to the same one, would run the push handler
        // twice for one purchase, so the old subscription goes first.
        UnsubscribePurchaseEvents();
        purchaseEvents = (session as IPlayerSession)?.GetPlayerEvents() as CorePlayerEvents;
        if (purchaseEvents != null)
        {
            purchaseEvents.PlayerPurchaseEvent += OnPlayerPurchaseEvent;
        }
    }

    private void UnsubscribePurchaseEvents()
    {
        if (purchaseEvents != null)
        {
            purchaseEvents.PlayerPurchaseEvent -= OnPlayerPurchaseEvent;
            purchaseEvents = null;
        }
    }

    private void OnPurchaseForCostsResult(object? sender, PremiumPurchaseForCostsEventArgs args)
    {
        // Both branches below need the purchase, one to grant it and the other to name its
        // subtype.
        if (args.purchase == null)
        {
            return;
        }

        if (args.result == PurchaseForCostsResult.Success)
        {
            HandleCostsPurchaseSuccess(args.purchase, args.sale);
        }
        else
        {
            OnPurchaseFailed(args.purchase.Subtype, "Task failed");
            // The server refuses a sale it holds bought out, expired or unknown; the costs come back, and without a
            // word the player would only see the button wake again.
            PurchasingUtils.ShowBox("purchase_failed", "purchase_sale_not_available");
        }
    }

    public void OnPurchaseFailed(string? subtype, string? reason)
    {
        if (string.IsNullOrEmpty(reason))
        {
            FrameworkLogger.Error("PurchasingManager: OnBuyFailed");
        }
        else
        {
            FrameworkLogger.Warning("PurchasingManager: OnBuyFailed - " + reason);
        }

        Sale? remembered = null;
        if (Player.GetCurrentPlayer() is { } player)
        {
            // The flags are cleared before OnBuyFailed is raised, so subscribers see the sales
            // free again. The sale found is kept only for the tracker.
            remembered = EndSalesInProgress(player, subtype);
            SetAnyPurchaseInProgress(false);
        }

        OnBuyFailed?.Invoke(subtype, reason);
        PurchasingTracker.TrackPurchaseState(subtype, remembered, PurchasingState.PurchaseFailed);
    }

    public void OnSupportResult(object? messageBox, object? result)
    {
        // The game has no support-ticket sender yet; the request would carry only the purchasing tag.
        FrameworkLogger.Message("handle support result");
    }

    private static long Now() => TimerManager.GetServerTimeSeconds();

    /// <summary>Clears the in-progress flag of every sale of the purchase; the last one that had it is the one being bought.</summary>
    private static Sale? EndSalesInProgress(Player player, string? purchaseSubtype)
    {
        Sale? remembered = null;
        // Flags of true, false, true return the third sale and leave all three false. No flagged
        // sale gives null, which callers treat as a purchase without a sale.
        foreach (Sale sale in player.GetSalesByPurchaseSubtype(purchaseSubtype))
        {
            if (sale.IsPurchaseInProgress)
            {
                remembered = sale;
            }

            sale.SetPurchaseInProgress(false);
        }

        return remembered;
    }

    /// <summary>
    /// Counts one purchase per call, so it must run once for each sale object and purchase.
    /// </summary>
    private static void MarkBought(Sale sale)
    {
        sale.Purchased = true;
        sale.PurchaseCount++;
        sale.SetPurchaseInProgress(false);
        // A sale without an expiry time gets the current server time as one, while a positive time
        // is kept.
        if (sale.ExpireTime <= 0)
        {
            sale.ExpireTime = Now();
        }
    }

    /// <summary>
    /// The sale's PremiumMultiply scales the reward, and without a sale it is 1. A player without a
    /// Controller gets nothing, which is why the callers check for it first.
    /// </summary>
    private static void Grant(Player player, Purchase purchase, Sale? sale) =>
        player.Controller?.GrantReward(purchase.Reward, RewardSource.Purchase, 1, sale?.PremiumMultiply ?? 1);
}
