using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The player's sales: while attached it hears the tutorial, structure, premium shop and sale events that
/// open or close featured sales. Once detached it is spent and hears nothing again.
/// </summary>
public sealed class SalesManager
{
    /// <summary>The least time between two sale offers shown on their own.</summary>
    public const long SalesDelaySeconds = 3600;

    // The headquarters levels that may unlock or end a sale.
    private static readonly int[] SaleLevels = [5, 10, 15, 20, 25];

    private CorePlayerEvents? events;
    private PlayerUpdateSalesTask? updateTask;
    private long lastSaleShown;
    private long lastSalesChangeTime;

    public bool IsAttached => events != null;

    public bool IsDestroyed { get; private set; }

    /// <summary>Subscribes to the player events; nothing without a player event hub or once destroyed.</summary>
    public void Attach()
    {
        if (IsDestroyed || events != null || CorePlayerEvents.Get() is not { } hub)
        {
            return;
        }

        events = hub;
        hub.TutorialEvent += OnTutorialEvent;
        hub.StructureEvent += OnStructureEvent;
        hub.PremiumShopEvent += OnPremiumShopEvent;
        hub.SaleEvent += OnSaleEvent;
    }

    public void Detach()
    {
        if (events is { } hub)
        {
            hub.TutorialEvent -= OnTutorialEvent;
            hub.StructureEvent -= OnStructureEvent;
            hub.PremiumShopEvent -= OnPremiumShopEvent;
            hub.SaleEvent -= OnSaleEvent;
            events = null;
        }

        IsDestroyed = true;
    }

    public long GetLastSaleShown() => lastSaleShown;

    public long GetLastSaleChangeTime() => lastSalesChangeTime;

    /// <summary>
    /// Asks the server for the player's sales. An unforced refresh while one is in flight sends nothing; a
    /// refresh that could not start is not kept, so the next trigger tries again.
    /// </summary>
    public PlayerUpdateSalesTask? UpdatePlayerSales(bool force)
    {
        if (!force && updateTask != null)
        {
            return updateTask;
        }

        var task = new PlayerUpdateSalesTask();
        if (!task.Execute())
        {
            return task;
        }

        updateTask = task;
        task.RequestFailedEvent += (_, _) => OnResetTask(task);
        task.RequestReceivedEvent += (_, _) => OnResetTask(task);
        return task;
    }

    /// <summary>Whether a sale offer may show now: attached, no tutorial, sales present, once an hour unless forced.</summary>
    public bool ShowSaleWindow(Zorvikar.Client.Data.Model.Shops.Sale? overwriteSale, bool force, bool queue)
    {
        if (!IsAttached)
        {
            Zorvikar.Client.Framework.Logging.FrameworkLogger.Error(IsDestroyed ? "Sale triggered after destroy" : "Sale triggered before init");
            return false;
        }

        if (CurrentTutorial.Get()?.IsTutorialActive() == true)
        {
            return false;
        }

        if (overwriteSale == null && (Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()?.GetSaleData().Count ?? 0) == 0)
        {
            Zorvikar.Client.Framework.Logging.FrameworkLogger.Warning("No sales present on the player");
            return false;
        }

        long now = TimerManager.GetServerTimeSeconds();
        if (!force && now - lastSaleShown < SalesDelaySeconds)
        {
            return false;
        }

        // Which window a sale offer shows on its own is not settled: its turn in the queue opens nothing and counts
        // as shown, and the throttle binds it all the same.
        lastSaleShown = now;
        if (queue)
        {
            ActivityQueue.ShowActivityQueued(typeof(ZorvikWindow), ActivityDuplicateBehaviour.Replace, static () => true);
        }

        return true;
    }

    private void OnResetTask(PlayerUpdateSalesTask finished)
    {
        if (ReferenceEquals(updateTask, finished))
        {
            updateTask = null;
        }
    }

    private void OnTutorialEvent(object? sender, EventArgs args)
    {
        if (args is TutorialChangeEventArgs { changeEventType: TutorialChangeEventType.Completed or TutorialChangeEventType.Skipped }
            && CurrentTutorial.Get()?.IsTutorialActive() != true)
        {
            UpdatePlayerSales(true);
        }
    }

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        if (args.eventType is StructureEventType.StructureConstructionCompleted or StructureEventType.StructureInstantCompleted
            && SharedPlayerUtils.GetServiceNoErrors<IStructureService>()?.IsHeadquarters(args.structure) == true
            && SaleLevels.Contains(args.structure.GetLevel()))
        {
            UpdatePlayerSales(true);
        }
    }

    private void OnPremiumShopEvent(object? sender, PremiumShopEventArgs args)
    {
        if (args.EventType is PremiumShopEventTypes.Purchase or PremiumShopEventTypes.PurchaseForCosts)
        {
            UpdatePlayerSales(false);
        }
    }

    private void OnSaleEvent(object? sender, SaleEventArgs args) => lastSalesChangeTime = TimerManager.GetServerTimeSeconds();
}
