/*
 * Turns the enemy's losses in one fight into the player's counters and challenge points.
 * UpdateKillStats counts fallen carriers first, then, unless the fight was against an NPC, the
 * dead units, and last it scores the power the enemy lost. A defender's points are added straight
 * to the player, while an attacker's go through SplitChallengeContributionPoints with the march,
 * so that a rally's points can be shared. IsRealmWarFight decides from the realms of both sides
 * whether the same points also count for the realm war.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Events.Notifications;

public partial class MarchNotificationProcessor
{
    private const string DefeatInvaderKey = "defeat_invader_defender_units";

    /// <summary>What the player's side killed: carriers and units counted, and the enemy's loss as challenge points.</summary>
    public static void UpdateKillStats(Player player, CombatMarchNotification notification, MarchArmy enemy, March? march)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(enemy);
        foreach (var carrier in enemy.carriers ?? [])
        {
            // Counted ahead of the NPC return below, so carriers felled in NPC fights count too.
            if (carrier.carrierHealth < 1)
            {
                player.AdjustCounter("carriers_defeated", 1);
            }
        }

        if (notification.source is NotificationSource.InteractAttackNpc or NotificationSource.InteractRallyNPC)
        {
            return;
        }

        foreach (var troops in enemy.troopData)
        {
            foreach (var dead in troops.deadUnits)
            {
                // A dead unit of subtype "x" and tier 3 adds its quantity to "x_t3_killed".
                player.AdjustCounter(dead.UnitType?.Subtype + "_t" + dead.Tier.ToString(CultureInfo.InvariantCulture) + "_killed", dead.Quantity);
            }
        }

        long points = enemy.GetTotalPowerLoss(false);
        long realm = player.GetRealmUid();
        var kill = realm == SharedRealmUtils.GetPrimaryRealmUid(-1) ? ChallengePoint.KillPlayerUnitsPrimary : ChallengePoint.KillPlayerUnits;
        bool defending = notification.source == NotificationSource.Attacked;
        if (defending)
        {
            player.AddChallengePoints(kill, points, null, null, DefeatInvaderKey, null);
            if (IsRealmWarFight(player, notification.ownerHomeRealmUID))
            {
                player.AddChallengePoints(ChallengePoint.RealmWar, points, null, null, null, null);
            }
        }
        else
        {
            // The attacker falls back on the loss stated in the report before any split below, so
            // all of them use the same number.
            if (points == 0)
            {
                points = notification.defenderUnitPowerLost ?? 0;
            }

            SplitChallengeContributionPoints(march, kill, points, null, null);
            // Example: a player from realm 5 who attacks in realm 7 is an invader, so a defender
            // from 7 counts, while a defender from 5 does not, as both share a home realm.
            if (IsRealmWarFight(player, notification.targetOwnerHomeRealmUID))
            {
                SplitChallengeContributionPoints(march, ChallengePoint.RealmWar, points, null, DefeatInvaderKey);
            }
        }

        // A fight at a landmark counts for the empire's cities too.
        if (GetClientLandmark(player, notification.destinationX, notification.destinationY) != null)
        {
            if (defending)
            {
                player.AddChallengePoints(ChallengePoint.EmpireCities, points, null, null, null, null);
            }
            else
            {
                SplitChallengeContributionPoints(march, ChallengePoint.EmpireCities, points, null, null);
            }
        }
    }

    // A fight counts for the realm war when it crosses realms, and the other side is not from the player's own home realm.
    private static bool IsRealmWarFight(Player player, long? otherHomeRealm) =>
        ((otherHomeRealm is { } known && known != player.GetRealmUid()) || player.IsInvader())
        && otherHomeRealm != player.GetHomeRealmUid();
}
