using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Tutorial.Game;

/// <summary>
/// The game's tutorial controller: it builds tutorials from the documents, blocks input through the scene's
/// tutorial interface, and tells the HUD whether the player has left the rails of the first-time sequence.
/// </summary>
public class TutorialController : AbstractTutorialController
{
    /// <summary>The current player's tutorial controller as the game's; none without a player or a player controller.</summary>
    public static new TutorialController? GetTutorialController() => CurrentTutorial.Get() as TutorialController;

    public override void ToggleTutorialUIBlocking(bool blockUI) => TutorialUIController.Instance?.ToggleTutorialBlocking(blockUI);

    public override ClientTutorial? CreateClientTutorial(string tutorialSubtype) => TutorialFactory.CreateClientTutorial(tutorialSubtype);

    /// <summary>True while first-time tutorials remain but none runs, waits in the queue or may start now.</summary>
    public override bool IsOffRails()
    {
        if (activeTutorial is { isFTUE: true } active && !active.IsComplete())
        {
            return false;
        }

        foreach (var queued in activeTutorialQueue)
        {
            if (queued.isFTUE)
            {
                return false;
            }
        }

        return tutorials.Exists(static tutorial => tutorial.isFTUE);
    }

    /// <summary>The first first-time tutorial still available; none when none is.</summary>
    public override ClientTutorial? GetNextFTUETutorial() => tutorials.Find(static tutorial => tutorial.isFTUE);

    /// <summary>True when the substep after the current one is a dialogue substep, which the dialogue panel may skip to pass.</summary>
    public bool CanSkipDialogue()
    {
        if (tutorialActions.Count == 0)
        {
            LogUtils.LogError("No tutorial action available on tutorial controller");
            return false;
        }

        if (tutorialActions[0] is IBranchingTutorialAction branching)
        {
            if (branching.GetBranchState() is not { } state)
            {
                LogUtils.LogError("Tutorial action was a branching step but had no current state");
                return false;
            }

            return IsDialogue(state.GetSteps(), state.GetCurrentIndex() + 1);
        }

        return CurrentStep() is { } step && IsDialogue(step.substeps, step.activeSubstep + 1);
    }

    /// <summary>Passes over the run of dialogue substeps after the current one and starts the substep after them.</summary>
    public void SkipDialogSteps()
    {
        if (tutorialActions.Count == 0)
        {
            LogUtils.LogError("No tutorial action available on tutorial controller");
            return;
        }

        if (tutorialActions[0] is IBranchingTutorialAction branching)
        {
            if (branching.GetBranchState() is not { } state)
            {
                LogUtils.LogError("Tutorial action was a branching step but had no current state");
                return;
            }

            var steps = state.GetSteps();
            int next = state.GetCurrentIndex() + 1;
            while (IsDialogue(steps, next))
            {
                next++;
            }

            state.SetAction(next);
            return;
        }

        if (CurrentStep() is not { } step || tutorialActions[0] is not TutorialAction action)
        {
            return;
        }

        int last = step.activeSubstep;
        while (IsDialogue(step.substeps, last + 1))
        {
            last++;
        }

        step.activeSubstep = last;
        if (step.GetSubstepByIndex(last) is { } substep)
        {
            OnActionComplete(activeTutorial!, substep, action, false);
        }
    }

    private static bool IsDialogue(IReadOnlyList<ClientTutorialSubstep> substeps, int index) =>
        index >= 0 && index < substeps.Count && substeps[index] is ClientTutorialMoldDialogueSubstep;

    // The active step of the running action's tutorial, with the errors the dialogue panel's skip reports.
    private ClientTutorialStep? CurrentStep()
    {
        if (tutorialActions[0] is not TutorialAction)
        {
            LogUtils.LogError("Tutorial action existed but wasn't the correct type");
            return null;
        }

        if (activeTutorial == null)
        {
            LogUtils.LogError("Attempted to skip tutorial dialogue when active tutorial was null");
            return null;
        }

        if (activeTutorial.GetActiveTutorialStep() is not { } step)
        {
            LogUtils.LogError("Attempted to skip tutorial dialogue when active tutorial step was null");
            return null;
        }

        return step;
    }
}
