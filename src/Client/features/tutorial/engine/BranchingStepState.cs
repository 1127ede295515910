using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>
/// Runs the substeps of a branch one after another inside one outer action. Its actions are never the
/// controller's: the controller sees only the outer action, which listens to this state's two events.
/// </summary>
public class BranchingStepState
{
    private readonly ClientTutorialSubstep[] steps;
    private readonly ClientTutorial tutorial;
    private ITutorialAction? currentAction;
    private int index;

    public BranchingStepState(ClientTutorial tutorial, ClientTutorialSubstep[]? steps)
    {
        if (steps == null)
        {
            throw new ArgumentNullException(nameof(steps), "steps should not be null");
        }

        if (steps.Length == 0)
        {
            throw new ArgumentException("steps must be more than 0", nameof(steps));
        }

        this.tutorial = tutorial;
        this.steps = steps;
    }

    public event Action<BranchingStepState>? OnComplete;

    public event Action<BranchingStepState>? OnSkip;

    public void Start() => RunCurrent();

    /// <summary>Lets go of the running substep and goes on from the index; past the end the branch is complete.</summary>
    public void SetAction(int newIndex)
    {
        ReleaseCurrent();
        index = newIndex;
        if (IsComplete())
        {
            OnComplete?.Invoke(this);
        }
        else
        {
            RunCurrent();
        }
    }

    public int GetCurrentIndex() => index;

    public ClientTutorialSubstep[] GetSteps() => steps;

    /// <summary>Ends the waiting of the running substep, for an outer action that is unset.</summary>
    public void Release() => ReleaseCurrent();

    private bool IsComplete() => index >= steps.Length;

    private void RunCurrent()
    {
        var action = steps[index].CreateTutorialAction(tutorial);

        // A substep without an action cannot be played, and an unplayable substep skips its tutorial.
        if (action == null)
        {
            OnSkip?.Invoke(this);
            return;
        }

        if (TutorialEnvironment.IsDevelopment())
        {
            LogUtils.LogDebug("Executing: " + action.GetType().Name);
        }

        currentAction = action;
        action.CompleteEvent += OnActionEnded;
        action.Set();
    }

    private void ReleaseCurrent()
    {
        if (currentAction is { } action)
        {
            action.Unset();
            action.CompleteEvent -= OnActionEnded;
            currentAction = null;
        }
    }

    private void OnActionEnded(ClientTutorial owner, ClientTutorialSubstep substep, TutorialAction action, bool skip)
    {
        ReleaseCurrent();
        if (skip)
        {
            OnSkip?.Invoke(this);
            return;
        }

        index++;
        if (IsComplete())
        {
            OnComplete?.Invoke(this);
        }
        else
        {
            RunCurrent();
        }
    }
}
