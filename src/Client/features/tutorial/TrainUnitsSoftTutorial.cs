using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>A guided hint that leads the player to train a number of one unit in one structure.</summary>
public class TrainUnitsSoftTutorial(Structure structure, Unit unit, int quantity, PriorityObjective? objective) : LiteAction
{
    public Structure structure { get; } = structure;

    public Unit unit { get; } = unit;

    public int quantity { get; } = quantity;

    public PriorityObjective? objective { get; } = objective;

    public override bool IsDuplicate(LiteAction other) =>
        other is TrainUnitsSoftTutorial train && ReferenceEquals(train.structure, structure) && train.unit.Subtype == unit.Subtype;
}
