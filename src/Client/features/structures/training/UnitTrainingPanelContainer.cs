/*
 * Decides what a player can do with one unit at a structure, based on the state of the structure's
 * production queue. Init clears the column, spawns the selector and then takes the first foot that
 * applies: running training, collection, costs, or missing requirements. Spawn records each object
 * in components, which Clear uses to destroy them before the next build. Certain production events
 * call Init again with the stored unit and structure, so the foot is always worked out afresh from
 * the queue and never switched in place.
 */
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The training column of one unit: the quantity selector always, and under it exactly one of the running training,
/// the trained troops to collect, the costs with the train buttons, or the unit's unmet requirements. Any production
/// event builds it again, so the foot follows an order from costs to training to collection and back.
/// </summary>
public sealed partial class UnitTrainingPanelContainer : ZorvikContentSubComponent
{
    /// <summary>
    /// Holds the selector, the foot and the single requirement rows, so that one call in Clear
    /// destroys them all.
    /// </summary>
    private readonly List<SceneObject> components = [];
    private UnitTrainingComponent? unitTrainingComponent;
    private UpgradeInProgressContainer? trainingInProgressComponent;
    private RequirementContainer? requirementsContainer;
    private UnitCostContainer? costContainer;
    private UnitCollectContainer? unitCollectContainer;
    private UnitProductionListener? productionEvents;
    private Unit? unit;
    private Structure? structure;

    public Transform? topComponentsTransform { get; set; }

    public Transform? bottomComponentsTransform { get; set; }

    public Blueprint<UnitTrainingComponent>? unitTrainingComponentBlueprint { get; set; } = UnitTrainingComponent.Blueprint;

    public Blueprint<UpgradeInProgressContainer>? trainingInProgressComponentBlueprint { get; set; } = UpgradeInProgressContainer.Blueprint;

    public Blueprint<RequirementContainer>? requirementsContainerBlueprint { get; set; } = StructureUpgradeWindow.RequirementsBlueprint;

    public Blueprint<MissingRequirementComponent>? requirementBlueprint { get; set; } = MissingRequirementComponent.Blueprint;

    public Blueprint<UnitCostContainer>? costContainerBlueprint { get; set; } = UnitCostContainer.Blueprint;

    public Blueprint<UnitCollectContainer>? unitCollectContainerBlueprint { get; set; } = UnitCollectContainer.Blueprint;

    public UnitTrainingComponent? UnitTrainingComponent => IsAlive(unitTrainingComponent) ? unitTrainingComponent : null;

    public UpgradeInProgressContainer? TrainingInProgressComponent => IsAlive(trainingInProgressComponent) ? trainingInProgressComponent : null;

    public RequirementContainer? RequirementsContainer => IsAlive(requirementsContainer) ? requirementsContainer : null;

    public UnitCostContainer? CostContainer => IsAlive(costContainer) ? costContainer : null;

    public UnitCollectContainer? UnitCollectContainer => IsAlive(unitCollectContainer) ? unitCollectContainer : null;

    public Unit? Unit => unit;

    public void Init(IPanelContext? panelContext, Unit selectedUnit, Structure shown)
    {
        SetContext(panelContext);
        unit = selectedUnit;
        // Stored before Queue() is called below, since that method reads the field and not the
        // parameter.
        structure = shown;
        Clear();
        if (unitTrainingComponentBlueprint != null && topComponentsTransform != null)
        {
            unitTrainingComponent = Spawn(unitTrainingComponentBlueprint, topComponentsTransform);
            // The selector is given this column so that it can report quantities through
            // UpdateFromInput. The foot does not exist yet, so a quantity reported during this
            // call reaches no cost container.
            unitTrainingComponent.Init(shown, selectedUnit, this);
        }

        if (bottomComponentsTransform == null)
        {
            return;
        }

        ProductionQueue? queue = Queue();
        // The queue belongs to the structure, not to the unit, so training of one unit shows its
        // progress on the page of every unit that uses the queue. Example: while the timer runs,
        // progress is shown; once it is completed and units wait, the collection; once they are
        // collected, the costs or the requirements.
        if (IsProductionQueueBusy(shown) && trainingInProgressComponentBlueprint != null)
        {
            trainingInProgressComponent = Spawn(trainingInProgressComponentBlueprint, bottomComponentsTransform);
            trainingInProgressComponent.Init(queue);
        }
        else if (queue is { Collection: true } && queue.ContainsCollectionUnits() && unitCollectContainerBlueprint != null)
        {
            // Reached when no progress is shown, the queue is in collection mode and it really
            // holds units; an empty collection falls through to the next cases.
            unitCollectContainer = Spawn(unitCollectContainerBlueprint, bottomComponentsTransform);
            unitCollectContainer.Init(Context, shown);
        }
        else if (SharedUnitUtils.ValidateRequirements(Player.GetCurrentPlayer(), shown.City, selectedUnit.GetRequirements()))
        {
            // A missing blueprint leaves the foot empty here, because the requirements are already
            // met and there is nothing to list.
            if (costContainerBlueprint != null)
            {
                costContainer = Spawn(costContainerBlueprint, bottomComponentsTransform);
                costContainer.SetUnit(Context, shown, selectedUnit);
            }
        }
        else
        {
            SpawnRequirements(selectedUnit);
        }
    }

