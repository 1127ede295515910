/*
 * Turns a demolished structure's notification into a row with a title, a text and the structure's
 * picture. The structure's name is resolved once and serves both the body text and the row's
 * subject. Header and body are stored on this object first and copied from there into the data
 * given to the row.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A structure taken down.</summary>
public sealed class StructureDemolishNotificationRow : ProgressNotificationRow<IPanelContext, StructureDemolishProgressNotification>
{
    public const string StructureDemolishedTitle = "notification_structure_demolished_title";
    public const string StructureDemolishedInfo = "notification_structure_demolished_info";

    public override void PopulateNotification(StructureDemolishProgressNotification notification, NotificationRowObject notificationRow)
    {
        // Never null: the raw subtype stands in when no name is found, and an empty string when
        // the subtype is null too.
        string name = StructureLevelupNotificationRow.StructureName(notification.structureSubtype);
        NotificationHeader = GetScriptTranslation(StructureDemolishedTitle);
        NotificationBody = StringUtils.SafeFormat(GetScriptTranslation(StructureDemolishedInfo), name);
        notificationRow.Init(new NotificationData
        {
            notification = notification, notificationHeader = NotificationHeader, notificationBody = NotificationBody,
            structureSubtype = notification.structureSubtype, notificationSubject = new NotificationSubject { subjectHeader = name, useNotificationSprite = true },
        });
        LoadStructureImage(notification.structureSubtype, notificationRow.SetImage);
    }
}
