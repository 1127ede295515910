namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a tutorial.</summary>
public enum TutorialChangeEventType
{
    StepAdvanced,
    SubstepAdvanced,
    Skipped,
    Started,
    Completed,
}
