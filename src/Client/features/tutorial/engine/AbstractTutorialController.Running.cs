using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Engine;

public abstract partial class AbstractTutorialController
{
    /// <summary>
    /// Runs the action: one already running for a tutorial of the same subtype is removed first, the
    /// controller listens for its end, then the action is set (which may end it before this returns).
    /// </summary>
    public void AddTutorialAction(ITutorialAction action)
    {
        if (GetTutorialAction(action.GetTutorial().tutorialSubtype) is { } duplicate)
        {
            LogUtils.LogWarning("Removing duplicate action!");
            RemoveTutorialAction(duplicate);
        }

        if (TutorialEnvironment.IsDevelopment())
        {
            LogUtils.LogDebug("Executing: " + action.GetType().Name);
        }

        tutorialActions.Add(action);
        action.CompleteEvent += OnActionComplete;
        action.Set();
    }

    public void ForceSkipRunningAction(string tutorialSubtype)
    {
        if (GetTutorialAction(tutorialSubtype) is TutorialAction action)
        {
            LogUtils.LogWarning("Force Skip Triggered");
            action.ForceSkip();
        }
    }

    /// <summary>The first running action whose tutorial has exactly that subtype; none otherwise.</summary>
    public ITutorialAction? GetTutorialAction(string tutorialSubtype) =>
        tutorialActions.Find(action => string.Equals(action.GetTutorial().tutorialSubtype, tutorialSubtype, StringComparison.Ordinal));

    public bool PointsAtRewardClaim => activeTutorial is { } active && GetTutorialAction(active.tutorialSubtype) is PressRewardPanelClaimAction;

    public bool ShowsChapterReward =>
        activeTutorial is { } active && GetTutorialAction(active.tutorialSubtype) is PressChapterRewardButtonAction { IsShowingReward: true };

    public void RemoveTutorialAction(ITutorialAction action)
    {
        action.Unset();
        action.CompleteEvent -= OnActionComplete;
        tutorialActions.Remove(action);
    }

    /// <summary>Unsets every running action in order and forgets them all.</summary>
    public void ClearActions()
    {
        foreach (var action in tutorialActions)
        {
            action.Unset();
        }

        tutorialActions.Clear();
    }

    /// <summary>
    /// The handler of every action's end. A completed substep moves the tutorial on; a skipped one drops the
    /// tutorial till the next attach, and nothing reaches the server, which builds it again then.
    /// </summary>
    protected void OnActionComplete(ClientTutorial tutorial, ClientTutorialSubstep substep, TutorialAction action, bool skip)
    {
        var step = tutorial.GetActiveTutorialStep();
        substep.OnComplete();
        if (!skip)
        {
            RemoveTutorialAction(action);
            if (step == null)
            {
                LogUtils.LogError("No active step: " + tutorial.tutorialSubtype + ", step: " + tutorial.activeStep);
                return;
            }

            AdvanceTutorialSubstep(tutorial, step);
            return;
        }

        LogUtils.LogWarning("Skipped tutorial: " + tutorial.tutorialSubtype);
        RemoveTutorial(tutorial);
        SetActiveTutorial(null);
        StartNext();
        RaiseChange(TutorialChangeEventType.Skipped, tutorial);
    }

    private void AdvanceTutorialSubstep(ClientTutorial tutorial, ClientTutorialStep tutorialStep)
    {
        tutorialStep.activeSubstep++;
        var events = SharedPlayerUtils.GetPlayerEvents();
        events?.InvokeTutorialDelegate(new TutorialChangeEventArgs(TutorialChangeEventType.SubstepAdvanced, tutorial));

        var ftueFinished = false;
        var completed = false;
        if (tutorialStep.activeSubstep >= tutorialStep.GetSubstepCount())
        {
            tutorial.activeStep++;
            if (FindRecord(tutorial.tutorialSubtype) is { } record && record.Step >= tutorial.activeStep)
            {
                LogUtils.LogWarning("Skipping advancing step, because server is ahead: " + tutorial.tutorialSubtype + " step: " + tutorial.activeStep);
            }
            else
            {
                new TutorialTask(tutorial.tutorialSubtype).Execute();
            }

            events?.InvokeTutorialDelegate(new TutorialChangeEventArgs(TutorialChangeEventType.StepAdvanced, tutorial));
            if (tutorial.IsComplete())
            {
                ftueFinished = tutorial.isFTUE && IsFTUETutorialComplete(false);
                RemoveTutorial(tutorial);
                SetActiveTutorial(null);
                completed = true;
            }
        }

        if (activeTutorial is { } active)
        {
            ActivateTutorial(active);
        }
        else
        {
            StartNext();
        }

        if (events == null)
        {
            return;
        }

        if (ftueFinished)
        {
            events.InvokeTutorialDelegate(new TutorialEventArgs(TutorialEventType.FTUECompleted));
        }

        if (completed)
        {
            events.InvokeTutorialDelegate(new TutorialChangeEventArgs(TutorialChangeEventType.Completed, tutorial));
        }
    }

    // A tutorial without an active step or an action for its substep cannot go on: it is dropped till the next
    // attach and the next tutorial starts.
    private bool ActivateTutorial(ClientTutorial tutorial)
    {
        if (tutorial.GetActiveTutorialStep() is not { } step)
        {
            LogUtils.LogError("No active step: " + tutorial.tutorialSubtype + ", step: " + tutorial.activeStep);
            DropActive();
            return false;
        }

        if (step.CreateTutorialAction(tutorial) is { } action)
        {
            AddTutorialAction(action);
            return true;
        }

        LogUtils.LogError("Action is missing, skipping tutorial: " + tutorial.tutorialSubtype);
        DropActive();
        return false;
    }

    // With nothing active: the next queued tutorial, else whichever available one may start now.
    private void StartNext()
    {
        if (activeTutorialQueue.Count > 0)
        {
            SetActiveTutorial(activeTutorialQueue.Dequeue());
        }
        else
        {
            QueueActiveTutorials();
            StartQueuedTutorial();
        }
    }

    private void DropActive()
    {
        SetActiveTutorial(null);
        QueueActiveTutorials();
        StartQueuedTutorial();
    }

    // Every caller has released the action already (Complete, Skip or ClearActions): it is only forgotten here.
    private void DeactivateTutorial(ClientTutorial tutorial)
    {
        if (GetTutorialAction(tutorial.tutorialSubtype) is { } action)
        {
            action.CompleteEvent -= OnActionComplete;
            tutorialActions.Remove(action);
        }
    }
}