    /// <summary>The order being chosen is priced again for that many.</summary>
    public void UpdateFromInput(long unitQuantity) => CostContainer?.UpdateUnitCosts(unitQuantity);

    /// <summary>
    /// Tests only for waiting units, whereas Init also asks for the queue's Collection flag before
    /// it offers them.
    /// </summary>
    public bool HasUnitToCollect() => Queue() is { } queue && queue.ContainsCollectionUnits();

    public bool IsProductionQueueBusy(Structure shown)
    {
        // A structure without a city is looked up in the player's current home, as in Queue(). A
        // missing queue is logged and counts as not busy.
        if ((shown.City ?? Player.GetCurrentHome())?.GetProductionQueue(shown.ProductionQueue) is not { } queue)
        {
            LogUtils.LogWarning("Unable to find production queue");
            return false;
        }

        // A queue without a timer is idle, and a completed timer no longer counts as busy, which
        // lets Init go on to the collection.
        return queue.GetTimer() is { } timer && !timer.IsCompleted();
    }

    private ProductionQueue? Queue() => structure == null ? null : (structure.City ?? Player.GetCurrentHome())?.GetProductionQueue(structure.ProductionQueue);

    private void SpawnRequirements(Unit shown)
    {
        // The requirements are read from the unit's mold, found by subtype; without a mold there
        // is nothing to list, and the foot stays empty.
        if (MoldManager.Get()?.GetMold<UnitMold>(shown.Subtype) is not { } mold)
        {
            LogUtils.LogWarning("Unable to create mold from " + shown.Subtype + ".");
            return;
        }

        if (mold.requirements is not { Length: > 0 } requirements || requirementsContainerBlueprint == null || requirementBlueprint == null)
        {
            return;
        }

        // The bottom holder is known to exist, since Init returns early without it.
        requirementsContainer = Spawn(requirementsContainerBlueprint, bottomComponentsTransform!);
        if (requirementsContainer.requirementsTransform is not { } rows)
        {
            return;
        }

        foreach (RequirementMold? requirement in requirements)
        {
            // Empty entries and requirements the player already meets get no row: of 3 entries,
            // one null and one met, a single row remains.
            if (requirement == null || requirement.CheckRequirementMet(Player.GetCurrentPlayer()))
            {
                continue;
            }

            MissingRequirementComponent row = requirementBlueprint.Instantiate(rows.SceneObject);
            row.SceneObject.SetActive(true);
            row.SetRequirement(requirement);
            // Rows are not made through Spawn, so they are recorded here by hand.
            components.Add(row.SceneObject);
        }
    }

    private T Spawn<T>(Blueprint<T> blueprint, Transform parent)
        where T : Component
    {
        T made = blueprint.Instantiate(parent.SceneObject);
        made.SceneObject.SetActive(true);
        components.Add(made.SceneObject);
        return made;
    }

    private void Clear()
    {
        // Has to come first: the CostContainer property reads the field that is set to null a few
        // lines below.
        CostContainer?.ClearCostComponents();
        unitTrainingComponent = null;
        trainingInProgressComponent = null;
        requirementsContainer = null;
        costContainer = null;
        unitCollectContainer = null;
        // By now the fields are null, so the public properties already return nothing while the
        // objects are being destroyed.
        TrainingParts.DestroyAll(components);
    }

    protected override void OnEnable()
    {
        // One listener is made on the first enable and started again on later ones; OnDisable
        // stops it.
        base.OnEnable();
        (productionEvents ??= new UnitProductionListener(OnUnitProductionEvent)).Start();
    }

    protected override void OnDisable()
    {
        productionEvents?.Stop();
        base.OnDisable();
    }

    private void OnUnitProductionEvent(object? sender, ProductionQueueEventArgs args)
    {
        // The alternatives form a single pattern, so the null and destroyed checks hold for all
        // four event types. UnitsProduced is not among them and leaves the column as it is.
        if (!IsDestroyed && unit != null && structure != null
            && args.eventType is ProductionEventType.Started or ProductionEventType.UnitCompleted or ProductionEventType.Ended or ProductionEventType.Collected)
        {
            // Rebuilds the selector as well as the foot, so both start anew after such an event.
            Init(Context, unit, structure);
        }
    }
}
