using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>A guided hint that leads the player to build a structure of one type, for an objective or none.</summary>
public class BuildStructureSoftTutorial(StructureType structureType, PriorityObjective? objective) : LiteAction
{
    public StructureType structureType { get; } = structureType;

    public PriorityObjective? objective { get; } = objective;

    public override bool IsDuplicate(LiteAction other) => other is BuildStructureSoftTutorial build && build.structureType == structureType;
}
