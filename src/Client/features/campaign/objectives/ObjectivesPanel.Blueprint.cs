/*
 * Builds the node tree of the objectives window's panel and fills the properties that its Init,
 * Show and badge methods rely on. Build stacks a fixed-height tab row over a page area, connects
 * the tab buttons to the panel's click handlers and collects the tabs' badges. It then creates one
 * state per page, but enters none of them; that happens when Init is called for a tab. Captions,
 * click handlers and the tab index constants have to stay in the same order.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Campaign.Objectives;

public partial class ObjectivesPanel
{
    /// <summary>The content key the window factory makes the objectives window's panel from.</summary>
    public const string ContentKey = "ObjectivesPanel";

    public const float TabsHeight = 88f;
    /// <summary>
    /// Used both as the backdrop's top inset and as the column's top padding, so the tabs begin
    /// where the backdrop does.
    /// </summary>
    public const int TitleClearance = 56;

    public static readonly Color PageBackdrop = new(0.04f, 0.05f, 0.08f, 0.94f);

    /// <summary>The tab row over the page area; the pages' content is made only when their tab is shown.</summary>
    public static readonly Blueprint<ObjectivesPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static ObjectivesPanel Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();

        // The window lets the city show through; the pages read on a backdrop of their own, clear of the window's title.
        Image backdrop = UiObjects.Create<Image>("Backdrop", rect, image => image.RectTransform.Stretch(top: TitleClearance));
        backdrop.Color = PageBackdrop;
        // Without this the column would give the backdrop a slot above the tabs instead of letting
        // it stretch behind them.
        backdrop.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(24, 24, TitleClearance, 12);
        column.Spacing = 12f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;

        RectTransform tabsRow = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabsRow.SceneObject.AddComponent<LayoutElement>();
        tabsSize.MinHeight = tabsSize.PreferredHeight = TabsHeight;
        ObjectivesPanel panel = root.AddComponent<ObjectivesPanel>();
        panel.tabs = FlexibleTabContainer.Build(UiObjects.Create("Tab Row", tabsRow, r => r.Stretch()).SceneObject, UiTheme.Default, TabType.Notification,
            LanguageContext.GetScriptText(ObjectivesChaptersState.missionsUpper, "OPERATIONS"),
            LanguageContext.GetScriptText(ObjectivesDailyState.dailyUpper, "DAILY"),
            LanguageContext.GetScriptText(ObjectivesProgressState.progressUpper, "PROGRESS"),
            LanguageContext.GetScriptText(ObjectivesAssignmentsState.progressUpper, "ASSIGNMENTS"));
        // The position in this array is the tab index: clicks[1] goes to the second tab, which is
        // DailyTab and carries the "DAILY" caption.
        Action[] clicks = [panel.OnOperationsClicked, panel.OnDailyClicked, panel.OnProgressClicked, panel.OnAssignmentsClicked];
        for (int i = 0; i < clicks.Length; i++)
        {
            panel.tabs.GetTab(i)?.GetButton()?.OnClick.AddListener(clicks[i]);
        }

        (panel.missionNotifications, panel.dailyNotifications, panel.progressNotifications, panel.assignmentsNotifications) =
            (Badge(panel.tabs, OperationsTab), Badge(panel.tabs, DailyTab), Badge(panel.tabs, ProgressTab), Badge(panel.tabs, AssignmentsTab));

        RectTransform pages = UiObjects.Create("Pages", rect);
        // The only flexible height in the column, so the pages get what the tabs leave: in a panel
        // 700 high, 700 - 56 - 12 padding - 12 spacing - 88 tabs = 532.
        pages.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        panel.contentTransform = pages;
        panel.chaptersState = State<ObjectivesChaptersState>(rect, "Operations");
        panel.dailyState = State<ObjectivesDailyState>(rect, "Daily");
        panel.progressState = State<ObjectivesProgressState>(rect, "Progress");
        panel.assignmentsState = State<ObjectivesAssignmentsState>(rect, "Assignments");
        return panel;
    }

    /// <summary>
    /// Gives null when there is no tab at the index; SetBadge skips a null badge, while
    /// SetDailyNotifications logs an error for it.
    /// </summary>
    private static HUDNotification? Badge(FlexibleTabContainer tabs, int index) => tabs.GetTab(index)?.hudNotificationObject;

    // The pages' states sit outside the layout: their content goes under the page area.
    private static T State<T>(RectTransform parent, string name)
        where T : PanelState, new()
    {
        RectTransform node = UiObjects.Create(name + " State", parent);
        node.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return node.SceneObject.AddComponent<T>();
    }
}
