using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>Which inbox reports the player may share, and the inbox's newest-first order.</summary>
public static class NotificationExtensions
{
    /// <summary>How many of the newest hostile reports can be shared.</summary>
    private const int ShareableCount = 50;

    /// <summary>
    /// A report of an attack, a fight or a scout among the 50 newest hostile reports; one that shares its sent time
    /// with a report beyond the 50 is not, since the inbox could list either first.
    /// </summary>
    public static bool IsShareable(this Notification notification)
    {
        if (Player.GetCurrentPlayer()?.GetNotifications() is { } notifications)
        {
            var hostile = notifications.FindAll(entry => entry.GetCategory() == NotificationCategory.Hostile);
            hostile.Sort(CompareNotificationSentTime);
            int index = hostile.IndexOf(notification);
            if (index > ShareableCount - 1)
            {
                return false;
            }

            for (int i = ShareableCount; i < hostile.Count; i++)
            {
                if (!ReferenceEquals(hostile[i], notification) && hostile[i].SentTime == notification.SentTime)
                {
                    return false;
                }
            }
        }

        return NotificationSourceConverter.Get(notification.GetData("source")) is
            NotificationSource.Attacked or NotificationSource.InteractAttackMarch or NotificationSource.InteractAttackCity or NotificationSource.InteractScout;
    }

    /// <summary>Newest first.</summary>
    public static int CompareNotificationSentTime(Notification a, Notification b) => b.SentTime.CompareTo(a.SentTime);
}
