/*
 * Fills the row for a recalled march. The march's intent chooses three text keys, for title, body
 * and short body, and all three are formatted with the target owner's name. Units and carriers are
 * then added to the record before the row receives it.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A march called back before it arrived, worded by what it was sent to do.</summary>
public sealed class RecallNotificationRow : MarchNotificationRow<IPanelContext, TargetMarchNotification>
{
    public const string RecallAssistTitle = "notification_recall_assist_title";
    public const string RecallAssistInfo = "notification_recall_assist_info";
    public const string RecallSupplyTitle = "notification_recall_supply_title";
    public const string RecallSupplyInfo = "notification_recall_supply_info";
    public const string RecallRallyTitle = "notification_recall_rally_title";
    public const string RecallRallyInfo = "notification_recall_rally_info";
    /// <summary>
    /// Shared by the three intents that concern an ally, Assist, Delivery and JoinRally. Delivery,
    /// for example, takes the supply title and body but this short text; other intents use
    /// RecallInfoSimple.
    /// </summary>
    public const string RecallInfoAllySimple = "notification_recall_info_ally_simple";
    public const string RecallTitle = "notification_recall_title";
    public const string RecallInfo = "notification_recall_info";
    public const string RecallInfoSimple = "notification_recall_info_simple";

    public override void PopulateNotification(TargetMarchNotification notification, NotificationRowObject notificationRow)
    {
        (string title, string info, string simple) = notification.intent switch
        {
            MarchIntent.Assist => (RecallAssistTitle, RecallAssistInfo, RecallInfoAllySimple),
            MarchIntent.Delivery => (RecallSupplyTitle, RecallSupplyInfo, RecallInfoAllySimple),
            MarchIntent.JoinRally => (RecallRallyTitle, RecallRallyInfo, RecallInfoAllySimple),
            _ => (RecallTitle, RecallInfo, RecallInfoSimple),
        };
        // The name is prepared for rich text before the bold tags go round it; the other way
        // round, the tags would be put through the same treatment.
        string target = PlayerText.ForRichText(notification.targetOwnerName);
        string boldTarget = "<b>" + target + "</b>";
        NotificationData data = Record(notification, Format(title, target), Format(info, boldTarget), Format(simple, boldTarget));
        // Null and empty units both skip the group, so no heading appears above an empty list.
        if (notification.units is { Count: > 0 })
        {
            data.rewardables = [UnitsGroup(NotificationDefines.ReturningReinforcements, notification)];
        }

        // Carriers are set whether or not there are units.
        data.playerSquad = notification.marchCarriers;
        notificationRow.Init(data);
    }
}
