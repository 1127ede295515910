/*
 * Builds the missions window's content and hands the choice of what to list to a single state
 * object. The blueprint lays out the tab row and the scroll view, adds a
 * MissionPanelRepeatableState on a node of its own, and connects the tab buttons straight to that
 * state. Callers enter through Init or ShowRepeatablePanel; both end in ShowRepeatable, which
 * links the state to this panel, gives it the context and makes it current. From then on the state
 * fills scrollContentTransform and reads tabs and scrollContentRect back through the panel.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>The missions window's content: a tab row (daily trials, solo and alliance missions) over one scrolling list.</summary>
public sealed class MissionPanel : ZorvikMultiContentPanel
{
    public const string ContentKey = "MissionPanel";
    public const string SoloTabKey = "solo_upper";
    public const string AllianceTabKey = "mission_tab_alliance_upper";
    public const float TabsHeight = 88f;

    public static readonly Blueprint<MissionPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(24f, 24f, 24f, 24f);
        ResearchParts.Column(root, 8f, TextAnchor.UpperLeft).ChildForceExpandWidth = true;
        MissionPanel panel = root.AddComponent<MissionPanel>();

        RectTransform tabsRow = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabsRow.SceneObject.AddComponent<LayoutElement>();
        tabsSize.MinHeight = tabsSize.PreferredHeight = TabsHeight;
        // The labels must stay in the order of TrialTabType's numeric values, because the tabs are
        // looked up below, and enabled by the state, by casting that enum to an index.
        panel.tabs = FlexibleTabContainer.Build(UiObjects.Create("Tab Row", tabsRow, r => r.Stretch()).SceneObject, UiTheme.Default,
            LanguageContext.GetScriptText(Objectives.ObjectivesDailyState.dailyUpper, "DAILY")!,
            LanguageContext.GetScriptText(SoloTabKey, "SOLO")!,
            LanguageContext.GetScriptText(AllianceTabKey, "ALLIANCE")!);

        // The height passed is four rows, 4 x 96 = 384; the flexible height then lets the list
        // take up spare room.
        ScrollRect scroll = StockWidgets.ScrollView(rect, MissionParts.RowHeight * 4, "Missions", UiTheme.Default.Palette.Frame with { A = 0.6f });
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform content = scroll.Content!;
        ResearchParts.Column(content.SceneObject, 6f, TextAnchor.UpperLeft).ChildForceExpandWidth = true;
        // The content grows to the preferred height of its rows, which gives the scroll view
        // something to scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        panel.scrollContentRect = scroll;
        panel.scrollContentTransform = content;

        RectTransform stateNode = UiObjects.Create("Repeatable State", rect);
        // The state's node shows nothing itself, so it is kept out of the column's layout and
        // takes no space there.
        stateNode.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        MissionPanelRepeatableState state = stateNode.SceneObject.AddComponent<MissionPanelRepeatableState>();
        state.listTransform = content;
        panel.repeatableState = state;
        panel.tabs.GetTab((int)TrialTabType.Daily)?.GetButton()?.OnClick.AddListener(state.OnDailyClick);
        panel.tabs.GetTab((int)TrialTabType.Solo)?.GetButton()?.OnClick.AddListener(state.OnSoloClick);
        panel.tabs.GetTab((int)TrialTabType.Alliance)?.GetButton()?.OnClick.AddListener(state.OnAllianceClick);
        return panel;
    });

    public ScrollRect? scrollContentRect { get; set; }

    public RectTransform? scrollContentTransform { get; set; }

    public MissionPanelRepeatableState? repeatableState { get; set; }

    public FlexibleTabContainer? tabs { get; set; }

    public bool fromChapter { get; private set; }

    /// <summary>Shows the list on the tab it was last asked for (solo at first), built from the player's data as it is now.</summary>
    public void Init() => ShowRepeatable();

    public void ShowRepeatablePanel() => ShowRepeatablePanel(TrialTabType.Daily);

    /// <summary>Shows the list on the given tab; a value past the alliance tab opens the daily tab.</summary>
    public void ShowRepeatablePanel(TrialTabType tab)
    {
        // The tab must be stored before ShowRepeatable, since the state reads it during its
        // transition. It also stays stored, so a later Init opens this tab again, even if the
        // player has clicked another one meanwhile.
        repeatableState?.SetInitialTab(tab);
        ShowRepeatable();
    }

    public void ShowSingleQuestPanel(bool fromChapter) => this.fromChapter = fromChapter;

    /// <summary>
    /// Null when there is no current state or it is not a missions page.
    /// </summary>
    public MissionPanelState? GetMissionState() => currentState as MissionPanelState;

    public override bool HasBack() => false;

    public override bool Back() => false;

    protected override void SetInitialState() => repeatableState?.SetContentPanel(this);

    private void ShowRepeatable()
    {
        if (repeatableState == null)
        {
            return;
        }

        // The state needs its panel before it becomes current: its transition enables a tab and
        // sets the scroll position through GetPanel.
        SetInitialState();
        repeatableState.Init(Context);
        SetCurrentState(repeatableState, false);
    }
}
