/*
 * Announces that one notification category was read and sends the category to the server. The
 * local effect rests wholly on the listeners of the session event, since the task itself touches
 * no notification.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Marks a whole inbox category read ("/player/mark_notifications_read"), at once on the client.</summary>
public class MarkNotificationsReadTask : BaseTask
{
    private readonly NotificationCategory notificationCategory;

    public MarkNotificationsReadTask(NotificationCategory notificationCategory)
    {
        this.notificationCategory = notificationCategory;
    }

    public override bool Validate() => true;

    protected override bool OnExecute()
    {
        // Without player events nothing is announced, yet the result is still true, so execution
        // counts as successful.
        ModelSession.GetPlayerEvents()?.InvokeNotificationEvent(NotificationEventArgs.CreateNotificationCategoryRead(notificationCategory));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // The category travels as its numeric enum value, so those numbers must match the
        // server's.
        parameters.AddParam("notification_category", (int)notificationCategory);
        return new NetCommand(CommandInterface.Player + "mark_notifications_read", parameters.ToString());
    }
}
