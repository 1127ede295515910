namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>
/// Carriers listed in a report's pairs. Each carrier's keys come together, a one-digit index after the
/// prefix; a carrier is listed as soon as its keys are complete.
/// </summary>
public static class BaseNotificationParseExtensions
{
    public const string CarrierSubtypeSuffix = "_subtype";
    public const string CarrierLevelSuffix = "_level";
    public const string CarrierHealthSuffix = "_health";
    public const string CarrierMaxHealthSuffix = "_max_health";
    public const string CarrierIDSuffix = "_id";

    public static List<MarchCarrier> ParseCarriers(this BaseNotification notification) =>
        Parse(notification, [MarchNotification.CarrierPrefix], withId: false);

    public static List<MarchCarrier> ParseTargetCarriers(this BaseNotification notification) =>
        Parse(notification, [MarchNotification.TargetCarrierPrefix], withId: false);

    public static List<MarchCarrier> ParseAttackerMarchCarriers(this BaseNotification notification) =>
        Parse(notification, [MarchNotification.AttackerCarrierPrefix], withId: false);

    public static List<MarchCarrier> ParseDefenderMarchCarriers(this BaseNotification notification) =>
        Parse(notification, [MarchNotification.DefenderCarrierPrefix], withId: false);

    /// <summary>The attacker, defender and plain carrier keys of a march report together.</summary>
    public static List<MarchCarrier> ParseCarriers(this BaseNotification notification, long ownerUid, string? ownerName) =>
        Parse(notification, [MarchNotification.AttackerCarrierPrefix, MarchNotification.DefenderCarrierPrefix, MarchNotification.CarrierPrefix], withId: true);

    /// <summary>The digit after the prefix; -1 when the key has another prefix or no digit there.</summary>
    public static int GetCarrierIndex(string key, string carrierPrefix)
    {
        if (!key.StartsWith(carrierPrefix, StringComparison.Ordinal) || key.Length <= carrierPrefix.Length)
        {
            return -1;
        }

        char digit = key[carrierPrefix.Length];
        return digit is >= '0' and <= '9' ? digit - '0' : -1;
    }

    // The attacker and defender prefixes carry health; in the three-prefix form (withId) the plain prefix
    // carries an id. The partial values are shared by every prefix the walk handles.
    private static List<MarchCarrier> Parse(BaseNotification notification, string[] prefixes, bool withId)
    {
        var carriers = new List<MarchCarrier>();
        Notification raw = notification.notification;
        string? subtype = null;
        int level = 0;
        int health = -1;
        int maxHealth = 0;
        long id = -1;
        for (int i = 0; i < raw.Count; i++)
        {
            string? key = raw[i];
            if (key == null)
            {
                continue;
            }

            string? prefix = Array.Find(prefixes, p => key.StartsWith(p, StringComparison.Ordinal));
            if (prefix == null)
            {
                continue;
            }

            int index = GetCarrierIndex(key, prefix);
            if (index == -1)
            {
                continue;
            }

            string rest = key[(prefix.Length + 1)..];
            switch (rest)
            {
                case CarrierSubtypeSuffix:
                    subtype = raw.GetValueAt(i);
                    break;
                case CarrierLevelSuffix:
                    level = notification.ParseInt(key);
                    break;
                case CarrierHealthSuffix:
                    health = notification.ParseInt(key);
                    break;
                case CarrierMaxHealthSuffix:
                    maxHealth = notification.ParseInt(key);
                    break;
                case CarrierIDSuffix:
                    id = notification.ParseInt(key);
                    break;
            }

            bool plain = prefix is MarchNotification.CarrierPrefix or MarchNotification.TargetCarrierPrefix;
            bool complete = level != 0 && subtype != null && (plain ? !withId || id != -1 : maxHealth != 0 && health != -1);
            if (!complete)
            {
                continue;
            }

            carriers.Add(plain ? new MarchCarrier(withId ? id : -1, subtype, level) : new MarchCarrier(-1, subtype, level, -1, null, health, maxHealth));
            subtype = null;
            level = 0;
            health = -1;
            maxHealth = 0;
            id = -1;
        }

        return carriers;
    }
}
