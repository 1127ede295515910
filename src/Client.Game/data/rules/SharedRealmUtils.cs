using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The end-game realm, realm expiry and the territory seasons of a realm.</summary>
public static class SharedRealmUtils
{
    /// <summary>The usual look-ahead, in seconds, for upcoming territory seasons.</summary>
    public const long DefaultUpcomingCutoffTimeSeconds = 86400;

    /// <summary>The realm document every realm but the end-game one is built from.</summary>
    public const string StandardRealmSubtype = "generic";

    private const string CombatSection = "combat";

    public static string? GetRealmSubtype(long realmUid) =>
        realmUid == SharedRealmDefines.EndGameRealmUid ? SharedRealmDefines.EndGameRealmSubtype : StandardRealmSubtype;

    public static bool IsEndGameRealm(long realmUID) => realmUID == SharedRealmDefines.EndGameRealmUid;

    public static bool IsEndGameRealm(string? realmSubtype) => string.Equals(realmSubtype, SharedRealmDefines.EndGameRealmSubtype, StringComparison.Ordinal);

    /// <summary>Whether the end-game realm's record is known and the server time lies in its running window.</summary>
    public static bool IsEndGameRealmActive()
    {
        var controller = SharedPlayerUtils.GetRealmController();
        var realm = controller?.GetRealmCache(SharedRealmDefines.EndGameRealmUid, true)?.Realm;
        if (realm == null)
        {
            return false;
        }

        var now = TimerManager.GetServerTimeSeconds();
        return realm.StartTime <= now && now < realm.EndTime;
    }

    /// <summary>Whether the realm is gone: ended, and its review time after the end has passed as well.</summary>
    public static bool HasRealmExpired(Realm? realm)
    {
        if (realm == null)
        {
            return true;
        }

        var now = TimerManager.GetServerTimeSeconds();
        return realm.EndTime < now && realm.EndTime + GetPrimaryReviewDuration() < now;
    }

    public static double GetPrimaryRealmMarchModifier() => SharedPlayerUtils.Read(c => c.GetDouble("primary_march_modifier", 1.25), 1.25, 1.25);

    public static int GetPrimaryRealmCooldownDuration() => SharedPlayerUtils.Read(c => c.GetInteger("primary_entry_time", 3600), 3600, 3600);

    public static bool IsPrimaryRealmShieldingAllowed() => SharedPlayerUtils.Read(c => c.GetBoolean("primary_shielding", false), false, false);

    public static int GetRealmWarAutoReturnSeconds() =>
        SharedPlayerUtils.Read(c => c.GetInteger(SharedPlayerUtils.RealmWarsSection, "auto_return_seconds", 14400), 14400, 14400);

    public static int GetPrimaryRealmLevelRequirement(int defaultValue) =>
        SharedPlayerUtils.Read(c => c.GetInteger("primary_level_requirement", defaultValue), defaultValue, defaultValue);

    public static long GetPrimaryRealmUid(long defaultValue) => SharedPlayerUtils.Read(c => c.GetLong("primary_uid", defaultValue), defaultValue, defaultValue);

    public static long GetPrimaryReviewDuration() => SharedPlayerUtils.Read(c => c.GetLong("primary_review_seconds", 604800L), 604800L, 604800L);

    public static long GetAbdicatedLockTime() => SharedPlayerUtils.Read(c => c.GetLong(CombatSection, "capturable_lock_time", 900L), 900L, 900L);

    public static long GetCapturableAbdicateLimitTime() =>
        SharedPlayerUtils.Read(c => c.GetLong(CombatSection, "capturable_abdicate_limit", 259200L), 259200L, 259200L);

    public static int GetLandmarkHealthPercentage() => SharedPlayerUtils.Read(c => c.GetInteger(CombatSection, "capturable_health_perc", 25), 25, 25);

    public static long GetAblazeLockTime() =>
        SharedPlayerUtils.Read(c => c.GetLong(SharedPlayerUtils.RealmWarsSection, "capturable_lock_seconds", 1800L), 1800L, 1800L);

    /// <summary>How long before a season starts it is shown as coming: a day.</summary>
    public const long SeasonNoticeSeconds = 86400;

    /// <summary>The state of a season result as the season windows show it: None without a period or for one that never ends.</summary>
    public static TerritoryActiveState ShownSeasonState(TerritoryActiveResult result) =>
        result.activePeriod is { EndTimeStamp: >= 1 } ? result.state : TerritoryActiveState.None;

    /// <summary>
    /// The running season; else, among the ended seasons and the upcoming ones inside the cut-off (0 for any),
    /// the one that ends last, the earlier in the list on equal ends.
    /// </summary>
    public static TerritoryActiveResult GetTerritoryActiveState(Realm? realm, long upcomingCutoffTimeSeconds)
    {
        if (realm == null)
        {
            return new TerritoryActiveResult(TerritoryActiveState.None, null);
        }

        var now = TimerManager.GetServerTimeSeconds();
        ActivePeriod? candidate = null;
        foreach (var season in realm.GetTerritorySeasons())
        {
            if (season.StartTimeStamp <= now && now < season.EndTimeStamp)
            {
                return new TerritoryActiveResult(TerritoryActiveState.Active, season);
            }

            var upcoming = now < season.StartTimeStamp;
            if (upcoming && upcomingCutoffTimeSeconds != 0 && season.StartTimeStamp - upcomingCutoffTimeSeconds >= now)
            {
                continue;
            }

            if (candidate == null || season.EndTimeStamp > candidate.EndTimeStamp)
            {
                candidate = season;
            }
        }

        if (candidate == null)
        {
            return new TerritoryActiveResult(TerritoryActiveState.None, null);
        }

        return new TerritoryActiveResult(candidate.StartTimeStamp > now ? TerritoryActiveState.Upcoming : TerritoryActiveState.Inactive, candidate);
    }

    public static bool HasCompletedSeason(Realm realm)
    {
        var now = TimerManager.GetServerTimeSeconds();
        return realm.GetTerritorySeasons().Exists(season => season.EndTimeStamp <= now);
    }

    /// <summary>The latest end among the seasons that have started; 0 when none has.</summary>
    public static long GetTerritorySeasonEndTS(Realm realm)
    {
        var now = TimerManager.GetServerTimeSeconds();
        long end = 0;
        foreach (var season in realm.GetTerritorySeasons())
        {
            if (season.StartTimeStamp < now)
            {
                end = Math.Max(end, season.EndTimeStamp);
            }
        }

        return end;
    }
}
