using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The Operations page's content: the current chapter's header and one row per objective its level asks for, the
/// rows that can be claimed on top and the collected ones last.
/// </summary>
public partial class ObjectiveChaptersContainer : ZorvikContentSubComponent
{
    public const string missionRewardsUpper = "mission_rewards_upper";
    public const string missionCompleteUpper = "mission_complete_upper";
    public const string ObjectiveRequirement = "objective";

    /// <summary>The chapter level whose requirements are listed and whose reward the final book window shows.</summary>
    public const int chapterRewardLevel = 1;

    private readonly List<ObjectiveComponent> components = [];
    private ObjectiveChapterHeaderComponent? chapterHeaderInstance;
    private bool destroyed;

    public Blueprint<ObjectiveChapterHeaderComponent>? chapterHeaderBlueprint { get; set; }

    public RectTransform? headerTransform { get; set; }

    public Blueprint<ObjectiveComponent>? objectiveComponent { get; set; }

    public RectTransform? objectivesTransform { get; set; }

    public ObjectiveChapterHeaderComponent? ChapterHeader => chapterHeaderInstance;

    /// <summary>The rows in the order they were made, not the order they are shown.</summary>
    public IReadOnlyList<ObjectiveComponent> Components => components;

    public Objective? CurrentObjective { get; private set; }

    protected override void OnEnable() => PlayerEvents.HandlePlayerEvents(events => events.ObjectiveEvent += OnObjectiveEvent);

    protected override void OnDisable() => PlayerEvents.HandlePlayerEvents(events => events.ObjectiveEvent -= OnObjectiveEvent);

    protected override void OnDestroy() => destroyed = true;

    /// <summary>Shows the chapter; again with the next chapter it rebuilds the rows and keeps the header.</summary>
    public void Init(IPanelContext? panelContext, ObjectiveMold? objectiveMold)
    {
        SetContext(panelContext);
        if (objectiveMold == null)
        {
            FrameworkLogger.Warning("Null objective mold");
            return;
        }

        CurrentObjective = (Objective?)objectiveMold;
        if (chapterHeaderInstance == null && chapterHeaderBlueprint != null && headerTransform != null)
        {
            chapterHeaderInstance = chapterHeaderBlueprint.Instantiate(headerTransform.SceneObject);
            chapterHeaderInstance.SceneObject.SetActive(true);
        }

        chapterHeaderInstance?.Init(panelContext, CurrentObjective, chapterRewardLevel);
        SpawnObjectives();
    }

    public void SpawnObjectives()
    {
        foreach (ObjectiveComponent old in components)
        {
            EngineUtils.SafeDestroy(old.SceneObject);
        }

        components.Clear();
        if (CurrentObjective?.GetLevelAt(chapterRewardLevel) is not { } level || level.GetRequirements() is not { } requirements)
        {
            return;
        }

        var sorted = new List<Data.Model.Costs.Requirement>(requirements);
        sorted.Sort(RequirementsSort);
        foreach (var requirement in sorted)
        {
            if (requirement.Subtype != ObjectiveRequirement)
            {
                FrameworkLogger.Warning("Non objective requirement. " + requirement.Subtype + " for " + requirement.TargetSubtype + " in objective: " + CurrentObjective.Subtype + ".");
                continue;
            }

            if (MoldManager.Get()?.GetMold<ObjectiveMold>(requirement.TargetSubtype) is not { } mold || objectiveComponent == null || objectivesTransform == null)
            {
                continue;
            }

            ObjectiveComponent row = objectiveComponent.Instantiate(objectivesTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.SetContext(context);
            row.Init(mold, requirement.Level);
            components.Add(row);
        }

        OrderComponentsByClaimable();
    }

    /// <summary>Collected after the others; of the rest, complete before incomplete.</summary>
    public static int RequirementsSort(Data.Model.Costs.Requirement x, Data.Model.Costs.Requirement y)
    {
        (bool xCollected, bool xComplete) = Resolve(x);
        (bool yCollected, bool yComplete) = Resolve(y);

        // Two collected sides are equal: answering "after" both ways is a comparer the list sort may reject.
        if (xCollected && yCollected)
        {
            return 0;
        }

        if (xCollected)
        {
            return 1;
        }

        if (yCollected)
        {
            return -1;
        }

        return yComplete.CompareTo(xComplete);
    }

    /// <summary>Each complete row moves to the top in turn, so the complete ones end up in reverse order of making.</summary>
    public void OrderComponentsByClaimable()
    {
        foreach (ObjectiveComponent row in components)
        {
            if (row.state == ObjectiveState.Complete)
            {
                row.Transform.SiblingIndex = 0;
            }
        }
    }

    public void MoveComponentToBottom(string? objectiveSubtype)
    {
        if (components.Count == 0)
        {
            FrameworkLogger.Warning("Chapter objectives list is null");
            return;
        }

        components.Find(row => row.objective?.Subtype == objectiveSubtype)?.Transform.SetAsLastSibling();
    }

    /// <summary>The first row, in the order of making, that can be claimed; none without one.</summary>
    public ObjectiveComponent? GetFirstClaimableObjective() => components.Find(row => row.state == ObjectiveState.Complete);

    public void OnObjectiveEvent(object? sender, ObjectiveEventArgs e)
    {
        if (destroyed || e.EventType != ObjectiveEventArgs.ObjectiveEventType.Collect)
        {
            return;
        }

        string? category = e.Objective?.Category?.Subtype;
        if (category == ObjectiveCategoryTypeConverter.Get(ObjectiveCategoryType.ChapterObjective) || category == ObjectiveCategoryTypeConverter.Get(ObjectiveCategoryType.Hidden))
        {
            MoveComponentToBottom(e.Objective?.Subtype);
        }
    }

    // A side without a document is neither collected nor complete.
    private static (bool Collected, bool Complete) Resolve(Data.Model.Costs.Requirement requirement)
    {
        if ((Objective?)MoldManager.Get()?.GetMold<ObjectiveMold>(requirement.TargetSubtype) is not { } target)
        {
            return (false, false);
        }

        bool collected = Player.GetCurrentPlayer()?.GetObjectives().Find(held => held.Subtype == target.Subtype && held.Level >= target.Level) is { Level: > 0 };
        bool complete = target.GetLevelAt(1) is { } first && first.IsComplete();
        return (collected, complete);
    }
}
