using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The objectives window's content: a row of tabs over one page per tab (operations, daily, progress). Each page is
/// made once and entered again each time its tab is chosen; Back closes the window.
/// </summary>
public partial class ObjectivesPanel : ZorvikMultiContentPanel
{
    public const int OperationsTab = 0;
    public const int DailyTab = 1;
    public const int ProgressTab = 2;

    /// <summary>The tab the panel was last opened on; none before the first opening.</summary>
    public ObjectivesTabType? shownTab { get; private set; }

    public FlexibleTabContainer? tabs { get; set; }

    public RectTransform? contentTransform { get; set; }

    public ObjectivesChaptersState? chaptersState { get; set; }

    public ObjectivesDailyState? dailyState { get; set; }

    public ObjectivesProgressState? progressState { get; set; }

    /// <summary>Opens the tab's page; the assignments have no page here and change nothing but the tab asked for.</summary>
    public virtual void Init(ObjectivesTabType tab)
    {
        shownTab = tab;
        switch (tab)
        {
            case ObjectivesTabType.Operations:
                Show(chaptersState, OperationsTab);
                break;
            case ObjectivesTabType.Daily:
                Show(dailyState, DailyTab);
                break;
            case ObjectivesTabType.Progress:
                Show(progressState, ProgressTab);
                break;
        }
    }

    public void OnOperationsClicked() => Init(ObjectivesTabType.Operations);

    public void OnDailyClicked() => Init(ObjectivesTabType.Daily);

    public void OnProgressClicked() => Init(ObjectivesTabType.Progress);

    public override bool HasBack() => false;

    public override bool Back() => false;

    public override IContentLoader? GetContentLoader() => new PanelStateContentLoader(currentState);

    /// <summary>Binds each page to this panel; it shows none.</summary>
    protected override void SetInitialState()
    {
        chaptersState?.SetContentPanel(this);
        dailyState?.SetContentPanel(this);
        progressState?.SetContentPanel(this);
    }

    private void Show<T>(ObjectivesPageState<T>? page, int tabIndex)
        where T : Zorvikar.Engine.Component
    {
        if (page == null)
        {
            return;
        }

        page.Init(Context, contentTransform);
        tabs?.SetEnabledTab(tabIndex);
        SetCurrentState(page, false);
    }
}
