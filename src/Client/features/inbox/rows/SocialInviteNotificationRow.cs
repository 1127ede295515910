/*
 * Words an alliance invitation and handles the player's answer to it. Prepare gives the record its
 * two buttons through an Invitation, which keeps the notification, row and record together for
 * later presses. A press empties the buttons and runs the matching task; accepting first needs the
 * alliance itself, from the cache or by a lookup. Success marks the notification as responded, and
 * failure offers the buttons again.
 */
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>
/// An invitation into an alliance, with Accept and Decline in its report while the player may still answer: Accept
/// only outside any alliance, Decline unless the player is already in the inviting one. Each answer empties both;
/// a refused one gives them back, a sent one leaves them empty.
/// </summary>
public sealed class SocialInviteNotificationRow : SocialAllianceDetailRow<InviteSocialNotification>
{
    public const string SocialInviteTitle = "notification_social_invite_title";
    public const string SocialInviteInfo = "notification_social_invite_info";
    public const string SocialInviteInfoSimple = "notification_social_invite_info_simple";
    public const string AllianceAcceptToast = "alliance_accept_toast";
    public const string AllianceAcceptFailedToast = "alliance_accept_failed_toast";
    public const string AllianceDeclineToast = "alliance_decline_toast";
    public const string AllianceDeclineFailedToast = "alliance_decline_failed_toast";

    protected override (string Header, string Body, string? Simple) Texts(InviteSocialNotification notification) =>
        (GetScriptTranslation(SocialInviteTitle), Format(SocialInviteInfo, Raw(notification.allianceName)), Format(SocialInviteInfoSimple, Raw(notification.allianceName)));

    /// <summary>
    /// Runs before the base class calls Init and refreshes the row, so no refresh is wanted here.
    /// </summary>
    protected override void Prepare(InviteSocialNotification notification, NotificationRowObject notificationRow, NotificationData data) =>
        new Invitation(notification, notificationRow, data).UpdateButtons(!notification.responded, refresh: false);

    /// <summary>One invitation's answers: its own notification, row and record, whatever the builder fills next.</summary>
    private sealed class Invitation(InviteSocialNotification notification, NotificationRowObject row, NotificationData data)
    {
        public void UpdateButtons(bool enable, bool refresh = true)
        {
            // Without a player neither answer can be judged, so the actions stay as they are.
            if (Player.GetCurrentPlayer() is not { } player)
            {
                return;
            }

            bool outside = !player.HasAlliance();
            // A player outside any alliance gets both buttons, one in another alliance only
            // Decline, one in the inviting alliance neither. A button that is not offered keeps
            // its key with a null action.
            data.notificationActions[GetScriptTranslation(NotificationDefines.AcceptText)] = enable && outside ? AcceptButtonPressed : null;
            data.notificationActions[GetScriptTranslation(NotificationDefines.DeclineText)] =
                enable && (outside || player.GetAllianceUid() != notification.allianceUid) ? DeclineButtonPressed : null;
            // The row may be destroyed while an alliance lookup is pending; the record is still
            // updated, but the row is left alone.
            if (refresh && !row.IsDestroyed)
            {
                row.RefreshRowContent();
            }
        }

        private void AcceptButtonPressed()
        {
            // Comes first so that a second press finds no action while the answer is being worked
            // out.
            UpdateButtons(false);
            if (SharedAllianceUtils.GetAllianceContainer(notification.allianceUid) is not { } container)
            {
                Failed(AllianceAcceptFailedToast);
                return;
            }

            // A cached alliance is joined at once, with no subscription or lookup.
            if (container.GetCachedAllianceWithoutLookup() is { } alliance)
            {
                StartJoinAlliance(alliance);
                return;
            }

            // The first answer ends the wait, an alliance or not.
            void OnAllianceRetrieved(object? sender, RetrievedEventArgs<AllianceRecord> args)
            {
                // Without this, a later retrieval on the same container would start another join.
                container.AllianceRetrieved -= OnAllianceRetrieved;
                // The alliance is read from the event's sender, not its arguments; anything else
                // there counts as a failed lookup.
                if (sender is AllianceRecord retrieved)
                {
                    StartJoinAlliance(retrieved);
                }
                else
                {
                    Failed(AllianceAcceptFailedToast);
                }
            }

            // Subscribed before the lookup starts, so an answer raised during the call itself is
            // still heard.
            container.AllianceRetrieved += OnAllianceRetrieved;
            container.LookupAlliance();
        }

        private void StartJoinAlliance(AllianceRecord alliance)
        {
            // A false result means the join was not sent: it is logged, and the buttons come back
            // through Failed.
            if (new AllianceJoinTask(alliance).Execute())
            {
                Answered(AllianceAcceptToast);
                return;
            }

            FrameworkLogger.Warning("Failed to join alliance.");
            Failed(AllianceAcceptFailedToast);
        }

        private void DeclineButtonPressed()
        {
            UpdateButtons(false);
            if (new AllianceInviteDeclineTask(notification.allianceUid).Execute())
            {
                Answered(AllianceDeclineToast);
                return;
            }

            FrameworkLogger.Warning("Failed to decline alliance invite.");
            Failed(AllianceDeclineFailedToast);
        }

        private void Answered(string toast)
        {
            // Set only once a task has reported success. Prepare reads it when the row is filled
            // again and keeps both buttons empty; the press has already emptied the current ones.
            notification.responded = true;
            ToastUtils.BeginToast(GetScriptTranslation(toast));
        }

        private void Failed(string toast)
        {
            ToastUtils.BeginToast(GetScriptTranslation(toast));
            // Goes through the player's alliance again, so Accept stays empty if the player has
            // joined one in the meantime.
            UpdateButtons(!notification.responded);
        }
    }
}
