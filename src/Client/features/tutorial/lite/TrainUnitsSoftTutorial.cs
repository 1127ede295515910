using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Leads the player to train one unit in one structure: the structure (or, while its queue trains, the training row's
/// speed-up in the sidebar; or, with trained units waiting, the structure's collect bubble), the Train button of its
/// ring, the unit's group tab in the training window, the unit, then the train button.
/// </summary>
public class TrainUnitsSoftTutorial(Structure structure, Unit unit, int quantity, PriorityObjective? objective) : SoftTutorialAction
{
    public enum State
    {
        ZoomToStructure = 0,
        PressTrainActionButton = 1,
        SelectTrainingCategory = 2,
        SelectUnitToTrain = 3,
        PressTrainButton = 4,
    }

    /// <summary>The structure's type; kept by the steps, which watch the structure itself.</summary>
    public StructureType structureType { get; } = StructureTypeConverter.TryGet(structure.GetSubtype(), out StructureType type) ? type : default;

    public Structure structure { get; } = structure;

    public Unit unit { get; } = unit;

    /// <summary>The quantity asked for; kept, read by no step.</summary>
    public int quantity { get; } = quantity;

    public PriorityObjective? objective { get; } = objective;

    public State state => (State)stateIndex;

    public override bool IsDuplicate(LiteAction other) =>
        other is TrainUnitsSoftTutorial train ? ReferenceEquals(train.structure, structure) && train.unit.Subtype == unit.Subtype : ReferenceEquals(other, this);

    protected override SoftAction? CreateStep(int state) => (State)state switch
    {
        State.ZoomToStructure => CreateFirstStep(),
        State.PressTrainActionButton => new PressTrainActionButtonSoftAction(this, structure),
        State.SelectTrainingCategory => new SelectTrainingCategorySoftAction(this, structureType, unit),
        State.SelectUnitToTrain => new SelectUnitToTrainSoftAction(this, structureType, unit),
        State.PressTrainButton => new PressTrainButtonSoftAction(this, structureType, unit),
        _ => null,
    };

    // Chosen from the structure's queue as the state is entered; a structure without a queue is simply gone to.
    private SoftAction CreateFirstStep()
    {
        ProductionQueue? queue = (structure.City ?? Player.GetCurrentHome())?.GetProductionQueue(structure.ProductionQueue ?? string.Empty);
        if (queue == null || (queue.IsEmpty() && queue.IsCollectionEmpty()))
        {
            return new ZoomToStructureSoftAction(this, structure, objective);
        }

        return !queue.IsEmpty() ? new TrainUnitSpeedUpSoftAction(this, unit, structure, objective) : new CollectUnitsSoftAction(this, unit, structure, objective);
    }
}
