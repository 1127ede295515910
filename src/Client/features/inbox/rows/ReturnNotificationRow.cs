/*
 * Fills the row for a march that is home again. The march's intent picks the wording, and the rest
 * is the same for each case: the units and the squad are added to the record before the row
 * receives it.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A march home again: a scout back, a gathering done, or any other return.</summary>
public sealed class ReturnNotificationRow : MarchNotificationRow<IPanelContext, MarchNotification>
{
    public const string ReturnScoutReturnedTitle = "notification_return_scout_returned_title";
    public const string ReturnScoutReturnedInfo = "notification_return_scout_returned_info";
    public const string ReturnGatherCompleteTitle = "notification_return_gather_complete_title";
    public const string ReturnGatherCompleteInfo = "notification_return_gather_complete_info";
    public const string ReturnTitle = "notification_return_title";
    public const string ReturnInfo = "notification_return_info";

    /// <summary>
    /// Title and body keys are chosen as a pair so that they cannot disagree: Gather gives the two
    /// gather texts, and an intent without its own arm gets the general ones.
    /// </summary>
    public override void PopulateNotification(MarchNotification notification, NotificationRowObject notificationRow)
    {
        (string title, string info) = notification.intent switch
        {
            MarchIntent.AttackScout => (ReturnScoutReturnedTitle, ReturnScoutReturnedInfo),
            MarchIntent.Gather => (ReturnGatherCompleteTitle, ReturnGatherCompleteInfo),
            _ => (ReturnTitle, ReturnInfo),
        };
        NotificationData data = Record(notification, GetScriptTranslation(title), GetScriptTranslation(info));
        // One units heading serves all the intents, so scouts and gatherers are listed under it as
        // well.
        data.rewardables = [UnitsGroup(NotificationDefines.ReturningReinforcements, notification)];
        data.playerSquad = notification.marchCarriers;
        notificationRow.Init(data);
    }
}
