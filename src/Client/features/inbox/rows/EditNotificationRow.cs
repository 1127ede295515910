/*
 * Builds the alliance inbox row for a changed setting. PopulateNotification names the setting in
 * the title and picks the body by setting: status and language also show the new value, others
 * only who changed what. LanguageText supplies the language's display text.
 */
using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Descriptions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member changed one of the alliance's settings: a status by its name, a language by its own display text.</summary>
public sealed class EditNotificationRow : AllianceNotificationRow<IPanelContext, EditAllianceNotification>
{
    public const string EditTitle = "notification_edit_title";
    public const string EditInfo = "notification_edit_info";
    public const string EditInfoExtended = "notification_edit_info_extended";

    public override void PopulateNotification(EditAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        string? setting = DescriptionResourceManager.GetAllianceSetting(notification.allianceSetting);
        string who = Highlight(Raw(notification.playerName));
        // The value arrives as text. A status is parsed as an invariant integer and cast to
        // AllianceStatus, so "2" looks up the status numbered 2, while text that does not parse
        // passes null to Highlight. A language value goes unparsed to LanguageText.
        string body = notification.allianceSetting switch
        {
            AllianceSetting.Status => Format(EditInfoExtended, who, Highlight(setting),
                Highlight(long.TryParse(notification.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long status)
                    ? DescriptionResourceManager.GetAllianceStatus((AllianceStatus)status) : null)),
            AllianceSetting.Language => Format(EditInfoExtended, who, Highlight(setting), LanguageText(notification.value)),
            _ => Format(EditInfo, who, Highlight(setting)),
        };
        Show(notificationRow, Record(notification, Format(EditTitle, setting), body), notification.playerIcon);
    }

    // The language's own name for itself; a language the client has no document of shows none.
    private static string LanguageText(string? language)
    {
        // A missing document, display name or tag along the chain ends as a null tag, and the
        // caller then formats an empty string.
        string? tag = SharedUILanguageUtils.GetLanguageDocument(MoldManager.GetClient(), language)?.display_name?.tag;
        return tag == null ? string.Empty : GetScriptTranslation(tag);
    }
}
