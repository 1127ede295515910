namespace Zorvikar.Client.Data.Contracts.Tutorial;

/// <summary>A running tutorial as its change events show it: which one it is and how far it has come.</summary>
public interface ITutorialProgress
{
    string GetTutorialSubtype();

    /// <summary>True for a tutorial of the first-time play.</summary>
    bool IsFTUE();

    /// <summary>The index of the step that runs.</summary>
    int GetActiveStep();

    /// <summary>The index of the running step's substep that runs; 0 when no step runs.</summary>
    int GetActiveSubstep();

    /// <summary>The steps the tutorial is counted as, the closing one included.</summary>
    int GetTutorialStepCount();
}
