/*
 * Builds the inbox row for a demolished city. The name comes from StructureLevelupNotificationRow,
 * keyed by the subtype of the city's core structure, and serves both the body and the subject
 * header. The same subtype then picks the picture.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>One of the player's cities razed, named by its core structure.</summary>
public sealed class CityDemolishedNotificationRow : MiscNotificationRow<IPanelContext, CityDemolishedMiscNotification>
{
    public const string CityDemolishedTitle = "notification_city_demolished_title";
    public const string CityDemolishedInfo = "notification_city_demolished_info";

    public override void PopulateNotification(CityDemolishedMiscNotification notification, NotificationRowObject notificationRow)
    {
        string name = StructureLevelupNotificationRow.StructureName(notification.coreStructureSubtype);
        NotificationData data = Record(notification, GetScriptTranslation(CityDemolishedTitle), Format(CityDemolishedInfo, name));
        // The subject is set before Init, so the row receives a complete record.
        data.notificationSubject = new NotificationSubject { subjectHeader = name, useNotificationSprite = true };
        notificationRow.Init(data);
        LoadStructureImage(notification.coreStructureSubtype, notificationRow.SetImage);
    }
}
