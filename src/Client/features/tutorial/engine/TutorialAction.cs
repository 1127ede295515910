using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>
/// The base of every tutorial action: it performs one substep and ends once, completed or skipped. Its
/// listeners hear the end after the action has let go of its own subscriptions.
/// </summary>
public abstract class TutorialAction : ITutorialAction
{
    protected readonly ClientTutorial tutorial;
    protected readonly ClientTutorialSubstep step;
    protected bool completed;
    protected bool skipped;

    // Set before the listeners hear the end: one of them may end the action again (the controller's own
    // handler can reach it through a nested skip), and the public flags, set after them, would let that
    // second end through and advance the tutorial twice.
    private bool ending;
    private bool endingSkipped;

    protected TutorialAction(ClientTutorial tutorial, ClientTutorialSubstep step)
    {
        this.tutorial = tutorial;
        this.step = step;
    }

    public event TutorialActionDelegate? CompleteEvent;

    public bool IsCompleted => completed;

    public bool IsSkipped => skipped;

    public abstract void Set();

    public abstract void Unset();

    public ClientTutorial GetTutorial() => tutorial;

    /// <summary>Skips the action from outside, as its own <see cref="Skip"/> does: a tutorial must not be left stuck on it.</summary>
    public void ForceSkip() => Skip();

    protected void Complete() => End(false);

    protected void Skip() => End(true);

    /// <summary>Logs the error and skips; false, so that a check can end on it.</summary>
    protected bool SkipWithError(string error)
    {
        LogUtils.LogError(error);
        Skip();
        return false;
    }

    private void End(bool skip)
    {
        if (completed || skipped || ending)
        {
            bool wasSkipped = skipped || (!completed && endingSkipped);
            string text = (wasSkipped ? "Tutorial action already skipped for: " : "Tutorial action already completed for: ")
                + tutorial.tutorialSubtype + " step: " + tutorial.activeStep;
            LogUtils.LogWarning(text);
            QuvLogger.Log(text, LogLevel.Warning, QuvCategory.Tutorial);
            return;
        }

        ending = true;
        endingSkipped = skip;
        Unset();
        CompleteEvent?.Invoke(tutorial, step, this, skip);

        // Set only after the listeners ran: they see the action as it was when it ended.
        if (skip)
        {
            skipped = true;
        }
        else
        {
            completed = true;
        }
    }
}
