/*
 * Tells landmarks apart through LandmarkTypeConverter and works out their state and timers from
 * the server's clock in seconds. GetState checks the owner first, then the fire lock, then the
 * abdication lock, and the first that applies decides. Two abdication periods exist side by side:
 * a location's lock, counted from its CreatedTime, and a city's limit, counted from its
 * AbdicateTime. Their lengths come from SharedRealmUtils, and nothing is stored here.
 */
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Which cities and locations are landmarks, the state a landmark shows and its timers.</summary>
public static class SharedLandmarkUtils
{
    /// <summary>
    /// Marks a city with no abdication under way; it must be tested before the limit is added, or
    /// it would count as a timestamp.
    /// </summary>
    private const long NoAbdicateTime = -1;

    public static bool IsLocationLandmark(string? locationSubtype) => LandmarkTypeConverter.Get(locationSubtype) != LandmarkType.Unknown;

    public static bool IsCityLandmark(City? city) =>
        !string.IsNullOrEmpty(city?.Capturable) && LandmarkTypeConverter.Get(city.Capturable) != LandmarkType.Unknown;

    /// <summary>
    /// Compares the enum's numbers, so renumbering LandmarkType changes the answer without a
    /// compile error.
    /// </summary>
    public static bool IsEndGameLandmark(LandmarkType type) => (int)type is 10 or 11 or 12;

    /// <summary>
    /// LockTime is the moment the fire ends, and a value below 1 means no fire. At that exact
    /// second the landmark is no longer ablaze.
    /// </summary>
    public static bool IsLandmarkAblaze(Location? location) =>
        location != null && location.LockTime >= 1 && TimerManager.GetServerTimeSeconds() < location.LockTime;

    /// <summary>
    /// Needs a former alliance as well as a running lock: created at 1000 with a lock of 600, the
    /// location counts as abdicated up to 1599.
    /// </summary>
    public static bool IsLandmarkAbdicated(Location? location) =>
        location != null && location.LastAlliance >= 1
        && TimerManager.GetServerTimeSeconds() < location.CreatedTime + SharedRealmUtils.GetAbdicatedLockTime();

    /// <summary>An owned landmark is conquered whatever burns on it; an unowned one is judged by its location.</summary>
    public static LandmarkState GetState(Capturable? capturable)
    {
        if (capturable == null)
        {
            return LandmarkState.Shielded;
        }

        if (capturable.Player != null)
        {
            return LandmarkState.Conquered;
        }

        var location = capturable.Location;
        if (location == null)
        {
            return LandmarkState.Shielded;
        }

        // Fire is tested before abdication, so a location to which both apply shows as ablaze.
        if (IsLandmarkAblaze(location))
        {
            return LandmarkState.Ablaze;
        }

        if (!IsLandmarkAbdicated(location))
        {
            return LandmarkState.Besieged;
        }

        var player = SharedPlayerUtils.GetCurrentPlayer();
        // A viewer without a player or an alliance gets 0 and therefore sees the enemy variant.
        var allianceUid = player?.GetAllianceUid() ?? 0;
        return allianceUid >= 1 && allianceUid == location.LastAlliance ? LandmarkState.Abdicated : LandmarkState.AbdicatedEnemy;
    }

    /// <summary>
    /// The last second is included, so this is still true when GetAbdicatedLimitTimeRemaining gives
    /// 0. Since that method also gives 0 for no abdication, this one tells the two apart.
    /// </summary>
    public static bool IsCityInAbdicatedLimitTime(City? city) =>
        city != null && IsCityLandmark(city) && city.AbdicateTime != NoAbdicateTime
        && city.AbdicateTime + SharedRealmUtils.GetCapturableAbdicateLimitTime() >= TimerManager.GetServerTimeSeconds();

    /// <summary>Seconds left to give the landmark city up; negative once the limit has passed, 0 for no landmark.</summary>
    public static long GetAbdicatedLimitTimeRemaining(City? city)
    {
        if (city == null || !IsCityLandmark(city) || city.AbdicateTime == NoAbdicateTime)
        {
            return 0;
        }

        // Abdicated at 5000 with a limit of 3600, the city has 600 seconds left at 8000 and -400
        // at 9000.
        return city.AbdicateTime + SharedRealmUtils.GetCapturableAbdicateLimitTime() - TimerManager.GetServerTimeSeconds();
    }

    /// <summary>The landmark document whose centre lies within reach of the tile: two tiles for the capital, one for the rest.</summary>
    public static LocationMold? GetClientLandmarkAt(string? realmSubtype, int x, int y)
    {
        var landmarks = SharedPlayerUtils.GetInstanceManager()?.LocationCache?.GetLandmarkLocations();
        if (landmarks == null)
        {
            return null;
        }

        foreach (var landmark in landmarks)
        {
            var centre = landmark.GetValidTile();
            // An empty realm subtype turns the realm filter off, so landmarks of every realm are
            // then considered.
            if (centre == null || (!string.IsNullOrEmpty(realmSubtype) && landmark.spawn_realm_subtype != realmSubtype))
            {
                continue;
            }

            var reach = landmark.subtype == SharedRealmDefines.CapitalLandmarkSubtype ? 2 : 1;
            // Each axis is tested alone, which makes the area a square: 3 by 3 tiles for reach 1,
            // 5 by 5 for reach 2. Where squares overlap, the first landmark in the cache's order
            // wins.
            if (Math.Abs(centre.x - x) <= reach && Math.Abs(centre.y - y) <= reach)
            {
                return landmark;
            }
        }

        return null;
    }

    /// <summary>
    /// IsLandmarkAbdicated uses the same SharedRealmUtils value, so change the length there to keep
    /// both in step.
    /// </summary>
    public static long GetAbdicatedLockTime() => SharedRealmUtils.GetAbdicatedLockTime();

    public static long GetCapturableAbdicateLimitTime() => SharedRealmUtils.GetCapturableAbdicateLimitTime();

    public static int GetLandmarkHealthPercentage() => SharedRealmUtils.GetLandmarkHealthPercentage();

    public static long GetAblazeLockTime() => SharedRealmUtils.GetAblazeLockTime();
}
