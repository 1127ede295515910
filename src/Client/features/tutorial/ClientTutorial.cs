namespace Zorvikar.Client.Features.Tutorial;

/// <summary>One tutorial of the player as the controller runs it, known by its subtype, at its current step.</summary>
public class ClientTutorial
{
    public ClientTutorial(string tutorialSubtype)
        : this(tutorialSubtype, false)
    {
    }

    public ClientTutorial(string tutorialSubtype, bool isFTUE)
    {
        this.tutorialSubtype = tutorialSubtype;
        this.isFTUE = isFTUE;
    }

    /// <summary>The key shared with the server's progress record and the tutorial documents.</summary>
    public readonly string tutorialSubtype;

    /// <summary>The steps in order.</summary>
    public readonly List<ClientTutorialStep> steps = [];

    /// <summary>Part of the first-time sequence.</summary>
    public readonly bool isFTUE;

    /// <summary>The current step, from 0; at or past the step count once the tutorial is complete.</summary>
    public int activeStep;

    public void AddStep(ClientTutorialStep step) => steps.Add(step);

    /// <summary>A new step numbered after the last (1 for the first), appended.</summary>
    public ClientTutorialStep AddNewStep()
    {
        var step = new ClientTutorialStep(this, steps.Count + 1);
        steps.Add(step);
        return step;
    }

    /// <summary>The step at the zero-based index; none outside the steps.</summary>
    public ClientTutorialStep? GetStepByIndex(int stepIndex) => stepIndex >= 0 && stepIndex < steps.Count ? steps[stepIndex] : null;

    public ClientTutorialStep? GetActiveTutorialStep() => GetStepByIndex(activeStep);

    public bool IsComplete() => activeStep >= steps.Count;
}
