using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>A pushed inbox notification as the processors receive it.</summary>
public abstract class AbstractNotificationEvent : EventArgs, IJsonDataParser
{
    /// <summary>The notification's subtype: "alliance", "social", "progress", "march" or "misc".</summary>
    public abstract string? GetNotificationType();

    public abstract INotification? GetNotification();

    public abstract void ParseKey(MoldManager moldManager, string key, JsonData value);

    /// <summary>Whether the notification was read into its typed class.</summary>
    public abstract bool ValidateNotification();

    /// <summary>The notification's sent time in server seconds; -1 without a notification.</summary>
    public long GetSentTime() => GetNotification()?.GetSentTime() ?? -1;
}
