using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Leads the player to upgrade one structure: the structure (or, while it upgrades, its speed-up button in the
/// sidebar), the upgrade button of its ring, then the upgrade window's button.
/// </summary>
public class UpgradeStructureSoftTutorial(Structure structure, PriorityObjective? objective) : SoftTutorialAction
{
    public enum State
    {
        ZoomToStructure = 0,
        OpenUpgradePanel = 1,
        PressUpgradeButton = 2,
    }

    public Structure structure { get; } = structure;

    /// <summary>The objective whose go-to started the guide; kept, handed to no step.</summary>
    public PriorityObjective? objective { get; } = objective;

    public State state => (State)stateIndex;

    public override bool IsDuplicate(LiteAction other) =>
        other is UpgradeStructureSoftTutorial upgrade ? ReferenceEquals(upgrade.structure, structure) : ReferenceEquals(other, this);

    protected override SoftAction? CreateStep(int state) => (State)state switch
    {
        // Chosen once, as the state is entered: an upgrade that starts or ends meanwhile changes nothing.
        State.ZoomToStructure => structure.IsUpgrading() ? new OpenUpgradePanelSpeedUpSoftAction(this, structure) : new ZoomToStructureSoftAction(this, structure, null),
        State.OpenUpgradePanel => new OpenUpgradePanelSoftAction(this, structure),
        State.PressUpgradeButton => new PressUpgradeButtonSoftAction(this, structure),
        _ => null,
    };
}
