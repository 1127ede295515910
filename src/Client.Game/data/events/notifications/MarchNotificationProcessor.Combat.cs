/*
 * Brings the player's side up to date after a fight. HandleCombat counts and raises the result,
 * finds which army holds the player, and passes that army and its march to the steps for power,
 * kills, units, carriers, heroes and hospital. GetResultType turns the attacker's outcome into the
 * player's own, and UpdateUnitsFromCombat trims the march's unit lists to the survivors.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using static Zorvikar.Client.Data.Events.CombatResultEventArgs;

namespace Zorvikar.Client.Data.Events.Notifications;

// What a fight did to the player's side: the result, the power lost, the march's losses, and for the
// defender the march that was attacked.
public partial class MarchNotificationProcessor
{
    /// <summary>The combat pass every combat report goes through before its source's own handling.</summary>
    public static void HandleCombat(Player player, CombatMarchNotification notification)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(notification);
        // This runs before the army lookup, so a report in which neither army holds the player is
        // still counted and raised.
        HandleCombatResult(player, notification);
        CombatResult result = notification.combatResult;
        long uid = player.GetUniqueId();
        bool isAttacker = result.attacker.ContainsPlayer(uid);
        // The attacker's side is tried first; the defender's is looked at only when the player is
        // not among the attackers.
        MarchArmy? army = isAttacker ? result.attacker : result.defender.ContainsPlayer(uid) ? result.defender : null;
        if (army == null)
        {
            LogUtils.LogError("Army to update is null, ignoring march combat update.");
            return;
        }

        player.SubtractPower(army.GetPowerLoss(uid, 0), PowerChangeSource.MarchCombat);
        MarchTroopCombatData? troops = army.GetByOwner(uid);
        // An attacker's march goes by marchId and a defender's by targetMarchId. The result is
        // null when the report names no target march, and the unit update below is then skipped.
        March? march = isAttacker
            ? player.GetMarch(notification.marchId)
            : notification.targetMarchId is { } targetMarchId ? player.GetMarch(targetMarchId) : null;
        // Kills are read from the opposing army, hence the sides are swapped here compared with
        // the army chosen above.
        UpdateKillStats(player, notification, isAttacker ? result.defender : result.attacker, march);
        if (march != null)
        {
            UpdateUnitsFromCombat(march, army);
        }

        UpdateDefendingUnits(player, notification, army, troops);
        HandleDeadCarriers(player, notification, army, march);
        HandleDeadHeroes(player, notification, army, march);
        HandleHospitalUnits(player, notification);
        HandleRescuedHeroes(player, notification);
    }

    /// <summary>The result as the player sees it, counted and raised.</summary>
    public static CombatResultType GetResultType(CombatMarchNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The outcome speaks for the attacker, so it is turned round for a player who was
        // attacked: VictoryPower becomes Defeat, and DefeatPower becomes Victory. Both draws stay
        // Draw.
        bool attacked = notification.source == NotificationSource.Attacked;
        return notification.outcome switch
        {
            CombatOutcome.VictoryAnnihilation or CombatOutcome.VictoryPower => attacked ? CombatResultType.Defeat : CombatResultType.Victory,
            CombatOutcome.DefeatAnnihilation or CombatOutcome.DefeatPower => attacked ? CombatResultType.Victory : CombatResultType.Defeat,
            _ => CombatResultType.Draw,
        };
    }

    /// <summary>Each march unit keeps what the report says survived; a unit the report no longer lists is lost.</summary>
    public static void UpdateUnitsFromCombat(March march, MarchArmy army)
    {
        ArgumentNullException.ThrowIfNull(march);
        ArgumentNullException.ThrowIfNull(army);
        if (march.Owner == null)
        {
            LogUtils.LogError("Owner was not set, unable to update march with unit losses");
            return;
        }

        bool rally = march.Intent == MarchIntent.Rally;
        foreach (MarchTroopCombatData troops in army.troopData)
        {
            // A rally carries each member's troops in that member's group; a member without one lost nothing here.
            List<Unit>? units = rally ? march.GetUnitGroup(troops.playerUid)?.GetUnits() : march.GetUnits();
            if (units == null)
            {
                continue;
            }

            // The loop runs backwards because RemoveAt shifts the later units down, and a forward
            // loop would skip the one after each removal.
            for (int i = units.Count - 1; i >= 0; i--)
            {
                Unit unit = units[i];
                // Of 500 units with 120 deaths, 380 stay. With 500 deaths nothing is left and the
                // entry is removed, so no unit remains with a quantity of zero.
                long left = unit.Quantity - troops.GetDeaths(unit.Subtype);
                if (troops.units.Exists(u => u.Subtype == unit.Subtype) && left > 0)
                {
                    unit.Quantity = left;
                }
                else
                {
                    units.RemoveAt(i);
                }
            }
        }
    }

    private static void HandleCombatResult(Player player, CombatMarchNotification notification)
    {
        // A surrender adds to no combat counter and raises no result event.
        if (notification is InteractAttackNpcMarchNotification { surrender: true })
        {
            return;
        }

        CombatResultType type = GetResultType(notification);
        bool npc = notification.intent is MarchIntent.AttackNpc or MarchIntent.AttackNpcCapturable;
        // Rally results are left out of the counters, but the event below is still raised for
        // them.
        if (notification.intent != MarchIntent.Rally)
        {
            string kind = type switch
            {
                CombatResultType.Victory => "victories",
                CombatResultType.Defeat => "losses",
                _ => "draws",
            };
            // The two parts make the counter's name, so a win over a creature raises
            // npc_combat_victories and a loss to a player raises player_combat_losses.
            player.AdjustCounter((npc ? "npc_combat_" : "player_combat_") + kind, 1);
        }

        SharedPlayerUtils.GetPlayerEvents()?.InvokeCombatResultEvent(new CombatResultEventArgs(type, notification.outcome, notification.intent, npc));
    }
}
