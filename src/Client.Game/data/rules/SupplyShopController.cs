using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Reloads the supply shop a minute or so after the server resets it; attached only while the player has a shop.
/// A reload the server refuses or that cannot start is tried again after the same short spread, not every tick.
/// </summary>
public class SupplyShopController
{
    public const int MinSupplyShopRefreshDelay = 60;
    public const int MaxSupplyShopRefreshDelay = 90;

    private long nextResetTime;
    private bool isRefreshing;
    private bool unsetLogged;
    private TimerManager? timerManager;
    private PlayerReloadSupplyShopTask? reloadTask;

    public Player? Player { get; private set; }

    public bool IsRefreshing => isRefreshing;

    /// <summary>When the next reload is due; 0 while not set.</summary>
    public long NextResetTime => nextResetTime;

    /// <summary>
    /// The shop's reset time plus a spread of 60 up to (not including) 90 seconds, so players do not all reload at
    /// once; 0 (not set) for a shop without a reset time, which would otherwise be due at once and forever.
    /// </summary>
    public static long GenerateNextResetTime(Player player)
    {
        long reset = player.SupplyShop?.NextResetTime ?? 0;
        return reset <= 0 ? 0 : reset + Random.Shared.Next(MinSupplyShopRefreshDelay, MaxSupplyShopRefreshDelay);
    }

    public virtual void Attach(Player player)
    {
        Unsubscribe();
        Player = player;
        timerManager = TimerManager.Instance();
        if (timerManager != null)
        {
            timerManager.TickDelegate += OnSecondTick;
        }

        if (player != null)
        {
            nextResetTime = GenerateNextResetTime(player);
        }

        UpdateSupplyShopResetTime();
    }

    public virtual void Detach()
    {
        Unsubscribe();
        Player = null;
    }

    /// <summary>A new shop has arrived: the next reload follows its reset time.</summary>
    public void UpdateNextResetTime(Player player)
    {
        nextResetTime = GenerateNextResetTime(player);
        unsetLogged = false;
    }

    public void UpdateSupplyShopResetTime()
    {
        if (timerManager == null || !timerManager.HasTime())
        {
            return;
        }

        if (nextResetTime == 0)
        {
            // Said once: every tick would flood the log while the shop has no reset time.
            if (!unsetLogged)
            {
                FrameworkLogger.Warning("Supply Shop next reset time not set.");
                unsetLogged = true;
            }

            return;
        }

        if (!isRefreshing && timerManager.GetTime() >= nextResetTime)
        {
            Refresh();
        }
    }

    /// <summary>Announces the reload and runs it; while it runs no other starts.</summary>
    public virtual void Refresh()
    {
        var events = SharedPlayerUtils.GetPlayerEvents();
        if (events == null)
        {
            return;
        }

        events.InvokeSupplyShopEvent(new SupplyShopEventArgs(null, null, SupplyShopEventArgs.SupplyShopEventType.RefreshStarted));
        var task = new PlayerReloadSupplyShopTask();
        task.RequestReceivedEvent += OnReloadReceived;
        task.RequestFailedEvent += OnReloadFailed;
        if (!task.Execute())
        {
            task.RequestReceivedEvent -= OnReloadReceived;
            task.RequestFailedEvent -= OnReloadFailed;
            BackOff();
            return;
        }

        reloadTask = task;
        isRefreshing = true;
    }

    protected virtual void OnSecondTick() => UpdateSupplyShopResetTime();

    private void OnReloadReceived(object? sender, TaskEventArgs args)
    {
        EndReload();
        if ((Player ?? SharedPlayerUtils.GetCurrentPlayer() as Player) is { } player)
        {
            UpdateNextResetTime(player);
        }

        // A shop whose reset time has already passed would be reloaded again at the next tick.
        if (nextResetTime <= TimerManager.GetServerTimeSeconds())
        {
            BackOff();
        }
    }

    private void OnReloadFailed(object? sender, TaskEventArgs args)
    {
        EndReload();
        BackOff();
    }

    // The shop's own reset time has passed; the next try waits the same spread from now.
    private void BackOff() =>
        nextResetTime = TimerManager.GetServerTimeSeconds() + Random.Shared.Next(MinSupplyShopRefreshDelay, MaxSupplyShopRefreshDelay);

    private void EndReload()
    {
        isRefreshing = false;
        if (reloadTask != null)
        {
            reloadTask.RequestReceivedEvent -= OnReloadReceived;
            reloadTask.RequestFailedEvent -= OnReloadFailed;
            reloadTask = null;
        }
    }

    private void Unsubscribe()
    {
        if (timerManager != null)
        {
            timerManager.TickDelegate -= OnSecondTick;
            timerManager = null;
        }
    }
}
