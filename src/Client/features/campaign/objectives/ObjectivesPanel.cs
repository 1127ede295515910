using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The objectives window's content: a row of tabs over one page per tab (operations, daily, progress, assignments),
/// each tab with a badge counting what can be collected there. Each page is made once and entered again each time its
/// tab is chosen; Back closes the window.
/// </summary>
public partial class ObjectivesPanel : ZorvikMultiContentPanel, IObjectivesContent
{
    public const int OperationsTab = 0;
    public const int DailyTab = 1;
    public const int ProgressTab = 2;
    public const int AssignmentsTab = 3;
    public const string DailyBadgeMissing = "Daily Notifications are null";

    private PlayerEvents? subscribedEvents;

    /// <summary>The tab the panel was last opened on; none before the first opening.</summary>
    public ObjectivesTabType? shownTab { get; private set; }

    public FlexibleTabContainer? tabs { get; set; }

    public RectTransform? contentTransform { get; set; }

    public ObjectivesChaptersState? chaptersState { get; set; }

    public ObjectivesDailyState? dailyState { get; set; }

    public ObjectivesProgressState? progressState { get; set; }

    public ObjectivesAssignmentsState? assignmentsState { get; set; }

    /// <summary>Whether the page last shown was entered with its animation (the operations page is).</summary>
    public bool shownAnimated { get; private set; }

    public HUDNotification? missionNotifications { get; set; }

    public HUDNotification? dailyNotifications { get; set; }

    public HUDNotification? progressNotifications { get; set; }

    public HUDNotification? assignmentsNotifications { get; set; }

    /// <summary>Opens the tab's page; a value that names no tab leaves the window as it was.</summary>
    public virtual void Init(ObjectivesTabType tab)
    {
        switch (tab)
        {
            case ObjectivesTabType.Operations:
                Show(chaptersState, OperationsTab, true);
                break;
            case ObjectivesTabType.Daily:
                Show(dailyState, DailyTab, false);
                break;
            case ObjectivesTabType.Progress:
                Show(progressState, ProgressTab, false);
                break;
            case ObjectivesTabType.Assignments:
                Show(assignmentsState, AssignmentsTab, false);
                break;
            default:
                return;
        }

        shownTab = tab;
    }

    public void OnOperationsClicked() => Init(ObjectivesTabType.Operations);

    public void OnDailyClicked() => Init(ObjectivesTabType.Daily);

    public void OnProgressClicked() => Init(ObjectivesTabType.Progress);

    public void OnAssignmentsClicked() => Init(ObjectivesTabType.Assignments);

    /// <summary>The operations badge's count: the current chapter's objectives done and not yet collected.</summary>
    public static int GetMissionCount() => ObjectiveUtils.GetCompletedChapterMissionCount();

    /// <summary>Sets the four badges, in tab order.</summary>
    public void SetNotificationCounters()
    {
        SetBadge(missionNotifications, GetMissionCount());
        SetDailyNotifications();
        SetBadge(progressNotifications, SharedPlayerUtils.GetInstanceManager()?.ObjectiveCache?.GetCompletedObjectiveCount() ?? 0);
        SetBadge(assignmentsNotifications, Player.GetCurrentPlayer()?.GetMissions().Count(mission => mission.IsCompleted()) ?? 0);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            Unsubscribe();
            subscribedEvents = events;
            events.ObjectiveEvent += OnObjectiveEvent;
            events.TrialEvent += OnTrialEvent;
        });
        SetNotificationCounters();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unsubscribe();
    }

    private void OnObjectiveEvent(object? sender, ObjectiveEventArgs args)
    {
        if (args.EventType == ObjectiveEventArgs.ObjectiveEventType.Collect)
        {
            SetNotificationCounters();
        }
    }

    private void OnTrialEvent(object? sender, TrialEventArgs args)
    {
        if (args.trial.Claimed)
        {
            SetDailyNotifications();
        }
    }

    private void SetDailyNotifications()
    {
        if (dailyNotifications == null)
        {
            FrameworkLogger.Error(DailyBadgeMissing);
            return;
        }

        SetBadge(dailyNotifications, TrialUtils.GetClaimTrialCount());
    }

    // A badge shows from 1, "9+" above 9.
    private static void SetBadge(HUDNotification? badge, int count)
    {
        if (badge == null)
        {
            return;
        }

        badge.SceneObject.SetActive(count >= 1);
        if (count >= 1)
        {
            badge.SetValue(count, true);
        }
    }

    private void Unsubscribe()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.ObjectiveEvent -= OnObjectiveEvent;
            subscribedEvents.TrialEvent -= OnTrialEvent;
            subscribedEvents = null;
        }
    }

    public override bool HasBack() => false;

    public override bool Back() => false;

    public override IContentLoader? GetContentLoader() => new PanelStateContentLoader(currentState);

    /// <summary>Binds each page to this panel; it shows none.</summary>
    protected override void SetInitialState()
    {
        chaptersState?.SetContentPanel(this);
        dailyState?.SetContentPanel(this);
        progressState?.SetContentPanel(this);
        assignmentsState?.SetContentPanel(this);
    }

    private void Show(PanelState? page, int tabIndex, bool animate)
    {
        if (page is not IObjectivesPage objectives)
        {
            return;
        }

        objectives.Init(Context, contentTransform);

        tabs?.SetEnabledTab(tabIndex);
        shownAnimated = animate;
        SetCurrentState(page, animate);
    }
}
