namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>The state of an objective-like row.</summary>
public enum ObjectiveState
{
    Locked = 0,
    Incomplete = 1,
    Complete = 2,
    Claimed = 3,
}
