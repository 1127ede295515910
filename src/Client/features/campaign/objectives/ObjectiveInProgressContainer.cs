/*
 * Shows completed objectives waiting to be collected and keeps the rows in step as the player
 * collects them. Init reads the objective cache and makes one row per usable entry. From Awake to
 * OnDestroy the component listens for objective events; a collect event starts a short routine
 * that ends in UpdateObjectiveComponent, which reads the cache again and reuses or removes the
 * collected row. The components list is the shared record of rows on screen, and its count decides
 * between reuse and removal.
 */
using System.Collections;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The Progress page's content: up to four objectives done and not collected, in the path's order. A collected row
/// takes the next one waiting, or goes when none waits; the page never grows past the rows it started with.
/// </summary>
public partial class ObjectiveInProgressContainer : Component
{
    public const int MaxRows = 4;
    public const float CollectDelaySeconds = 0.2f;

    private readonly List<ObjectiveComponent> components = [];
    /// <summary>
    /// Guards against an event already being dispatched when OnDestroy unsubscribes, since that
    /// dispatch can still reach the handler.
    /// </summary>
    private bool destroyed;

    public Blueprint<ObjectiveComponent>? objectiveComponent { get; set; }

    public RectTransform? objectivesTransform { get; set; }

    public List<PriorityObjective> unclaimedObjectives { get; private set; } = [];

    public ObjectiveCache? objectiveCache { get; private set; }

    public List<ObjectiveComponent> GetComponentsList() => components;

    protected override void Awake() => PlayerEvents.HandlePlayerEvents(events => events.ObjectiveEvent += OnObjectiveEvent);

    protected override void OnDestroy()
    {
        destroyed = true;
        PlayerEvents.HandlePlayerEvents(events => events.ObjectiveEvent -= OnObjectiveEvent);
    }

    public void Init(IPanelContext? context)
    {
        objectiveCache = SharedPlayerUtils.GetInstanceManager()?.ObjectiveCache;
        // A missing manager or cache gives an empty list, and so no rows.
        unclaimedObjectives = objectiveCache?.GetCompletedObjectives(MaxRows) ?? [];
        GenerateCompletedObjectiveList(context, unclaimedObjectives);
    }

    /// <summary>
    /// Appends to the existing rows without clearing them. Entries with no mold are skipped, so
    /// there can be fewer rows than objectives in the list.
    /// </summary>
    public void GenerateCompletedObjectiveList(IPanelContext? context, List<PriorityObjective> objectiveList)
    {
        if (objectiveComponent == null || objectivesTransform == null)
        {
            return;
        }

        foreach (PriorityObjective goal in objectiveList)
        {
            if (goal.GetObjectiveMold() == null)
            {
                continue;
            }

            ObjectiveComponent row = objectiveComponent.Instantiate(objectivesTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.SetContext(context);
            row.Init(goal.GetObjective(), goal.level);
            components.Add(row);
        }
    }

    /// <summary>The first waiting objective no row shows; none when fewer wait than there are rows.</summary>
    public Objective? GetNewObjective(List<PriorityObjective> priorityObjectives, out int level)
    {
        level = 0;
        // With four rows and three waiting, the collected row has to go, so nothing is offered.
        // Equal counts are still searched: four waiting beside four rows, one of them just
        // collected, leaves one objective unshown.
        if (priorityObjectives.Count < components.Count)
        {
            return null;
        }

        foreach (PriorityObjective goal in priorityObjectives)
        {
            Objective? candidate = goal.GetObjective();
            // Compares by reference, so the cache must hand back the same Objective instance a row
            // holds; an equal copy would count as new.
            if (candidate != null && !components.Exists(row => ReferenceEquals(row.objective, candidate)))
            {
                level = goal.level;
                return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// The replacement is chosen before any row changes, while the collected row still counts among
    /// the components. Rows are only noted in the loop and altered after it, because removing one
    /// during the enumeration would throw.
    /// </summary>
    public void UpdateObjectiveComponent(Objective collected)
    {
        unclaimedObjectives = objectiveCache?.GetCompletedObjectives(MaxRows) ?? [];
        Objective? replacement = GetNewObjective(unclaimedObjectives, out int replacementLevel);
        ObjectiveComponent? collectedRow = null;
        ObjectiveComponent? refreshRow = null;
        foreach (ObjectiveComponent row in components)
        {
            if (row.objective is not { } shown || shown.Subtype != collected.Subtype)
            {
                continue;
            }

            // Within the same subtype, an equal level marks the row that was collected; a
            // different level matters only if that row is already in the claimed state.
            if (shown.Level == collected.Level)
            {
                collectedRow = row;
            }
            else if (row.state == ObjectiveState.Claimed)
            {
                refreshRow = row;
            }
        }

        // Enough objectives wait to fill the rows, so the collected row is reused in place; if no
        // replacement was found, it stays as it is.
        if (unclaimedObjectives.Count >= components.Count)
        {
            if (replacement != null && collectedRow != null)
            {
                collectedRow.Init(replacement, replacementLevel);
            }
        }
        else if (collectedRow != null)
        {
            components.Remove(collectedRow);
            EngineUtils.SafeDestroy(collectedRow.SceneObject);
        }

        // Puts a claimed row of the same subtype but another level back to its complete look, then
        // redraws its quantity.
        if (refreshRow != null)
        {
            refreshRow.SetCompleteState();
            refreshRow.SetProgressQuantity();
        }
    }

    public void OnObjectiveEvent(object? sender, ObjectiveEventArgs e)
    {
        if (!destroyed && e.EventType == ObjectiveEventArgs.ObjectiveEventType.Collect && e.Objective != null)
        {
            StartRoutine(CollectObjectiveCadence(e.Objective));
        }
    }

    /// <summary>
    /// Waits first, so the cache is read after the delay and reflects whatever is waiting by then.
    /// </summary>
    private IEnumerator CollectObjectiveCadence(Objective eventObjective)
    {
        yield return new WaitForSeconds(CollectDelaySeconds);
        UpdateObjectiveComponent(eventObjective);
    }
}
