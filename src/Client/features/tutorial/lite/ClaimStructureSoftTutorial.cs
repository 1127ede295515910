using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Leads the player to claim an abandoned structure: the structure itself, then the claim button over it.</summary>
public class ClaimStructureSoftTutorial(Structure structure, PriorityObjective? objective) : SoftTutorialAction
{
    public enum State
    {
        ZoomToStructure = 0,
        PressClaimButton = 1,
        CollectObjective = 2,
    }

    public Structure structure { get; } = structure;

    public PriorityObjective? objective { get; } = objective;

    public State state => (State)stateIndex;

    public override bool IsDuplicate(LiteAction other) =>
        other is ClaimStructureSoftTutorial claim ? ReferenceEquals(claim.structure, structure) : ReferenceEquals(other, this);

    // Collecting the objective has no step of its own: reaching it completes the guide.
    protected override SoftAction? CreateStep(int state) => (State)state switch
    {
        State.ZoomToStructure => new ZoomToStructureSoftAction(this, structure, objective),
        State.PressClaimButton => new PressClaimButtonSoftAction(this, structure),
        _ => null,
    };
}
