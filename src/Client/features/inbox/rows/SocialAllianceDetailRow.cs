using System.Globalization;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>
/// A social row worded once its alliance is known: the subject is the alliance with its emblem and power. Until the
/// alliance arrives the row stays as it was made; an alliance that never arrives leaves it so.
/// </summary>
public abstract class SocialAllianceDetailRow<T> : SocialNotificationRow<IPanelContext, T>
    where T : SocialNotification
{
    public override void PopulateNotification(T notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notificationRow);
        LoadAllianceDetails(notification.allianceUid, alliance => PopulateData(notification, notificationRow, alliance));
    }

    /// <summary>The row's header, body and short body.</summary>
    protected abstract (string Header, string Body, string? Simple) Texts(T notification);

    /// <summary>What the row adds once its record is made and before it is shown.</summary>
    protected virtual void Prepare(T notification, NotificationRowObject notificationRow, NotificationData data)
    {
    }

    public void PopulateData(T notification, NotificationRowObject notificationRow, AllianceRecord? alliance)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notificationRow);
        if (notificationRow.IsDestroyed)
        {
            return;
        }

        string power = alliance == null ? string.Empty : alliance.NetworkPower.ToString("N0", CultureInfo.CurrentCulture);
        (string header, string body, string? simple) = Texts(notification);
        NotificationData data = Record(notification, header, body, simple);
        data.notificationSubject = new NotificationSubject
        {
            subjectHeader = Raw(notification.allianceName), allianceIcon = alliance?.Icon ?? -1, subjectBody = power, useNotificationSprite = true,
        };
        NotificationData = data;
        Prepare(notification, notificationRow, data);
        notificationRow.Init(data);
        LoadAllianceImage(notification.allianceIcon, notificationRow.SetImage);
        notificationRow.SetSubjectImageAsPower();

        // The alliance may arrive after the row was chosen: its report is shown again with the words.
        notificationRow.RefreshRowContent();
    }

}
