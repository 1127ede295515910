/*
 * Builds the result of an alliance march report, which has its own notification type, and shares
 * the key reader with the march form. Carriers and the defender's hero are set first, then each
 * pair goes to ParseNotificationData, which fills in units, hero health and owners. No hero is set
 * for the attacker.
 */
using System.Globalization;

namespace Zorvikar.Client.Data.Model.Notifications;

// The fight of a rally as the alliance's log reports it: the attacker's hero is not named there.
public partial class CombatResult
{
    public static CombatResult ParseNotification(AllianceMarchNotification notification)
    {
        var result = new CombatResult();
        result.ParseResult(notification);
        return result;
    }

    public void ParseResult(AllianceMarchNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        attacker.SetCarriers(notification.attackerCarriers);
        // Without this key the defender's hero is not set; a uid that is not an integer throws.
        // The hero gets no owner here.
        if (notification.GetData("defender_hero_uid") is { } heroUid)
        {
            defender.SetHero(new MarchHero(
                long.Parse(heroUid, NumberStyles.Integer, CultureInfo.InvariantCulture),
                notification.ParseString("defender_hero_name"),
                notification.ParseLong("defender_hero_xp"),
                notification.ParseInt("defender_hero_icon")));
        }

        defender.SetCarriers(notification.defenderCarriers);
        Notification raw = notification.notification;
        for (int i = 0; i < raw.Count; i++)
        {
            if (raw[i] is { } key)
            {
                ParseNotificationData(key, raw.GetValueAt(i));
            }
        }
    }
}
