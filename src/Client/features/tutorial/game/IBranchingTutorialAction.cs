using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Game;

/// <summary>The action of a branching substep, which runs the chosen branch's substeps through its own state.</summary>
public interface IBranchingTutorialAction : ITutorialAction
{
    /// <summary>The state running the branch; none before the branch is chosen.</summary>
    BranchingStepState? GetBranchState();
}
