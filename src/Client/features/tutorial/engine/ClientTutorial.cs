using Zorvikar.Client.Data.Contracts.Tutorial;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>One tutorial of the player as the controller runs it, known by its subtype, at its current step.</summary>
public class ClientTutorial : ITutorialProgress
{
    public ClientTutorial(string tutorialSubtype, TutorialBlockCall? tutorialBlock = null)
        : this(tutorialSubtype, false, tutorialBlock)
    {
    }

    public ClientTutorial(string tutorialSubtype, bool isFTUE, TutorialBlockCall? tutorialBlock = null)
    {
        this.tutorialSubtype = tutorialSubtype;
        this.isFTUE = isFTUE;
        this.tutorialBlock = tutorialBlock;
    }

    /// <summary>The key shared with the server's progress record and the tutorial documents.</summary>
    public readonly string tutorialSubtype;

    /// <summary>The steps in order.</summary>
    public readonly List<ClientTutorialStep> steps = [];

    /// <summary>All must hold before the tutorial may start.</summary>
    public readonly List<IClientTutorialPrerequisite> prerequisites = [];

    /// <summary>The current step, from 0; at or past the step count once the tutorial is complete.</summary>
    public int activeStep;

    /// <summary>Part of the first-time sequence.</summary>
    public readonly bool isFTUE;

    private bool blockUI = true;

    private bool manualTriggerOnly;

    private readonly TutorialBlockCall? tutorialBlock;

    /// <summary>True when every prerequisite holds; the first that does not ends the asking.</summary>
    public bool CheckPrerequisites()
    {
        foreach (var prerequisite in prerequisites)
        {
            if (!prerequisite.CheckPrerequisiteMet())
            {
                return false;
            }
        }

        return true;
    }

    public void AddTutorialPrerequisite(IClientTutorialPrerequisite prerequisite) => prerequisites.Add(prerequisite);

    public void AddStep(ClientTutorialStep step) => steps.Add(step);

    /// <summary>A new step numbered after the last (1 for the first), appended.</summary>
    public ClientTutorialStep AddNewStep()
    {
        var step = new ClientTutorialStep(this, GetNextStep());
        steps.Add(step);
        return step;
    }

    public int GetNextStep() => steps.Count + 1;

    public int GetActiveStep() => activeStep;

    public int GetActiveSubstep() => GetActiveTutorialStep()?.activeSubstep ?? 0;

    public bool IsFTUE() => isFTUE;

    public void SetActiveStep(int step) => activeStep = step;

    /// <summary>The step at the zero-based index; none outside the steps.</summary>
    public ClientTutorialStep? GetStepByIndex(int stepIndex) => stepIndex >= 0 && stepIndex < steps.Count ? steps[stepIndex] : null;

    public ClientTutorialStep? GetActiveTutorialStep() => GetStepByIndex(activeStep);

    public int MaxSteps() => steps.Count;

    /// <summary>The entries of the server's document of this tutorial: one for "not started" and one per step.</summary>
    public int GetTutorialStepCount() => steps.Count + 1;

    public bool IsComplete() => activeStep >= steps.Count;

    public bool IsTriggerManualOnly() => manualTriggerOnly;

    /// <summary>Marks the tutorial as started only on request; nothing clears the mark.</summary>
    public void SetTriggerManualOnly() => manualTriggerOnly = true;

    public bool IsUIBlocked() => blockUI;

    /// <summary>Stores the flag and tells the tutorial interface, which blocks other input while it is set.</summary>
    public virtual void SetBlockUI(bool blockUI)
    {
        this.blockUI = blockUI;
        tutorialBlock?.Invoke(blockUI, this);
    }

    public List<ClientTutorialStep> GetSteps() => steps;

    public string GetTutorialSubtype() => tutorialSubtype;

    /// <summary>The active step's state when it is a <typeparamref name="T"/>; none otherwise or without an active step.</summary>
    public T? GetTutorialState<T>()
        where T : TutorialStepState => GetActiveTutorialStep()?.GetState<T>();
}
