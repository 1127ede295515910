using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Plays the first branch of a branching substep whose prerequisites all hold, its substeps one after another through
/// their own actions, and completes when the branch does (or skips when it skips).
/// </summary>
public sealed class ClientMoldBranchingStepAction : TutorialAction, IBranchingTutorialAction
{
    private BranchingStepState? currentStepState;

    public ClientMoldBranchingStepAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public BranchingStepState? GetBranchState() => currentStepState;

    public override void Set()
    {
        if (step is not ClientTutorialBranchingStep substep)
        {
            SkipWithError("Step was null for this action!");
            return;
        }

        if (substep.GetBranch() is not { } branch)
        {
            SkipWithError("Required tutorial branch was null!");
            return;
        }

        if (TutorialMoldUtils.GetTutorialBranchSubsteps(branch) is not { } substeps)
        {
            SkipWithError("Tutorial branch substeps were null!");
            return;
        }

        if (substeps.Length == 0)
        {
            SkipWithError("Tutorial branch substeps were empty!");
            return;
        }

        currentStepState = new BranchingStepState(tutorial, substeps);
        currentStepState.OnComplete += OnBranchComplete;
        currentStepState.OnSkip += OnBranchSkipped;
        currentStepState.Start();
    }

    /// <summary>Lets go of the branch's running substep and of both of the branch's events, so nothing of it outlives the action.</summary>
    public override void Unset()
    {
        if (currentStepState is { } state)
        {
            state.OnComplete -= OnBranchComplete;
            state.OnSkip -= OnBranchSkipped;
            state.Release();
        }
    }

    private void OnBranchComplete(BranchingStepState state) => Complete();

    private void OnBranchSkipped(BranchingStepState state) => Skip();
}
