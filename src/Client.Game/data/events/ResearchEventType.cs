namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a research topic.</summary>
public enum ResearchEventType
{
    ResearchStarted = 0,
    ResearchResumed = 1,
    ResearchCompleted = 2,
    ResearchInstantCompleted = 3,
}
