/*
 * Fills the row for a structure that was built or raised, choosing between two pairs of texts by
 * the level reached. The row's data also carries the level and the improvements that level brings,
 * looked up from the structure's document. StructureName is shared with
 * StructureDemolishNotificationRow, so a change to its fallbacks shows in both rows.
 */
using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A structure built or raised a level.</summary>
public sealed class StructureLevelupNotificationRow : ProgressNotificationRow<IPanelContext, StructureLevelupProgressNotification>
{
    public const string StructureLevelupTitle = "notification_structure_levelup_title";
    public const string StructureLevelupInfo = "notification_structure_levelup_info";
    public const string StructureConstructedTitle = "notification_structure_constructed_title";
    public const string StructureConstructedInfo = "notification_structure_constructed_info";

    public override void PopulateNotification(StructureLevelupProgressNotification notification, NotificationRowObject notificationRow)
    {
        string name = StructureName(notification.structureSubtype);
        // Level 1 counts as newly constructed and level 2 as the first raise. The same flag picks
        // title and body, so the two cannot disagree.
        bool raised = notification.level > 1;
        NotificationHeader = GetScriptTranslation(raised ? StructureLevelupTitle : StructureConstructedTitle);
        // Only the raised text is given the level; the constructed text gets the name alone.
        NotificationBody = raised
            ? StringUtils.SafeFormat(GetScriptTranslation(StructureLevelupInfo), name, notification.level.ToString(CultureInfo.InvariantCulture))
            : StringUtils.SafeFormat(GetScriptTranslation(StructureConstructedInfo), name);
        notificationRow.Init(new NotificationData
        {
            notification = notification, notificationHeader = NotificationHeader, notificationBody = NotificationBody,
            structureSubtype = notification.structureSubtype,
            notificationSubject = new NotificationSubject { subjectHeader = name, subjectLevel = notification.level, useNotificationSprite = true },
            improvements = GetLevelUpImprovements(GetStructure(notification.structureSubtype), (int)notification.level),
        });
        LoadStructureImage(notification.structureSubtype, notificationRow.SetImage);
    }

    /// <summary>
    /// The lookup is skipped for a null subtype, which gives an empty string. A subtype without a
    /// translated name is returned as it is, so the row shows the raw key.
    /// </summary>
    internal static string StructureName(string? subtype) =>
        (subtype == null ? null : LanguageContextHelper.GetStructureNameFromMold(subtype)) ?? subtype ?? string.Empty;
}
