/*
 * Fills the missions list for one tab at a time and keeps it in step with the player's data. Tab
 * clicks and tab changes go through ShowTab, which records the tab and then calls Refill; Refill
 * clears the list and UpdateUI populates it by currentTab. OnTransition does the same for
 * initialTab and then subscribes to player and midnight events, whose handlers refill the list or
 * switch tab. Leaving the page or destroying it unsubscribes. The node, trial and mission lists
 * are filled together and emptied together in Clear, so a new kind of row must be recorded there
 * too.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>
/// The missions window's one page: the daily tab lists the daily trials, one row per chain as the objectives window
/// groups them; the solo and alliance tabs list that kind's missions, shortest first. Every node placed in the list
/// is kept in <see cref="ScrollElementsList"/>; the list is rebuilt when missions, units or the alliance change and at midnight on the daily tab (trial rows follow
/// their trials themselves).
/// </summary>
public sealed class MissionPanelRepeatableState : MissionPanelState
{
    public const string panelHeader = "mission_panel_header";
    public const string NoAllianceKey = MissionNoAllianceComponent.TextKey;

    /// <summary>
    /// The nodes this state must destroy on a clear. The no-alliance notice is not among them; it
    /// is held in noAllianceContianer.
    /// </summary>
    private readonly List<SceneObject> scrollElementsList = [];
    private readonly List<Trial> trialsList = [];
    private readonly List<Mission> missionList = [];
    /// <summary>
    /// The event sources actually subscribed to are remembered, so that the handlers are removed
    /// from those same objects later.
    /// </summary>
    private CorePlayerEvents? subscribedEvents;
    private TimerManager? subscribedTimers;

    public MissionPanelRepeatableState()
        : base(State.Trials)
    {
    }

    public Blueprint<MissionComponent>? missionComponentBlueprint { get; set; } = MissionParts.TimedRow;

    public Blueprint<MissionVideoComponent>? missionVideoComponentBlueprint { get; set; } = MissionParts.VideoRow;

    public Blueprint<TrialComponent>? dailyTrialComponentBlueprint { get; set; } = ObjectiveRows.TrialRowBlueprint;

    public RectTransform? listTransform { get; set; }

    public SceneObject? noAllianceContianer { get; private set; }

    public TrialTabType currentTab { get; private set; }

    /// <summary>
    /// Where the next transition starts. Clicking a tab changes currentTab only.
    /// </summary>
    public TrialTabType initialTab { get; private set; } = TrialTabType.Solo;

    /// <summary>Every row and container placed in the list, in the order placed.</summary>
    public IReadOnlyList<SceneObject> ScrollElementsList
    {
        get
        {
            // A row can destroy itself, as a dismissed video mission does, so dead nodes are
            // dropped on each read. MissionList is not pruned this way and keeps such a mission
            // until the next refill.
            scrollElementsList.RemoveAll(node => !EngineObject.IsAlive(node));
            return scrollElementsList;
        }
    }

    public IReadOnlyList<Trial> TrialsList => trialsList;

    public IReadOnlyList<Mission> MissionList => missionList;

    /// <summary>The mission rows still shown, in the list's order.</summary>
    public IReadOnlyList<MissionComponentBase> Rows => [.. ScrollElementsList.Select(node => node.GetComponent<MissionComponentBase>()).OfType<MissionComponentBase>()];

    /// <summary>The trial rows still shown, in the list's order.</summary>
    public IReadOnlyList<TrialComponent> TrialRows => [.. ScrollElementsList.Select(node => node.GetComponent<TrialComponent>()).OfType<TrialComponent>()];

    public void SetInitialTab(TrialTabType tab) => initialTab = tab;

    /// <summary>
    /// Records and enables the tab without touching the rows; ShowTab is the call that also
    /// refills.
    /// </summary>
    public void SetCurrentTab(TrialTabType tab)
    {
        currentTab = tab;
        GetPanel()?.tabs?.SetEnabledTab((int)tab);
    }

    public void OnDailyClick() => SetDaily();

    public void OnSoloClick() => SetSolo();

    public void OnAllianceClick() => SetAlliance();

    public void SetDaily() => ShowTab(TrialTabType.Daily);

    public void SetSolo() => ShowTab(TrialTabType.Solo);

    public void SetAlliance() => ShowTab(TrialTabType.Alliance);

    /// <summary>
    /// The daily tab has no category of its own and answers Solo.
    /// </summary>
    public MissionCategoryType GetMissionCategoryType() => currentTab == TrialTabType.Alliance ? MissionCategoryType.Alliance : MissionCategoryType.Solo;

    public void Clear()
    {
        foreach (SceneObject node in scrollElementsList)
        {
            EngineUtils.SafeDestroy(node);
        }

        scrollElementsList.Clear();
        trialsList.Clear();
        missionList.Clear();
        // The notice is outside scrollElementsList, so it needs its own destroy.
        EngineUtils.SafeDestroy(noAllianceContianer);
        noAllianceContianer = null;
    }

    public void UpdateUI()
    {
        if (currentTab == TrialTabType.Daily)
        {
            PopulateDailyTrials();
        }
        else
        {
            PopulateMissionTrials();
        }
    }

    /// <summary>Told when a mission row's mission completes: every unstarted mission row may start again.</summary>
    public void QuestStartButtonActivationToggle(bool activating, MissionCategoryType missionType)
    {
        // Video rows are not MissionComponents, so the cast gives null and they are passed over.
        foreach (MissionComponentBase row in Rows)
        {
            (row as MissionComponent)?.ActivationToggle(activating);
        }
    }

    /// <summary>
    /// Matches the trial each row currently shows; another trial further along the same chain is
    /// not found.
    /// </summary>
    public TrialComponent? GetTrialComponentBySubtype(string subtype) => TrialRows.FirstOrDefault(row => row.currentTrial?.Subtype == subtype);

    public TrialComponent? GetFirstCompleteUnclaimedTrialComponent() =>
        TrialRows.FirstOrDefault(row => row.currentTrial is { } trial && trial.IsComplete() && !trial.Claimed);

    /// <summary>
    /// Compares by reference, so a different Mission object with equal data gives null, as does a
    /// mission shown in a video row.
    /// </summary>
    public MissionComponent? GetMissionComponent(Mission mission) => Rows.OfType<MissionComponent>().FirstOrDefault(row => ReferenceEquals(row.Mission, mission));

    public static int SortMissionsByDuration(Mission first, Mission second) => first.Duration.CompareTo(second.Duration);

    /// <summary>Checks that the list starts with a trial row, logging what is wrong; it changes nothing.</summary>
    public void UpdateClaimedTrials()
    {
        IReadOnlyList<SceneObject> elements = ScrollElementsList;
        if (elements.Count == 0)
        {
            LogUtils.LogError("Nothing in scrollElementsList");
        }
        else if (elements[0] is not { } first)
        {
            LogUtils.LogError("No scrollElement at first index");
        }
        else if (first.GetComponent<TrialComponent>() == null)
        {
            LogUtils.LogError("No DailyTrialComponent on scrollElement");
        }
    }

    public override void OnPanelRefresh() => Refill();

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        // Only values below 3 are tabs; 3, for example, becomes Daily, while initialTab itself
        // keeps the value.
        SetCurrentTab((int)initialTab < 3 ? initialTab : TrialTabType.Daily);
        Refill();
        // The scroll position is set only on a transition. Tab clicks and event refills leave it
        // alone.
        if (GetPanel()?.scrollContentRect is { } scroll)
        {
            scroll.VerticalNormalizedPosition = 1f;
        }

        Subscribe();
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        Unsubscribe();
        // An animated exit leaves the rows in place; the Refill of the next transition removes
        // them.
        if (!animate)
        {
            Clear();
        }
    }

    protected override void SetHeader(bool animate)
    {
        // A missing or empty text leaves the window's header as it was.
        if (LanguageContext.GetScriptText(panelHeader, "MISSIONS") is { Length: > 0 } header)
        {
            zorvikWindow?.SetHeaderText(header.ToUpperInvariant(), animate);
        }
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private void ShowTab(TrialTabType tab)
    {
        // The tab comes first, because Refill chooses what to list from currentTab.
        SetCurrentTab(tab);
        Refill();
    }

    private void Refill()
    {
        Clear();
        UpdateUI();
    }

    private void PopulateDailyTrials()
    {
        if (Player.GetCurrentPlayer() is not { } player || dailyTrialComponentBlueprint == null || listTransform == null)
        {
            return;
        }

        foreach (List<Trial> chain in ObjectiveDailyTrialContainer.GroupChains(player.GetDailyTrials()))
        {
            TrialComponent row = dailyTrialComponentBlueprint.Instantiate(listTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.SetContext(context);
            // The row starts at the first unclaimed trial. In a chain of three with two claimed
            // that is index 2; with all three claimed FindIndex gives -1 and the chain's length,
            // 3, is passed instead.
            row.Init(chain, chain.FindIndex(trial => !trial.Claimed) is var index and >= 0 ? index : chain.Count);
            trialsList.AddRange(chain);
            scrollElementsList.Add(row.SceneObject);
        }
    }

    private void PopulateMissionTrials()
    {
        if (Player.GetCurrentPlayer() is not { } player || listTransform == null)
        {
            return;
        }

        bool alliance = currentTab == TrialTabType.Alliance;
        // The notice replaces the whole list, so no mission rows are made and missionList stays
        // empty.
        if (alliance && !player.HasAlliance())
        {
            MissionNoAllianceComponent notice = MissionNoAllianceComponent.Blueprint.Instantiate(listTransform.SceneObject);
            notice.SceneObject.SetActive(true);
            noAllianceContianer = notice.SceneObject;
            return;
        }

        // OrderBy is stable: durations 30, 10, 20 come out as 10, 20, 30, and missions of equal
        // duration keep the player's order.
        Comparer<Mission> byDuration = Comparer<Mission>.Create(SortMissionsByDuration);
        foreach (Mission mission in player.GetMissions().Where(mission => IsAllianceMission(mission) == alliance).OrderBy(mission => mission, byDuration))
        {
            MissionComponentBase? row = mission.IsVideoMission()
                ? missionVideoComponentBlueprint?.Instantiate(listTransform.SceneObject)
                : missionComponentBlueprint?.Instantiate(listTransform.SceneObject);
            // Without a blueprint for its kind the mission is skipped entirely, so missionList
            // gains an entry only together with a row.
            if (row == null)
            {
                continue;
            }

            row.SceneObject.SetActive(true);
            row.Init(context, mission, this);
            missionList.Add(mission);
            scrollElementsList.Add(row.SceneObject);
        }
    }

    /// <summary>
    /// Every mission that does not resolve to the alliance category is listed on the solo tab.
    /// </summary>
    private static bool IsAllianceMission(Mission mission) => MissionCategoryTypeConverter.Find(mission.Category?.Subtype) == MissionCategoryType.Alliance;

    private void Subscribe()
    {
        // Dropping the old handlers first keeps a second transition from attaching them twice,
        // which would refill the list twice per event.
        Unsubscribe();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.AllianceEvent += OnAllianceEvent;
            events.MissionEvent += OnMissionEvent;
            events.UnitEvent += OnUnitEvent;
        });
        if (TimerManager.Instance() is { } timers)
        {
            subscribedTimers = timers;
            timers.MidnightEvent += OnMidnight;
        }
    }

    /// <summary>
    /// Can be called repeatedly: each source is set to null once its handlers are removed, and a
    /// null source is skipped.
    /// </summary>
    private void Unsubscribe()
    {
        if (subscribedEvents is { } events)
        {
            events.AllianceEvent -= OnAllianceEvent;
            events.MissionEvent -= OnMissionEvent;
            events.UnitEvent -= OnUnitEvent;
            subscribedEvents = null;
        }

        if (subscribedTimers is { } timers)
        {
            timers.MidnightEvent -= OnMidnight;
            subscribedTimers = null;
        }
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        // Leaving or being kicked brings up the alliance tab from whichever tab is open; other
        // alliance events change nothing here.
        if (!IsDestroyed && args.EventType is AllianceEventType.Leave or AllianceEventType.Kicked)
        {
            ShowTab(TrialTabType.Alliance);
        }
    }

    private void OnMissionEvent(object? sender, MissionEventArgs args)
    {
        // The daily tab lists trials, not missions, so a mission refresh does not rebuild it.
        if (!IsDestroyed && args.eventType == MissionEventArgs.MissionEventType.Refresh && currentTab != TrialTabType.Daily)
        {
            Refill();
        }
    }

    private void OnUnitEvent(object? sender, UnitEventArgs args)
    {
        if (!IsDestroyed)
        {
            Refill();
        }
    }

    private void OnMidnight(object? sender, EventArgs args)
    {
        // Only the daily trials are rebuilt at midnight; the mission tabs keep their rows.
        if (!IsDestroyed && currentTab == TrialTabType.Daily)
        {
            Refill();
        }
    }
}
