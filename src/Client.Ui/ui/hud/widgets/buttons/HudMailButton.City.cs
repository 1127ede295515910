/*
 * Watches over the home city for the mail button and queues follow-up steps when it was hit, ran
 * low on health or was teleported away. When the session reports the player as initialised, unread
 * notifications sent after the last session are searched once for attacks and a teleport. After
 * that, live city events re-arm the low-health step or report a destroyed home. The
 * enteredCritical flag links the two paths: the health check sets it, and healing above the
 * threshold clears it.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

public partial class HudMailButton
{
    private const string SourceKey = "source";
    private const string TeleportXKey = "city_teleport_x";
    private const string CitySubtypeKey = "city_subtype";

    /// <summary>Raises the home city's critical health below a fifth of its health, and queues the low-health step once per drop.</summary>
    public void CheckCriticalDamage(CombatMarchNotification? notification)
    {
        if (Player.GetCurrentPlayer()?.GetHomeCity() is not { } home)
        {
            return;
        }

        // The health left by the given attack takes precedence over the city's current value; a
        // null notification means the current value is used.
        long health = notification?.cityLifeRemaining ?? home.Health;
        // A city with no health left is not treated as critical here.
        if (health < 1)
        {
            return;
        }

        // The cast keeps the fraction: 150 of 1000 gives 15 percent, where whole-number division
        // would give 0.
        float percent = health / (float)home.MaxHealth * 100f;
        if (percent < City.CityCriticalHealthPercent)
        {
            // The event is raised at every check below the threshold; only the queued step is held
            // back by the flag.
            CorePlayerEvents.FireCityEvent(new CityEventArgs(home, CityEventType.CriticalHealth));
            if (!enteredCritical)
            {
                enteredCritical = true;
                ActivityQueue.ShowActivityQueued(lowHealthStep ??= () => ShowStep(LowHealthStepLine));
            }
        }
    }

    /// <summary>Unread hostile attacks on the home city sent since the player's last session ended.</summary>
    public bool HasUnreadOfflineAttackedNotifications() => OfflineAttacks().Any();

    /// <summary>
    /// The offline attacks by another player's rally or destroying attack, or whose defender was this player; none when
    /// there was no offline attack at all.
    /// </summary>
    public List<AttackedNotification>? GetUnreadOfflineAttackedNotifications()
    {
        // Null means there was no offline attack, while an empty list means there were some but
        // the filter kept none. CityAttacked tests only for null, so it queues its step in the
        // second case too.
        List<AttackedNotification> attacks = [.. OfflineAttacks()];
        if (attacks.Count == 0)
        {
            return null;
        }

        return attacks.FindAll(attack => CheckAttackerIsNotCurrentPlayer(attack) || attack.combatResult.defender.IsCurrentPlayer());
    }

    /// <summary>
    /// False for any other intent, whoever the attacker is. With no current player the owner is
    /// compared with 0.
    /// </summary>
    public static bool CheckAttackerIsNotCurrentPlayer(AttackedNotification notification) =>
        notification.intent is MarchIntent.Rally or MarchIntent.AttackPlayerDestroy
        && notification.ownerUid != (Player.GetCurrentPlayer()?.GetUniqueId() ?? 0);

    public void CityAttacked()
    {
        if (GetUnreadOfflineAttackedNotifications() != null)
        {
            ActivityQueue.ShowActivityQueued(cityAttackedStep ??= () => ShowStep(CityAttackedStepLine));
        }
    }

    /// <summary>The first unread hostile notice since the last session that the home city was teleported away.</summary>
    public void CheckCityTeleport()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        foreach (Notification notification in player.GetNotifications())
        {
            // Both data keys must be present and the subtype must be the home city's, so notices
            // about other cities are passed over.
            if (!notification.Read && notification.SentTime > player.LastSessionEndTime && notification.GetData(SourceKey) != null
                && notification.GetCategory() == NotificationCategory.Hostile && notification.GetData(TeleportXKey) != null
                && notification.GetData(CitySubtypeKey) == City.HomeSubtype)
            {
                // Stops at the first match, so several teleport notices queue a single step.
                HandleCityDestroyed();
                return;
            }
        }
    }

    public void HandleCityDestroyed()
    {
        // The event needs a home city to report, but the step is queued even without one.
        if (Player.GetCurrentPlayer()?.GetHomeCity() is { } home)
        {
            CorePlayerEvents.FireCityEvent(new CityEventArgs(home, CityEventType.CriticalHealth));
        }

        ActivityQueue.ShowActivityQueued(cityTeleportedStep ??= () => ShowStep(CityTeleportedStepLine));
    }

    /// <summary>
    /// A lazy sequence that searches the notifications anew each time it is enumerated; Any stops
    /// at the first attack found. It is empty without a player or home city, and an attack on a
    /// city of another subtype is left out.
    /// </summary>
    private IEnumerable<AttackedNotification> OfflineAttacks()
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetHomeCity() is not { } home)
        {
            yield break;
        }

        foreach (Notification notification in player.GetNotifications())
        {
            if (!notification.Read && notification.GetCategory() == NotificationCategory.Hostile && player.LastSessionEndTime < notification.SentTime
                && NotificationSourceConverter.Get(notification.GetData(SourceKey)) == NotificationSource.Attacked)
            {
                var attack = new AttackedNotification(notification);
                if (attack.citySubtype == home.Subtype)
                {
                    yield return attack;
                }
            }
        }
    }

    private void OnPlayerInitEvent(object? sender, EventArgs args)
    {
        if (IsDestroyed)
        {
            return;
        }

        // Unsubscribing before the checks makes them run once per button, so a later
        // initialisation does not queue the same steps again.
        if (subscribedSession != null)
        {
            subscribedSession.PlayerInitEvent -= OnPlayerInitEvent;
            subscribedSession = null;
        }

        if (HasUnreadOfflineAttackedNotifications())
        {
            // No single attack is passed, so the health is judged by the city as it stands now.
            CheckCriticalDamage(null);
            CityAttacked();
        }

        CheckCityTeleport();
    }

    private void OnCityEvent(object? sender, CityEventArgs args)
    {
        if (IsDestroyed)
        {
            return;
        }

        // Re-arms the low-health step only strictly above the threshold, while the check fires
        // strictly below it; at exactly the threshold the flag keeps its value. Outposts are
        // excluded, as their healing says nothing about the home city.
        if (args.eventType == CityEventType.Healed && !args.city.IsOutpost()
            && args.city.Health / (float)args.city.MaxHealth * 100f > City.CityCriticalHealthPercent)
        {
            enteredCritical = false;
        }
        else if (args.eventType == CityEventType.DestroyedHome)
        {
            HandleCityDestroyed();
        }
    }

    // The follow-up windows are not defined yet; each step writes its line and reports itself shown.
    private static bool ShowStep(string line)
    {
        LogUtils.Log(line);
        return true;
    }
}
