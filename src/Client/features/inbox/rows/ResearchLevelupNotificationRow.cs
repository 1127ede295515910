using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A research reached a level; without its document the row keeps its texts and has no subject.</summary>
public sealed class ResearchLevelupNotificationRow : ProgressNotificationRow<IPanelContext, ResearchLevelupProgressNotification>
{
    public const string ResearchLevelUpTitle = "notification_research_levelup_title";
    public const string ResearchLevelupInfo = "notification_research_levelup_info";

    public override void PopulateNotification(ResearchLevelupProgressNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notificationRow);
        string? subtype = notification.researchSubtype;
        string name = (subtype == null ? null : LanguageContextHelper.GetResearchNameFromMold(subtype)) ?? subtype ?? string.Empty;
        NotificationData data = Record(notification, GetScriptTranslation(ResearchLevelUpTitle),
            Format(ResearchLevelupInfo, name, notification.level.ToString(CultureInfo.InvariantCulture)));
        MoldManager? molds = MoldManager.Get();
        if (molds?.HasMold<ResearchMold>(subtype) == true && molds.GetMold<ResearchMold>(subtype) is { } research)
        {
            data.notificationSubject = new NotificationSubject
            {
                subjectHeader = GetServerTranslation(research.name) ?? name, subjectBody = research.GetDescription(), subjectLevel = notification.level,
                useNotificationSprite = true,
            };
        }

        notificationRow.Init(data);
        LoadResearchImage(subtype, notificationRow.SetImage);
    }
}
