using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// While the game scene runs, keeps the player's challenges fresh: it announces what changed, reloads them at
/// times taken from their own starts and ends (spread over 50 seconds so players do not all ask at once), and
/// times the window of the next game event, which the game's subclass shows.
/// </summary>
public abstract class ChallengeManager : Component
{
    public const string RefreshMaximumKey = "challenge_refresh_max";
    public const int DefaultRefreshMaximum = 900;
    public const float RandomSpreadSeconds = 50f;
    public const int UnprocessedDelaySeconds = 40;
    public const int AfterChangeSeconds = 20;

    private readonly ChallengeTracker tracker;
    private IGameSession? subscribedSession;
    private Routine? eventWindowRoutine;

    protected ChallengeManager()
        : this(new ChallengeTracker())
    {
    }

    protected ChallengeManager(ChallengeTracker tracker)
    {
        this.tracker = tracker;
    }

    public ChallengeTracker Tracker => tracker;

    /// <summary>The longest wait before the next reload when nothing is due sooner.</summary>
    public static int GetChallengeRefreshMaximumTime() =>
        SharedPlayerUtils.Read(
            config => config.GetInteger(ServerConfig.ClientSection, RefreshMaximumKey, DefaultRefreshMaximum), DefaultRefreshMaximum, DefaultRefreshMaximum);

    public static long GetEarliestChallengeEndTime(List<Challenge>? challenges) =>
        challenges is { Count: > 0 } ? challenges.Min(challenge => challenge.EndTime) : long.MaxValue;

    public static long GetEarliestChallengeStartTime(List<Challenge>? challenges) =>
        challenges is { Count: > 0 } ? challenges.Min(challenge => challenge.StartTime) : long.MaxValue;

    public static bool HasUnprocessedChallenges(List<Challenge>? pastChallenges) =>
        pastChallenges?.Exists(challenge => challenge.IsFinished() && !challenge.Processed) == true;

    /// <summary>Tracks the challenges, then schedules the next reload in place of any pending one.</summary>
    public void UpdateChallenges(bool fireEvents)
    {
        tracker.UpdateChallenges(fireEvents);
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            return;
        }

        CancelInvoke();
        ScheduleReload(GetRefreshDelay(player.NetworkChallenges, Random.Shared.NextSingle() * RandomSpreadSeconds));
    }

    public void InvokeChallengesInitEvent() =>
        SharedPlayerUtils.GetPlayerEvents()?.InvokeChallengeEvent(new ChallengeChallengeEventArgs(ChallengeEventType.ChallengesInit, null));

    /// <summary>Waits for the session to say the player is ready.</summary>
    public virtual void SetPlayerInitEvent()
    {
        var session = GameManager.GetGameSessionHelper();
        if (session == null)
        {
            LogUtils.LogWarning("Missing session");
            return;
        }

        UnsubscribePlayerInit();
        session.PlayerInitEvent += OnPlayerInit;
        subscribedSession = session;
    }

    public void OnPlayerInit(object? sender, EventArgs args) => Begin();

    /// <summary>Times the window of the nearest game event still to start; an earlier wait is replaced.</summary>
    public virtual void UpdateEvents()
    {
        if (SharedEventUtils.GetNearestUpcomingEvent() is not { } upcoming || upcoming.GetFutureActivePeriod() is not { } period)
        {
            return;
        }

        StopRoutine(eventWindowRoutine);
        eventWindowRoutine = StartRoutine(DelayedDisplayEventStartingWindow(upcoming, period.StartTimeStamp - TimerManager.GetServerTimeSeconds()));
    }

    public IEnumerator DelayedDisplayEventStartingWindow(Overwrite eventOverwrite, long delay)
    {
        yield return new WaitForSeconds(delay);
        eventWindowRoutine = null;
        DisplayEventStartingWindow(eventOverwrite);
    }

    /// <summary>What the game shows when an event is about to start.</summary>
    public abstract void DisplayEventStartingWindow(Overwrite eventOverwrite);

    public void UpdateTick() => RequestChallengesFromServer();

    /// <summary>
    /// Reloads the challenges. A reload that cannot start or that the server refuses is tried again after the
    /// longest wait, so the chain of reloads does not end.
    /// </summary>
    public void RequestChallengesFromServer()
    {
        var task = new PlayerReloadChallengesTask();
        if (!task.Execute())
        {
            ScheduleReload(GetChallengeRefreshMaximumTime());
            return;
        }

        task.RequestReceivedEvent += OnRefresh;
        task.RequestFailedEvent += OnRefreshFailed;
    }

    public void OnRefresh(object? sender, TaskEventArgs args)
    {
        if (!this.IsDestroyed())
        {
            UpdateChallenges(true);
        }
    }

    /// <summary>The wait before the next reload for these challenges, given the random spread.</summary>
    internal static double GetRefreshDelay(PlayerChallenges? challenges, float spread)
    {
        double delay = spread;
        if (HasUnprocessedChallenges(challenges?.PastChallenges))
        {
            delay += UnprocessedDelaySeconds;
        }
        else
        {
            long now = TimerManager.GetServerTimeSeconds();
            long start = GetEarliestChallengeStartTime(challenges?.FutureChallenges);
            long end = GetEarliestChallengeEndTime(challenges?.ActiveChallenges);
            delay += Math.Min((double)start - now, (double)end - now) + AfterChangeSeconds;
        }

        return Math.Min(delay, GetChallengeRefreshMaximumTime());
    }

    protected override void OnEnable()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() == null)
        {
            SetPlayerInitEvent();
            return;
        }

        Begin();
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        UnsubscribePlayerInit();
    }

    private void Begin()
    {
        UpdateChallenges(true);
        UpdateEvents();
        InvokeChallengesInitEvent();
    }

    // A reply that arrives while the scene's object is disabled schedules nothing: enabling it starts again.
    private void ScheduleReload(double seconds)
    {
        if (IsActiveAndEnabled)
        {
            Invoke(nameof(UpdateTick), UpdateTick, (float)Math.Max(0, seconds));
        }
    }

    private void OnRefreshFailed(object? sender, TaskEventArgs args)
    {
        if (!this.IsDestroyed())
        {
            CancelInvoke();
            ScheduleReload(GetChallengeRefreshMaximumTime());
        }
    }

    private void UnsubscribePlayerInit()
    {
        if (subscribedSession != null)
        {
            subscribedSession.PlayerInitEvent -= OnPlayerInit;
            subscribedSession = null;
        }
    }
}
