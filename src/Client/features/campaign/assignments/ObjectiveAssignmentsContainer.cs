/*
 * Keeps the assignments page in step with the player's mission list. Init sets the column locks
 * and calls RefreshContent, which destroys the old rows and makes new ones under the column of
 * each mission's category. Two other things trigger that rebuild: a Refresh mission event, and the
 * page's own countdown reaching zero. Awake writes the headers, subscribes to events, connects the
 * refresh buttons and starts the countdown, and OnDestroy takes the last three down again. The
 * columns have to be set before Awake and Init, since both skip a category that has none.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Assignments;

/// <summary>
/// The assignments page: the player's timed missions in three columns by category (assignments, hunts, training),
/// each with its refresh button and the countdown to the next refresh of the whole list. A column the VIP level
/// generates no missions for is locked.
/// </summary>
public partial class ObjectiveAssignmentsContainer : ZorvikContentSubComponent
{
    public const string UpdateRefreshTimerCall = nameof(UpdateRefreshTimer);

    /// <summary>
    /// The categories that get a header, a refresh listener and an empty notice; a column outside
    /// this list gets none of these.
    /// </summary>
    private static readonly MissionCategoryType[] Categories = [MissionCategoryType.Solo, MissionCategoryType.Alliance, MissionCategoryType.Training];

    private readonly Dictionary<MissionCategoryType, AssignmentColumn> columns = [];
    /// <summary>
    /// Remembered so that OnDestroy can unsubscribe from the same events object; null until it has
    /// been handed over.
    /// </summary>
    private PlayerEvents? subscribed;

    public Blueprint<AssignmentsComponent>? assignmentsComponentBlueprint { get; set; }

    /// <summary>
    /// Seconds left until the next refresh, not a point in time. UpdateRefreshTimer counts it down,
    /// and it may be zero or negative while a new schedule is awaited.
    /// </summary>
    public long nextRefreshTime { get; private set; }

    /// <summary>The rows of the last <see cref="RefreshContent"/>, in the order they were made.</summary>
    public List<AssignmentsComponent> assignmentComponents { get; } = [];

    /// <summary>The missions each column shows.</summary>
    public Dictionary<MissionCategoryType, List<Mission>> missionDictionary { get; } = new()
    {
        [MissionCategoryType.Solo] = [],
        [MissionCategoryType.Alliance] = [],
        [MissionCategoryType.Training] = [],
    };

    /// <summary>The parts of one category's column.</summary>
    public IReadOnlyDictionary<MissionCategoryType, AssignmentColumn> Columns => columns;

    /// <summary>
    /// Stores the column under its category and replaces an earlier one. Awake fills headers and
    /// adds listeners just for the columns present when it runs, so a column set later gets
    /// neither.
    /// </summary>
    public void SetColumn(MissionCategoryType category, AssignmentColumn column) => columns[category] = column;

    public void Init(IPanelContext? panelContext)
    {
        SetContext(panelContext);
        // The locks follow the mission quantities of the current VIP level: 0 locks a column and 1
        // or more opens it. A category missing from that list, or a missing player or level,
        // leaves the lock as it was.
        IReadOnlyList<MissionCategory> generated = Player.GetCurrentPlayer()?.GetCurrentVipLevel()?.GetMissionGenerate() ?? [];
        foreach (MissionCategory category in generated)
        {
            if (MissionCategoryTypeConverter.Find(category.Subtype) is { } type && columns.TryGetValue(type, out AssignmentColumn? column))
            {
                column.SetLocked(category.Quantity < 1);
            }
        }

        // This comes after the locks because the empty notices depend on them.
        RefreshContent();
    }

    public void RefreshContent()
    {
        // Rows are rebuilt from scratch and never reused, so the old nodes must be destroyed
        // before the list that holds them is cleared.
        foreach (AssignmentsComponent row in assignmentComponents)
        {
            EngineUtils.SafeDestroy(row.SceneObject);
        }

        assignmentComponents.Clear();
        // The lists are emptied but their keys stay, because the loop below adds to them by
        // category without checking.
        foreach (List<Mission> shown in missionDictionary.Values)
        {
            shown.Clear();
        }

        foreach (Mission mission in Player.GetCurrentPlayer()?.GetMissions() ?? [])
        {
            // A mission whose category is missing or not recognised lands in the training column
            // instead of being dropped.
            MissionCategoryType category = MissionCategoryTypeConverter.Find(mission.Category?.Subtype) ?? MissionCategoryType.Training;
            MissionRarityType difficulty = RarityOf(mission);
            var assignment = new Assignment(mission, ObjectivesUtils.GetDiffucultyTranslation(difficulty), GetDiffucultySprite(difficulty));
            // Without a row blueprint or a column to hold it, the mission is skipped and appears
            // in neither missionDictionary nor assignmentComponents.
            if (assignmentsComponentBlueprint == null || GetMissionContainer(category) is not { } parent)
            {
                continue;
            }

            AssignmentsComponent row = assignmentsComponentBlueprint.Instantiate(parent.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(context, assignment);
            missionDictionary[category].Add(mission);
            assignmentComponents.Add(row);
        }

        foreach (MissionCategoryType category in Categories)
        {
            if (columns.TryGetValue(category, out AssignmentColumn? column))
            {
                // The notice needs both an open column and no missions, so a locked column does
                // not also claim to be empty.
                column.emptyObject?.SetActive(!column.locked && missionDictionary[category].Count == 0);
            }
        }
    }

    /// <summary>Seconds until the mission controller's next refresh of the list.</summary>
    public static long GetNextRefreshTime() =>
        (SharedPlayerUtils.GetPlayerController()?.MissionController.GetNextMissionRefresh() ?? 0) - TimerManager.GetServerTimeSeconds();

    /// <summary>Once a second: the countdown drops; at zero it is read again and the page rebuilt, every second until the schedule has moved on.</summary>
    public void UpdateRefreshTimer()
    {
        // Between two readings the countdown runs on its own ticks and does not consult the server
        // clock; it is only corrected when it reaches zero.
        nextRefreshTime--;
        if (nextRefreshTime <= 0)
        {
            nextRefreshTime = GetNextRefreshTime();
            RefreshContent();
        }

        // The field can be below zero when the scheduled time has passed, so the text is clamped:
        // -5 shows as a duration of 0.
        string text = TimeUtils.GetTimeDurationText(Math.Max(0, nextRefreshTime));
        foreach (AssignmentColumn column in columns.Values)
        {
            column.refreshTimeText?.Text = text;
        }
    }

    public RectTransform? GetMissionContainer(MissionCategoryType category) => columns.TryGetValue(category, out AssignmentColumn? column) ? column.rowsParent : null;

    /// <summary>The difficulty's colour chip; a value outside the rarities looks easy.</summary>
    public static Color GetDiffucultySprite(MissionRarityType difficulty) => difficulty switch
    {
        MissionRarityType.Tough => DifficultyColours[1],
        MissionRarityType.Arduous => DifficultyColours[2],
        MissionRarityType.Treacherous => DifficultyColours[3],
        MissionRarityType.Punishing => DifficultyColours[4],
        MissionRarityType.Brutal => DifficultyColours[5],
        MissionRarityType.Savage => DifficultyColours[6],
        _ => DifficultyColours[0],
    };

    public void OpenRefreshPanel(MissionCategoryType category)
    {
        if (WindowFactory.Instance?.GetAssignmentRefreshPanel() is not { } result || result.contentPanel is not AssignmentRefreshPanel panel)
        {
            return;
        }

        // The context and category go in before the window is shown, so the panel opens with its
        // item already looked up.
        panel.Init(context, category);
        ActivityManager.Show(result.window, PanelType.Popup, true);
    }

    public void OnClickRefreshAssignments() => OpenRefreshPanel(MissionCategoryType.Solo);

    public void OnClickRefreshHunts() => OpenRefreshPanel(MissionCategoryType.Alliance);

    public void OnClickRefreshTraining() => OpenRefreshPanel(MissionCategoryType.Training);

    protected override void Awake()
    {
        base.Awake();
        foreach (MissionCategoryType category in Categories)
        {
            if (columns.TryGetValue(category, out AssignmentColumn? column))
            {
                column.headerText?.Text = ObjectivesUtils.GetCategoryTranslation(category, true);
            }
        }

        // The events object arrives through a callback, so the reference is stored there, together
        // with the subscription it belongs to.
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribed = events;
            events.MissionEvent += OnMissionEvent;
        });
        Button(MissionCategoryType.Solo)?.OnClick.AddListener(OnClickRefreshAssignments);
        Button(MissionCategoryType.Alliance)?.OnClick.AddListener(OnClickRefreshHunts);
        Button(MissionCategoryType.Training)?.OnClick.AddListener(OnClickRefreshTraining);
        // With 90 seconds left the field starts at 91 and the immediate first tick brings it to
        // 90. Without a player controller the result is 0 minus the server time, far below zero,
        // so that tick reads the schedule again.
        nextRefreshTime = GetNextRefreshTime();
        // The first tick drops the countdown by one, so it starts a second ahead and shows the time left at once.
        nextRefreshTime++;
        InvokeRepeating(UpdateRefreshTimerCall, UpdateRefreshTimer, 0f, 1f);
    }

    protected override void OnDestroy()
    {
        subscribed?.MissionEvent -= OnMissionEvent;
        subscribed = null;
        foreach (MissionCategoryType category in Categories)
        {
            // This clears every listener on the button, including any that were added outside
            // Awake.
            Button(category)?.OnClick.RemoveAllListeners();
        }

        CancelInvoke(UpdateRefreshTimerCall);
        base.OnDestroy();
    }

    // A rarity the client does not map reads easy rather than losing the row.
    private static MissionRarityType RarityOf(Mission mission)
    {
        try
        {
            return MissionRarityTypeConverter.Get(mission.Rarity?.Subtype);
        }
        catch (ArgumentException)
        {
            // GetDiffucultySprite has no case for Trivial, so such a row gets the first colour
            // through its default.
            return MissionRarityType.Trivial;
        }
    }

    /// <summary>
    /// Returns null for a category without a column or refresh button, which lets Awake and
    /// OnDestroy skip it.
    /// </summary>
    private Zorvikar.Engine.Ui.Widgets.Button? Button(MissionCategoryType category) =>
        columns.TryGetValue(category, out AssignmentColumn? column) ? column.refreshButton?.GetButton() : null;

    private void OnMissionEvent(object? sender, MissionEventArgs args)
    {
        // Start, Complete and Collect are handled by the row that owns the mission, so a full
        // rebuild is kept for a changed list.
        if (args.eventType == MissionEventArgs.MissionEventType.Refresh)
        {
            RefreshContent();
        }
    }
}
