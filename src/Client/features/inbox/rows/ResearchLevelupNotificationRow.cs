/*
 * Reports a research level-up in the inbox and lists what the level brought. The row's texts come
 * from the notification, while the subject and improvements need the research's document.
 * GetLevelUpImprovements joins that document with the current player's own research to work out
 * the stat, power and reward rows.
 */
using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets;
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
        // Falls back from the translated name to the subtype and then to an empty string, so
        // Format gets no null name.
        string name = (subtype == null ? null : LanguageContextHelper.GetResearchNameFromMold(subtype)) ?? subtype ?? string.Empty;
        NotificationData data = Record(notification, GetScriptTranslation(ResearchLevelUpTitle),
            Format(ResearchLevelupInfo, name, notification.level.ToString(CultureInfo.InvariantCulture)));
        MoldManager? molds = MoldManager.Get();
        // With no manager the comparison with true fails, so GetMold is called only after HasMold
        // has confirmed the document.
        if (molds?.HasMold<ResearchMold>(subtype) == true && molds.GetMold<ResearchMold>(subtype) is { } research)
        {
            data.notificationSubject = new NotificationSubject
            {
                subjectHeader = GetServerTranslation(research.name) ?? name, subjectBody = research.GetDescription(), subjectLevel = notification.level,
                useNotificationSprite = true,
            };
            data.improvements = GetLevelUpImprovements(research, (int)notification.level);
        }

        notificationRow.Init(data);
        // Starts after Init and does not depend on the document having been found.
        LoadResearchImage(subtype, notificationRow.SetImage);
    }

    /// <summary>
    /// The research's changed stats at the level against its document's level before, the power gained and the reward
    /// of the research's current level; nothing when the player has no such research.
    /// </summary>
    public static List<ImprovementModel> GetLevelUpImprovements(ResearchMold research, int level)
    {
        ArgumentNullException.ThrowIfNull(research);
        var rows = new List<ImprovementModel>();
        // Subtypes must match exactly, case included. A missing player takes the same way out as a
        // missing research.
        if (Player.GetCurrentPlayer()?.GetResearch().Find(own => string.Equals(own.Subtype, research.subtype, StringComparison.Ordinal)) is not { } owned)
        {
            return rows;
        }

        // For level 5 this sets the player's stats at 5 against the document's at 4. For level 1
        // the document is asked for level 0, and a missing level passes null as the earlier stats.
        rows.AddRange(GetImprovementStats(owned.GetLevelAt(level), research.GetLevelAt(level - 1)?.stats));
        AddPowerRow(rows, owned, level);
        // The level argument plays no part here: a report for level 3 opened when the research
        // stands at 5 takes the reward of level 5.
        rows.AddRange(GetImprovementRewards(owned.GetCurrentLevel()?.GetLevelReward()));
        return rows;
    }
}
