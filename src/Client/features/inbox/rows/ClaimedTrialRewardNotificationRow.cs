/*
 * Builds the alliance inbox row for a claimed trial reward. PopulateNotification resolves the
 * trial's name from the documents, then formats it into the body and initialises the row.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The alliance's trial reward was claimed; an unknown trial leaves its name out.</summary>
public sealed class ClaimedTrialRewardNotificationRow : AllianceNotificationRow<IPanelContext, ClaimedTrialRewardAllianceNotification>
{
    public const string ClaimedTrialRewardTitle = "notification_claimed_trial_reward_title";
    public const string ClaimedTrialRewardInfo = "notification_claimed_trial_reward_info";

    public override void PopulateNotification(ClaimedTrialRewardAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The mold is read only if the documents hold that subtype. With no mold manager the
        // comparison with true fails, and the name stays null.
        string? trial = Data.Documents.MoldManager.Get()?.HasMold<Data.Documents.Campaign.TrialMold>(notification.subtype) == true ? notification.GetTrialMold()?.name : null;
        ArgumentNullException.ThrowIfNull(notificationRow);
        // The name falls back in steps: its server translation, then the untranslated name, then
        // an empty string.
        notificationRow.Init(Record(notification, GetScriptTranslation(ClaimedTrialRewardTitle), Format(ClaimedTrialRewardInfo, GetServerTranslation(trial) ?? trial ?? string.Empty)));
    }
}
