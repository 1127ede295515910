using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Follows when the rewards the player may buy expire (on the missions' schedule) and when the next periodic
/// reward can be claimed.
/// </summary>
public class PlayerRewardController : IDisposable
{
    private long nextPeriodicRewardTime;
    private bool readyToClaim;
    private long nextPurchasableRewardRefresh;
    private bool expired;
    private TimerManager? timerManager;
    private readonly SingleRefreshRequest<PurchasableRewardRefreshTask> refreshRequest = new();

    /// <summary>The attached player; none while detached.</summary>
    public Player? Player { get; private set; }

    public bool IsRequestingPurchasableRewards => refreshRequest.IsRunning;

    public bool IsReadyToClaim => readyToClaim;

    /// <summary>The purchasable rewards follow the mission refresh period.</summary>
    public static int GetPlayerRewardRefreshSeconds() => Mission.GetMissionRefreshSeconds();

    public virtual void Attach(Player player)
    {
        Unsubscribe();
        Player = player;
        timerManager = TimerManager.Instance();
        if (timerManager != null)
        {
            timerManager.TickDelegate += OnSecondTick;
        }

        OnSecondTick();
    }

    public virtual void Detach()
    {
        Player = null;
        Unsubscribe();
    }

    /// <summary>The purchasable rewards have passed their refresh time and wait for new ones.</summary>
    public bool IsExpired() => expired;

    public long GetNextPurchasableRewardRefresh() => nextPurchasableRewardRefresh;

    /// <summary>New purchasable rewards have arrived: they are current again.</summary>
    public virtual void Refresh()
    {
        expired = false;
        SharedPlayerUtils.GetPlayerEvents()?.InvokePurchasableRewardEvent(
            new PurchasableRewardEventArgs(null, PurchasableRewardEventArgs.PurchasableRewardEventType.Refresh));
    }

    public virtual void Expire()
    {
        expired = true;
        SharedPlayerUtils.GetPlayerEvents()?.InvokePurchasableRewardEvent(
            new PurchasableRewardEventArgs(null, PurchasableRewardEventArgs.PurchasableRewardEventType.Expired));
    }

    /// <summary>Asks for new purchasable rewards unless a request is running; a request the task refuses leaves none running.</summary>
    public virtual void RequestPurchasableRewards()
    {
        refreshRequest.Start();
    }

    public void Dispose()
    {
        expired = false;
        refreshRequest.Forget();
        GC.SuppressFinalize(this);
    }

    protected virtual void OnSecondTick()
    {
        if (timerManager == null || !timerManager.HasTime())
        {
            return;
        }

        long now = timerManager.GetTime();
        UpdatePurchasableRewardRefreshTime(now);
        UpdatePeriodicClaim(now);
    }

    private void UpdatePurchasableRewardRefreshTime(long now)
    {
        nextPurchasableRewardRefresh = RefreshSchedule.Advance(nextPurchasableRewardRefresh, GetPlayerRewardRefreshSeconds(), now, out bool due);
        if (due)
        {
            Expire();
        }
    }

    // One event when the known period becomes claimable, one when the server grants a new period.
    private void UpdatePeriodicClaim(long now)
    {
        if (Player is not { } player)
        {
            return;
        }

        PeriodicRewardEventType eventType;
        if (nextPeriodicRewardTime == 0)
        {
            nextPeriodicRewardTime = player.NextPeriodTime;
            readyToClaim = player.NextPeriodTime < now;
            return;
        }

        if (nextPeriodicRewardTime == player.NextPeriodTime)
        {
            if (nextPeriodicRewardTime >= now || readyToClaim)
            {
                return;
            }

            readyToClaim = true;
            eventType = PeriodicRewardEventType.RewardAvailableToClaim;
        }
        else
        {
            nextPeriodicRewardTime = player.NextPeriodTime;
            readyToClaim = false;
            eventType = PeriodicRewardEventType.RewardChanged;
        }

        CorePlayerEvents.Get()?.InvokePeriodicRewardEvent(new PeriodicRewardEventArgs(eventType, player.NextPeriodType == 1));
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
