/*
 * Turns a support edit of the alliance into one row whose body describes a single change. A switch
 * over the nullable fields of the notification picks the wording: name, tag and status use the
 * text with a value, while description, announcement and emblem use the simple text that only
 * names the field. The result goes through Record and Show like the other alliance rows.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Descriptions;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>
/// Support changed the alliance: the first changed field names the change; a new name or tag is shown, a new
/// description, announcement or emblem only named. An edit of none of these has an empty body.
/// </summary>
public sealed class AdminEditNotificationRow : AllianceNotificationRow<IPanelContext, AdminEditNotification>
{
    public const string AdminEditTitle = "notification_admin_edit_title";
    public const string AdminEditInfo = "notification_admin_edit_info";
    public const string AdminEditInfoSimple = "notification_admin_edit_info_simple";
    public const string AllianceNameString = "notification_alliance_name_string";
    public const string AllianceTagString = "notification_alliance_tag_string";
    public const string AllianceDescriptionString = "notification_alliance_description_string";
    public const string AllianceAnnouncementString = "notification_alliance_announcement_string";
    public const string AllianceIconString = "notification_alliance_icon_string";
    public const string AllianceStatusString = "notification_alliance_status_string";

    public override void PopulateNotification(AdminEditNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The order of the arms is the priority: an edit carrying both a new name and a new tag
        // reports the name alone. The patterns test only for null, so an empty string still counts
        // as a change.
        string body = notification switch
        {
            { allianceName: { } name } => Format(AdminEditInfo, GetScriptTranslation(AllianceNameString), Raw(name)),
            { allianceTag: { } tag } => Format(AdminEditInfo, GetScriptTranslation(AllianceTagString), Raw(tag)),
            { allianceDescription: not null } => Format(AdminEditInfoSimple, GetScriptTranslation(AllianceDescriptionString)),
            { allianceMotd: not null } => Format(AdminEditInfoSimple, GetScriptTranslation(AllianceAnnouncementString)),
            { allianceIcon: not null } => Format(AdminEditInfoSimple, GetScriptTranslation(AllianceIconString)),
            { allianceStatus: { } status } => Format(AdminEditInfo, GetScriptTranslation(AllianceStatusString), DescriptionResourceManager.GetAllianceStatus((AllianceStatus)status)),
            _ => string.Empty,
        };
        // An empty body is still recorded, which overwrites the text the builder kept from its
        // previous fill. The simple wording is used as the main body, so the record's own simple
        // body stays null.
        Show(notificationRow, Record(notification, GetScriptTranslation(AdminEditTitle), body), notification.playerIcon);
    }
}
