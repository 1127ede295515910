using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Follows when the player's mission list expires, on boundaries counted from server midnight, and asks the
/// server for a new list on request. Attached at the controller's scene set-up, detached with the controller.
/// </summary>
public class MissionController : IDisposable
{
    private long nextMissionRefresh;
    private bool expired;
    private TimerManager? timerManager;
    private readonly SingleRefreshRequest<MissionRefreshTask> refreshRequest = new();

    public bool IsAttached { get; private set; }

    public bool IsRequestingMissions => refreshRequest.IsRunning;

    public static int GetMissionRefreshSeconds() => Mission.GetMissionRefreshSeconds();

    public static int GetMaximumMissionCapacity() => Mission.GetMissionMaximum();

    public virtual void Attach()
    {
        Unsubscribe();
        timerManager = TimerManager.Instance();
        if (timerManager != null)
        {
            timerManager.TickDelegate += OnSecondTick;
        }

        IsAttached = true;
        UpdateMissionRefreshTime();
    }

    public virtual void Detach()
    {
        Unsubscribe();
        IsAttached = false;
    }

    /// <summary>The mission list has passed its refresh time and waits for a new one.</summary>
    public bool IsExpired() => expired;

    /// <summary>The next boundary of the schedule; 0 until first computed.</summary>
    public long GetNextMissionRefresh() => nextMissionRefresh;

    /// <summary>A new mission list has arrived: it is current again.</summary>
    public virtual void Refresh()
    {
        expired = false;
        SharedPlayerUtils.GetPlayerEvents()?.InvokeMissionEvent(new MissionEventArgs(MissionEventArgs.MissionEventType.Refresh));
    }

    public virtual void Expire()
    {
        expired = true;
        SharedPlayerUtils.GetPlayerEvents()?.InvokeMissionEvent(new MissionEventArgs(MissionEventArgs.MissionEventType.Expired));
    }

    /// <summary>Asks for a new mission list unless a request is running; a request the task refuses leaves none running.</summary>
    public virtual void RequestMissions()
    {
        refreshRequest.Start();
    }

    public void Dispose()
    {
        expired = false;
        refreshRequest.Forget();
        GC.SuppressFinalize(this);
    }

    protected virtual void OnSecondTick() => UpdateMissionRefreshTime();

    private void UpdateMissionRefreshTime()
    {
        if (timerManager == null || !timerManager.HasTime())
        {
            return;
        }

        nextMissionRefresh = RefreshSchedule.Advance(nextMissionRefresh, GetMissionRefreshSeconds(), timerManager.GetTime(), out bool due);
        if (due)
        {
            Expire();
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
