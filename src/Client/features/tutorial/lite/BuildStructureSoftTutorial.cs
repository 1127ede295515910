using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Features.Structures;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Leads the player to build one more structure of a type: the HUD's build button, the tab that lists the type, the
/// type's row, then the confirm button over the placed preview.
/// </summary>
public class BuildStructureSoftTutorial(StructureType structureType, PriorityObjective? objective = null) : SoftTutorialAction
{
    public enum State
    {
        OpenBuildingPanel = 0,
        SelectBuildingCategory = 1,
        SelectBuilding = 2,
        PressBuildButton = 3,
    }

    public StructureType structureType { get; } = structureType;

    /// <summary>The objective whose go-to started the guide; kept, not used by the steps.</summary>
    public PriorityObjective? objective { get; } = objective;

    public State state => (State)stateIndex;

    /// <summary>The camera keeps still over the city while the player is led to the build.</summary>
    public override bool HoldsCityCamera => IsInProgress;

    /// <summary>The tab that lists a structure type.</summary>
    public static BuildFilter GetDesiredBuildFilter(StructureType type) => BuildStructurePanel.FilterOf(StructureTypeConverter.Get(type));

    public override bool IsDuplicate(LiteAction other) =>
        other is BuildStructureSoftTutorial build ? build.structureType == structureType : ReferenceEquals(other, this);

    protected override SoftAction? CreateStep(int state) => (State)state switch
    {
        State.OpenBuildingPanel => new OpenBuildStructurePanelSoftAction(this),
        State.SelectBuildingCategory => new SelectStructureCategorySoftAction(this, structureType),
        State.SelectBuilding => new SelectStructureSoftAction(this, structureType),
        State.PressBuildButton => new PressStructureBuildSoftAction(this, structureType),
        _ => null,
    };
}
