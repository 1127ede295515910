/*
 * Builds and fills the recent-combat window. Register ties the content key to the blueprint, whose
 * Build creates the column, the empty message and the reports button. Init then reads the player's
 * notifications and makes one label per hostile march. The list is a snapshot, so a march that
 * arrives later shows only after another Init.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>The recent-combat report: the hostile marches that came at the player, newest first, each by its kind, sender and start.</summary>
public sealed class RecentCombatPanel : ZorvikContentPanel
{
    public const string ContentKey = "RecentCombatPanel";
    public const string HeaderKey = "recent_combat_title";
    public const string EmptyKey = "recent_combat_empty";
    public const string AllReportsKey = "recent_combat_all_reports_button";

    public static readonly Blueprint<RecentCombatPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public RectTransform? list;
    public Label? emptyLabel;
    public Button? allReportsButton;

    /// <summary>
    /// The labels made by the last Init, held so that the next one can destroy them; their count
    /// also decides whether the empty message shows.
    /// </summary>
    private readonly List<Label> rows = [];

    public override void SetHeader() => GetWindow()?.SetHeaderText(Text(HeaderKey), false);

    /// <summary>Lists the player's hostile incoming marches again.</summary>
    public void Init()
    {
        // The old labels must go before the new ones are made, or a second Init would list the
        // same marches twice.
        foreach (var row in rows)
        {
            Destroy(row.SceneObject);
        }

        rows.Clear();
        foreach (var march in HostileMarches())
        {
            // The owner's name is escaped so that rich-text markup in it isn't interpreted; a
            // march by Bob from 120, 45 ends in "Bob (120,45)".
            string line = Text(HudRecentCombatButton.GetIncomingMarchShortText(march.intent)) + ": " + RichTextParser.Escape(march.ownerName ?? string.Empty)
                + " (" + march.startX + "," + march.startY + ")";
            if (list != null)
            {
                rows.Add(WindowParts.Message(list, line, TextAnchor.MiddleLeft));
            }
        }

        // Set in both directions, so the message goes away once there are rows and comes back when
        // a later Init finds none.
        emptyLabel?.SceneObject.SetActive(rows.Count == 0);
    }

    /// <summary>The inbox on its Combat tab, in a new window stack.</summary>
    public void OnClickAllReports()
    {
        if (WindowFactory.Instance?.GetNotificationsPanel() is not { } window)
        {
            return;
        }

        (window.GetContentPanel() as NotificationsPanelController)?.SetTab(NotificationsPanelTab.Combat);
        ActivityManager.NewActivity(window, true);
    }

    /// <summary>
    /// A notification must pass both tests, the hostile category and the incoming-march source,
    /// before it is wrapped. Without a player or notifications the sequence is empty, not null, so
    /// Init can loop over it unchecked.
    /// </summary>
    private static IEnumerable<IncomingMarchMarchNotification> HostileMarches() =>
        (Player.GetCurrentPlayer()?.GetNotifications() ?? [])
            .Where(n => n.GetCategory() == NotificationCategory.Hostile && NotificationSourceConverter.Get(n.GetData("source")) == NotificationSource.IncomingMarch)
            .OrderByDescending(n => n.GetSentTime())
            .Select(n => new IncomingMarchMarchNotification(n));

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    /// <summary>
    /// The empty message and the button caption are translated once, here; Init rewrites only the
    /// rows.
    /// </summary>
    private static RecentCombatPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        RecentCombatPanel panel = root.AddComponent<RecentCombatPanel>();
        panel.list = WindowParts.Column("Marches", rect, 6f);
        panel.emptyLabel = WindowParts.Message(rect, Text(EmptyKey), TextAnchor.MiddleCenter);
        panel.allReportsButton = WindowParts.Button(rect, Text(AllReportsKey), ButtonSkinType.Action, ButtonScaleType.Small);
        panel.allReportsButton.OnClick.AddListener(panel.OnClickAllReports);
        return panel;
    }
}

/// <summary>The HUD's own windows: the recent-combat report.</summary>
[WindowContent]
public static class HudButtonWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(RecentCombatPanel.ContentKey, RecentCombatPanel.Blueprint);
}
