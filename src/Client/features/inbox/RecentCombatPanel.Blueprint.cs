/*
 * Builds the panel's object tree and stores in its fields what Init, Fill and ShowCount work on
 * later. Build is the blueprint's factory; it returns a panel without report rows, its button
 * already wired to OnGetAllMarchesButton.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Inbox;

public sealed partial class RecentCombatPanel
{
    public const string AllReportsKey = "recent_combat_all_reports_button";

    /// <summary>The shield line, the rows in a column, the count line under them, the all-reports button at the foot.</summary>
    public static readonly Blueprint<RecentCombatPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static RecentCombatPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        RecentCombatPanel panel = root.AddComponent<RecentCombatPanel>();
        panel.shieldScript = CombatReportShieldElement.Blueprint.Instantiate(rect.SceneObject);
        panel.shieldScript.SceneObject.SetActive(true);
        // RequestRow puts each finished row first among this column's children, which keeps the
        // latest on top.
        panel.notificationsTransform = WindowParts.Column("Reports", rect, 6f);
        RectTransform count = WindowParts.Row("Recent March Container", rect, 8f, TextAnchor.MiddleCenter);
        panel.recentMarchContainer = count.SceneObject;
        panel.recentMarchText = WindowParts.Message(count, string.Empty, TextAnchor.MiddleCenter);
        // Stays hidden until ShowCount finds a nonzero unread count, as its text is still empty
        // here.
        count.SceneObject.SetActive(false);
        // The key is its own fallback, so a missing translation shows the key as caption.
        panel.allMarchReportsButton = WindowParts.Button(rect, LanguageContext.GetScriptLanguageEntry(AllReportsKey, AllReportsKey) ?? AllReportsKey, ButtonSkinType.Action, ButtonScaleType.Small);
        panel.allMarchReportsButton.OnClick.AddListener(panel.OnGetAllMarchesButton);
        return panel;
    }
}
