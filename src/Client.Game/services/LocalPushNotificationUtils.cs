using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform.Push;

namespace Zorvikar.Client.Services;

/// <summary>The device's own notifications, on the channel push registration set up.</summary>
public static class LocalPushNotificationUtils
{
    /// <summary>The platform's id of the notification, or 0 when nothing was scheduled. Sound, thread and subtitle are unused on the desktop.</summary>
    public static int ScheduleLocalNotification(string title, string message, int delayInSeconds, string? soundName = null, string? threadId = null, string? subtitle = null, string? customData = null)
    {
        if (delayInSeconds < 1)
        {
            LogUtils.LogError("Push: Delay was <= 0 for " + title);
            return 0;
        }

        return GamePlatform.Services.LocalNotifications.Schedule(
            new LocalNotification(PushNotificationManager.ChannelId, title, message, TimeSpan.FromSeconds(delayInSeconds), customData)) ?? 0;
    }

    public static int ScheduleLocalNotificationWithAction(string title, string message, int delayInSeconds, string action, string? soundName = null, string? threadId = null, string? subtitle = null) =>
        ScheduleLocalNotification(title, message, delayInSeconds, soundName, threadId, subtitle, PushNotificationUtils.actionJsonFormat.Replace("{0}", action, StringComparison.Ordinal));

    public static void CancelLocalNotification(int id) => GamePlatform.Services.LocalNotifications.Cancel(id);

    public static void CancelAllLocalNotifications() => GamePlatform.Services.LocalNotifications.CancelAll();
}
