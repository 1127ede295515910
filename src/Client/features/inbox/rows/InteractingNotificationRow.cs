/*
 * Builds the row for a march that has begun its work at a place. The intent picks the title key,
 * while one body text serves all intents and takes the place's name and the march's destination.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's march started its work at a place: securing, contesting or gathering.</summary>
public sealed class InteractingNotificationRow : MarchNotificationRow<IPanelContext, MarchInteractingNotification>
{
    public const string MarchInteractingSecureTitle = "notification_march_interacting_secure_title";
    public const string MarchInteractingContestTitle = "notification_march_interacting_contest_title";
    public const string MarchInteractingGatheringTitle = "notification_march_interacting_gathering_title";
    public const string MarchInteractingSecureInfo = "notification_march_interacting_secure_info";

    public override void PopulateNotification(MarchInteractingNotification notification, NotificationRowObject notificationRow)
    {
        // Null marks an intent without a title; the default arm keeps such a value from throwing
        // here.
        string? title = notification.intent switch
        {
            MarchIntent.Secure => MarchInteractingSecureTitle,
            MarchIntent.Contest => MarchInteractingContestTitle,
            MarchIntent.Gather => MarchInteractingGatheringTitle,
            _ => null,
        };
        if (title == null)
        {
            // Logging does not end the method: the row is still filled, with a null header, so a
            // new intent needs its own arm above to get a title.
            FrameworkLogger.Error("Interacting notification for unknown intent: " + notification.intent);
        }

        // The place name comes from the static helper of another row class, so a change there
        // alters this text too.
        string body = Format(MarchInteractingSecureInfo, InteractHuntNotificationRow.LocationNameTranslation(notification.locationSubtype), Coordinates(notification));
        notificationRow.Init(Record(notification, title == null ? null : GetScriptTranslation(title), body));
    }
}
