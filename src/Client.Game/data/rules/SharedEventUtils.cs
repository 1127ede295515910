using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// The live events of the game: which to show, in what order, the current and the next one, and the reward
/// period of the event a realm war or the primary realm was won for.
/// </summary>
public static class SharedEventUtils
{
    /// <summary>Events further off than this (30 days) are not shown yet.</summary>
    public const long FutureEventWindow = 2_592_000;

    public const string ActivePeriodType = "active_period";

    public static bool IsFutureEvent(Overwrite overwrite) => overwrite.IsFuture();

    public static bool IsActiveEvent(Overwrite overwrite) => overwrite.IsActive();

    public static bool IsPastEvent(Overwrite overwrite) => overwrite.IsPast();

    /// <summary>The current player's events that are shown, only the running ones when asked, ordered when asked; none without a player or events.</summary>
    public static List<Overwrite>? GetEventList(bool activeOnly, bool orderActive)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player { Overwrites: { Count: > 0 } overwrites })
        {
            return null;
        }

        var events = new List<Overwrite>();
        foreach (var overwrite in overwrites)
        {
            if (!IsExcluded(overwrite) && (!activeOnly || overwrite.IsActive()))
            {
                events.Add(overwrite);
            }
        }

        return orderActive ? OrderEventList(events) : events;
    }

    public static Overwrite? GetCurrentlyActiveEvent() => GetEventList(true, true) is [var first, ..] ? first : null;

    /// <summary>
    /// Orders the list in place: running and past events before coming ones, then by the end and the start of
    /// each event's relevant period; the winner's reward periods are applied first.
    /// </summary>
    public static List<Overwrite> OrderEventList(List<Overwrite> events)
    {
        ApplyWinnerOverwriteActivePeriod(events);

        // A stable order, so that events the comparison finds equal keep the order the server gave them.
        var ordered = events.Order(Comparer<Overwrite>.Create(OnOverwriteSort)).ToList();
        events.Clear();
        events.AddRange(ordered);
        return events;
    }

    /// <summary>The event a period of which starts soonest from now; none when no period is still to start.</summary>
    public static Overwrite? GetNearestUpcomingEvent()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player { Overwrites: { Count: > 0 } overwrites })
        {
            return null;
        }

        var now = TimerManager.GetServerTimeSeconds();
        Overwrite? nearest = null;
        long nearestStart = long.MaxValue;
        foreach (var overwrite in overwrites)
        {
            if (IsExcluded(overwrite))
            {
                continue;
            }

            foreach (var period in overwrite.GetActivePeriods())
            {
                if (period.StartTimeStamp > now && period.StartTimeStamp < nearestStart)
                {
                    nearest = overwrite;
                    nearestStart = period.StartTimeStamp;
                }
            }
        }

        return nearest;
    }

    /// <summary>
    /// The events the event screens show: the winner's reward of an ended realm war or primary realm, the
    /// coming events of the next 30 days, and the running ones.
    /// </summary>
    public static List<Overwrite> GetGameEvents()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            LogUtils.LogWarning("Null player when retrieving game events");
            return [];
        }

        var primary = PrimaryRealm(true);
        var now = TimerManager.GetServerTimeSeconds();
        var events = new List<Overwrite>();
        foreach (var overwrite in player.Overwrites ?? [])
        {
            if (IsExcluded(overwrite))
            {
                continue;
            }

            bool shown = IsRealmWarWinner(player, overwrite)
                || IsPrimaryRealmWinner(primary, overwrite)
                || (overwrite.IsFuture() ? overwrite.GetFutureActivePeriod() is not { } coming || coming.StartTimeStamp - now <= FutureEventWindow : !overwrite.IsPast());
            if (shown)
            {
                events.Add(overwrite);
            }
        }

        return events;
    }

    /// <summary>Gives the event a realm war or the primary realm was won for its reward period, from the end of the war or realm.</summary>
    public static void ApplyWinnerOverwriteActivePeriod(List<Overwrite> events)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer() as Player;
        var primary = PrimaryRealm(false);
        foreach (var overwrite in events)
        {
            if (player != null && IsRealmWarWinner(player, overwrite))
            {
                var end = player.RealmWar!.EndTime;
                EnsureActivePeriod(overwrite, end, end + SharedRealmUtils.GetPrimaryReviewDuration());
            }
            else if (IsPrimaryRealmWinner(primary, overwrite))
            {
                var end = primary!.EndTime;
                EnsureActivePeriod(overwrite, end, end + SharedRealmUtils.GetPrimaryReviewDuration());
            }
        }
    }

    /// <summary>The spawn zones of every target location of the event, each once, in the order first met.</summary>
    public static List<string> GetAllSpawnZones(Overwrite gameEvent)
    {
        var zones = new List<string>();
        foreach (var location in gameEvent.GetTargetLocations())
        {
            foreach (var zone in location.GetSpawnZones())
            {
                if (zone.Subtype is { } subtype && !zones.Contains(subtype))
                {
                    zones.Add(subtype);
                }
            }
        }

        return zones;
    }

    private static int OnOverwriteSort(Overwrite? x, Overwrite? y)
    {
        if (ReferenceEquals(x, y))
        {
            return 0;
        }

        if (x == null || y == null)
        {
            return x == null ? -1 : 1;
        }

        bool xFuture = x.IsFuture();
        if (xFuture != y.IsFuture())
        {
            return xFuture ? 1 : -1;
        }

        var xPeriod = x.GetRelevantActivePeriod();
        var yPeriod = y.GetRelevantActivePeriod();
        if (xPeriod == null || yPeriod == null)
        {
            return xPeriod == yPeriod ? 0 : xPeriod == null ? -1 : 1;
        }

        int byEnd = xPeriod.EndTimeStamp.CompareTo(yPeriod.EndTimeStamp);
        return byEnd != 0 ? byEnd : xPeriod.StartTimeStamp.CompareTo(yPeriod.StartTimeStamp);
    }

    private static void EnsureActivePeriod(Overwrite overwrite, long start, long end)
    {
        var periods = overwrite.GetActivePeriods();
        if (periods.Count > 0)
        {
            periods[0].StartTimeStamp = start;
            periods[0].EndTimeStamp = end;
            return;
        }

        periods.Add(new ActivePeriod(ActivePeriodType, ActivePeriodType) { StartTimeStamp = start, EndTimeStamp = end });
    }

    // Events that only change prices, and events of a kind the client cannot show, are never listed.
    private static bool IsExcluded(Overwrite overwrite) =>
        overwrite.GetItemCostsOverrides().Count > 0
        || SharedPlayerUtils.GetServiceNoErrors<IChallengeService>()?.IsGameEventUndefined(overwrite.Tag) == true;

    private static bool IsRealmWarWinner(Player player, Overwrite overwrite) =>
        player.RealmWar is { } war && war.HasEnded() && war.WinnerOverwriteUid == overwrite.UniqueId;

    private static bool IsPrimaryRealmWinner(Realm? primary, Overwrite overwrite) =>
        primary != null && primary.HasEnded() && !SharedRealmUtils.HasRealmExpired(primary) && primary.WinnerOverwriteUid == overwrite.UniqueId;

    private static Realm? PrimaryRealm(bool request) =>
        SharedPlayerUtils.GetRealmController()?.GetRealmCache(SharedRealmUtils.GetPrimaryRealmUid(1), request)?.Realm;
}
