/*
 * Applies a confirmed teleport of the home city to the client's model. The handler compares the
 * event's realm with the player's and takes one of two paths: a move inside the realm or a
 * relocation into another. Both first settle the landmark the city holds, then let the player's
 * controller move the city, and then apply the zone's effects. An invading relocation also sets
 * the time the invasion ends, which may have to wait for the realm's record to arrive through a
 * cache event.
 */
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Events.Players;

/// <summary>
/// "player_teleport": the server confirms that the home city moved, inside its realm or into another one.
/// The move is applied even when the city was not marked as teleporting or the realm is not known yet, and
/// the city's teleport state is cleared afterwards either way.
/// </summary>
public sealed class PlayerTeleportEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkPlayerTeleportEvent teleport || player.GetHome() is not { } home)
        {
            return;
        }

        // These two checks only log, and at most one of them does: the missing realm is reported
        // only for a city that was marked as teleporting.
        if (!home.Teleporting)
        {
            LogUtils.LogError("Home is not marked as teleporting, but teleport event happened");
        }
        else if (!player.HasRealm())
        {
            LogUtils.LogError("Player does not have a realm, but teleport event happened");
        }

        // A player without a realm has no uid to compare, so the move is handled as one inside the
        // realm.
        if (player.HasRealm() && teleport.GetRealmUid(player) != player.GetRealmUid())
        {
            RelocateToRealm(player, home, teleport);
        }
        else
        {
            TeleportWithinRealm(player, home, teleport);
        }

        // Reached after both paths, but not after the early return above. The mark and its target
        // are reset together, with -1 and null meaning no target, so no part of the old
        // destination is left behind.
        home.Teleporting = false;
        home.TeleportRealm = -1;
        home.TeleportX = -1;
        home.TeleportY = -1;
        home.TeleportCapturable = null;
        home.TeleportInvading = false;
    }

    /// <summary>Tells the landmark's listeners that the player gave up the city's landmark; nothing without player or city.</summary>
    public static void FireAbdicatedEvent(Player? player, City? home)
    {
        if (player == null || home == null || SharedPlayerUtils.GetPlayerEvents() is not { } events)
        {
            return;
        }

        // The alliance is null both for a player without one and when its record cannot be
        // retrieved; either way the event then carries only the player's id and name.
        var alliance = player.HasAlliance() ? player.RetrieveAlliance() : null;
        var args = alliance != null
            ? new LandmarkPlayerStateEventArgs(
                LandmarkEventType.Abdicated, home.Capturable,
                new LandmarkEventPlayerData(player.UniqueId, player.Name, player.GetAllianceUid(), alliance.Name, alliance.Tag, alliance.Faction, 0))
            : new LandmarkPlayerStateEventArgs(LandmarkEventType.Abdicated, home.Capturable, player.UniqueId, player.Name);
        events.InvokeLandmarkEvent(args);
    }

    /// <summary>
    /// The end-game realm's record arrived: the invasion's return time is its end. Set once; the handler then
    /// lets go of the cache, so later updates of the realm (also after the player went home) leave it alone.
    /// </summary>
    public void OnRealmUpdateEvent(object? sender, EventArgs e)
    {
        // The sender must be a cache whose realm has arrived and is the end-game realm; otherwise
        // the subscription stays and a later update is tried.
        if (Player.GetCurrentPlayer() is not { } player || sender is not RealmCache cache
            || cache.Realm is not { } realm || realm.UniqueId != SharedRealmDefines.EndGameRealmUid)
        {
            return;
        }

        player.InvasionReturnTime = realm.EndTime;
        cache.RealmUpdateEvent -= OnRealmUpdateEvent;
    }

    private static void TeleportWithinRealm(Player player, City home, NetworkPlayerTeleportEvent teleport)
    {
        string? realmSubtype = teleport.GetRealmSubtype();
        HandleReleaseCapturable(player, home, teleport);
        // The zone is looked up at the target coordinates from the event, so the result does not
        // depend on whether the city has moved yet.
        var zone = SharedWorldMapUtils.GetZone(realmSubtype, teleport.x, teleport.y);
        var controller = player.Controller;
        controller?.TeleportCity(home, teleport.x, teleport.y);
        // Prisoners are released only when the player is not an invader, the event is no invasion,
        // and the target zone is found and restricted by level.
        if (!player.IsInvader() && zone != null && !teleport.invading && zone.IsLevelRestricted())
        {
            controller?.ReleasePrisoners();
        }

        if (zone is { instagib: true })
        {
            home.CancelShield();
        }
    }

    private void RelocateToRealm(Player player, City home, NetworkPlayerTeleportEvent teleport)
    {
        // The target realm, the landmark, the reward notice and the previous realm are all dealt
        // with before RelocateCity, since they need the player's state as it was in the realm
        // being left.
        long targetRealm = teleport.GetRealmUid(player);
        string? targetSubtype = teleport.GetRealmSubtype();
        HandleReleaseCapturable(player, home, teleport);
        HandleRelocateReward(player);
        long previousRealm = player.GetRealmUid();
        player.Controller?.RelocateCity(home, teleport.x, teleport.y, targetRealm, targetSubtype, teleport.invading);
        // An invasion leaves HomeRealm alone, so the player still has a realm to go back to; a
        // lasting move makes the target the new home.
        if (!teleport.invading)
        {
            player.HomeRealm = targetRealm;
        }

        player.UpdateCachedRealms();
        if (teleport.invading)
        {
            SetInvasionReturnTime(player, targetRealm, teleport.timestamp);
        }

        // Leaving the end-game realm starts a cooldown, stored as an absolute server time in
        // seconds: at 5000 with a duration of 300 it ends at 5300. The uid saved before the move
        // is used because the player's own may have changed.
        if (previousRealm == SharedRealmDefines.EndGameRealmUid)
        {
            home.PrimaryCooldownTime = TimerManager.GetServerTimeSeconds() + SharedRealmUtils.GetPrimaryRealmCooldownDuration();
        }

        if (SharedWorldMapUtils.GetZone(targetSubtype, teleport.x, teleport.y) is { instagib: true })
        {
            home.CancelShield();
        }

        new PlayerReloadChallengesTask().Execute();
    }

    private void SetInvasionReturnTime(Player player, long targetRealm, long timestamp)
    {
        if (targetRealm == SharedRealmDefines.EndGameRealmUid)
        {
            if (SharedPlayerUtils.GetRealmController()?.GetRealmCache(targetRealm, false) is not { } cache)
            {
                return;
            }

            // A realm record already in the cache gives the end time at once, with no subscription
            // or request.
            if (cache.Realm is { } realm)
            {
                player.InvasionReturnTime = realm.EndTime;
                return;
            }

            // Removing first keeps this handler subscribed at most once when several teleports
            // arrive before the record does; removing an absent handler does nothing. Subscribing
            // comes before the request so that a quick answer is not missed, and a request already
            // under way is not repeated.
            cache.RealmUpdateEvent -= OnRealmUpdateEvent;
            cache.RealmUpdateEvent += OnRealmUpdateEvent;
            if (!cache.IsRequestingRealm())
            {
                cache.RequestRealm();
            }

            return;
        }

        if (player.RealmWar is { } war && war.IsActive() && war.IsHostileRealm(player, targetRealm))
        {
            // The return comes at the earlier of the automatic limit and the war's end. With
            // timestamp 1000, a limit of 600 and a war ending at 1300, the result is 1300 rather
            // than 1600.
            player.InvasionReturnTime = Math.Min(timestamp + SharedRealmUtils.GetRealmWarAutoReturnSeconds(), war.EndTime);
        }
        else if (targetRealm != player.HomeRealm)
        {
            LogUtils.LogError("Cannot set invasion return time, target realm: " + targetRealm);
        }
    }

    private static void HandleReleaseCapturable(Player player, City home, NetworkPlayerTeleportEvent teleport)
    {
        if (home.Capturable == null)
        {
            return;
        }

        if (teleport.capturable == null)
        {
            // Must run before the fields are cleared, because the event reads the landmark from
            // home.Capturable.
            FireAbdicatedEvent(player, home);
            home.Capturable = null;
            home.Activates = 0;
            home.CapturableTime = -1;
            home.LastActiveTimeStamp = -1;
        }
        else if (!string.Equals(teleport.capturable, home.Capturable, StringComparison.Ordinal))
        {
            // A differing landmark is only logged; the city keeps the client's value.
            LogUtils.LogError("Capturable is not the same, Client: " + home.Capturable + ", Server: " + teleport.capturable);
        }
    }

    // A notice of the relocation reward when the realm being left has shut down; nothing is granted here.
    private static void HandleRelocateReward(Player player)
    {
        if (!player.HasRealm())
        {
            return;
        }

        int outposts = player.GetNumOutposts();
        // The player's own realm record is preferred, with the realm cache as fallback. When
        // neither has one, the pattern below fails and no notice is raised.
        var realm = player.NetworkRealm ?? SharedPlayerUtils.GetRealmController()?.GetRealmCache(player.GetRealmUid(), false)?.Realm;
        if (realm is { Shutdown: true })
        {
            SharedPlayerUtils.GetPlayerEvents()?.InvokePlayerRewardEvent(new PlayerRewardRelocateEventArgs(outposts));
        }
    }
}
