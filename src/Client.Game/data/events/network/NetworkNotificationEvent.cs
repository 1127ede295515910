/*
 * Reads the "data" object of a notification push: its "id", then its "notification", which the
 * injected parser gives a category and turns into a BaseNotification. The caller parses first and
 * then asks ValidateNotification, which is false until that has succeeded. A failure is logged
 * instead of thrown, so one bad notification does not stop the caller's batch.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>A "player_notification" or "alliance_notification" push, read into its typed notification.</summary>
public class NetworkNotificationEvent : AbstractNotificationEvent
{
    private readonly INotificationParser parser;
    private BaseNotification? baseNotification;

    public NetworkNotificationEvent(INotificationParser parser)
    {
        this.parser = parser;
    }

    /// <summary>The "id" of the payload; -1 when absent.</summary>
    public long Id { get; private set; } = -1;

    public Notification? Notification => baseNotification?.notification;

    public BaseNotification? BaseNotification => baseNotification;

    public override string? GetNotificationType() => Notification?.Subtype;

    public override INotification? GetNotification() => Notification;

    public override bool ValidateNotification() => baseNotification != null;

    public override void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        if (key != "data")
        {
            return;
        }

        if (!value.IsObject)
        {
            LogUtils.LogWarning("Notification data is not an object.");
            return;
        }

        var id = value.Get("id");
        Id = id.IsNone ? -1 : ReadId(id);
        try
        {
            var notification = Notification.ParseNotification(value.Get("notification"), moldManager);
            // The category is set before Create, which therefore receives a notification that
            // already carries it.
            notification.SetCategory(parser.GetCategory(notification));
            baseNotification = parser.Create(notification);
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
            // Clears the result of an earlier "data" member, so that validation does not pass on
            // old content; Id keeps the value just read.
            baseNotification = null;
        }
    }

    private static long ReadId(JsonData id)
    {
        var kind = id.GetKind();
        // A number is taken as it is, while an id sent as text, such as "17", gives -1 like an
        // absent one.
        return kind is JsonDataKind.Long or JsonDataKind.Integer ? id.GetLong(false) : -1;
    }
}
