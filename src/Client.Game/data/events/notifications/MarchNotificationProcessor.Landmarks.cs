using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Events.Notifications;

// Landmarks: a victory at one either sets it ablaze (an invader in the shared realm) or makes the player its
// holder, and the home city moves onto it.
public partial class MarchNotificationProcessor
{
    private const int AblazeNpcPoints = 200;
    private const int AblazePlayerPoints = 1000;

    /// <summary>An invader's victory at a landmark of the shared realm sets it ablaze instead of taking it.</summary>
    public static bool IsLandmarkAblaze(Player player, LocationMold? location) =>
        location != null && SharedLandmarkUtils.IsLocationLandmark(location.subtype)
        && (location.spawn_realm_subtype ?? RealmMold.DefaultRealmMold) == RealmMold.DefaultRealmMold
        && SharedPlayerUtils.IsInvader(player);

    public static void SetLandmarkAblaze(Player player, LocationMold landmark, March? march, bool isNPC)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(landmark);
        long lockTime = TimerManager.GetServerTimeSeconds() + SharedLandmarkUtils.GetAblazeLockTime();
        if (landmark.GetValidTile() is { } tile && GetRealmCache(player)?.GetGridDataFromTile(tile.x, tile.y)?.GetLocationAt(tile.x, tile.y) is { } cached)
        {
            cached.LockTime = lockTime;
        }

        if (player.RealmWar?.GetActiveSubtype(landmark.subtype) != null)
        {
            AddAblazeLandmarkPoints(landmark.subtype, player, march, isNPC);
        }
    }

    public static void AddAblazeLandmarkPoints(string? locationSubtype, Player player, March? march, bool isNPC) =>
        SplitChallengeContributionPoints(march, ChallengePoint.RealmWar, GetChallengeMultiplierFromRealmWar(player, locationSubtype) * (isNPC ? AblazeNpcPoints : AblazePlayerPoints), null, "lock_capturable");

    /// <summary>The realm war's multiplier for the landmark, counted whole; 1 while no war names it.</summary>
    public static long GetChallengeMultiplierFromRealmWar(Player? player, string? locationSubtype) =>
        player?.RealmWar?.GetActiveSubtype(locationSubtype) is { } entry ? (long)entry.Multiplier : 1;

    /// <summary>Takes the landmark when the location is one; answers whether it was.</summary>
    public static bool CheckLandmarkCapture(Player player, bool surrender, LocationMold? location)
    {
        if (location == null || !SharedLandmarkUtils.IsLocationLandmark(location.subtype))
        {
            return false;
        }

        SetLandmarkCaptured(player, surrender, location);
        return true;
    }

    /// <summary>The player's home city becomes the landmark's holder and moves onto it.</summary>
    public static void SetLandmarkCaptured(Player player, bool surrender, LocationMold landmark)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(landmark);
        if (player.GetHome() is not { } city)
        {
            return;
        }

        long now = TimerManager.GetServerTimeSeconds();
        city.Capturable = landmark.subtype;
        city.CapturableTime = now;
        city.Activates = landmark.activates;
        city.CancelShield();
        city.CancelAntiScout();
        city.Health = (int)MathF.Ceiling(SharedLandmarkUtils.GetLandmarkHealthPercentage() / 100f * city.MaxHealth);
        city.AbdicateTime = surrender ? now : -1;
        if (landmark.GetValidTile() is { } tile)
        {
            player.Controller?.BeginTeleportCity(city, tile.x, tile.y, landmark.subtype);
        }

        LandmarkPlayerStateEventArgs args = player.RetrieveAlliance() is { } alliance
            ? new(LandmarkEventType.Conquered, landmark.subtype, new LandmarkEventPlayerData(player.GetUniqueId(), player.GetName(), alliance.GetUniqueId(), alliance.Name, alliance.Tag, alliance.Faction, 0))
            : new(LandmarkEventType.Conquered, landmark.subtype, player.GetUniqueId(), player.GetName());
        SharedPlayerUtils.GetPlayerEvents()?.InvokeLandmarkEvent(args);
    }

    /// <summary>
    /// The creature at the cell is gone; when it held a landmark the player takes it, and the march ends where
    /// the landmark stood, since the home city now moves there. Answers whether that happened.
    /// </summary>
    public bool HandleLocationRemoveAndCapture(InteractAttackNpcMarchNotification notification, Player player, LocationMold? location, March? march)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(player);
        DespawnLocation(notification.destinationX, notification.destinationY);
        if (!CheckLandmarkCapture(player, notification.surrender, location))
        {
            return false;
        }

        if (player.GetMarch(notification.marchId) is { } ended)
        {
            ended.Complete(false, false);
            WorldMarchInteractDespawn(player, ended);
        }

        return true;
    }
}
