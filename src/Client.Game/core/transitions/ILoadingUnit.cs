namespace Zorvikar.Client.Core.Transitions;

/// <summary>Something a transition waits for before its screen fades out; main thread only.</summary>
public interface ILoadingUnit
{
    bool HasFinished();

    int RemainingLoadingActionsCount();

    int TotalLoadingActionsCount();

    /// <summary>A unit that has timed out counts as done, so a stuck unit cannot hold the screen for ever.</summary>
    bool HasTimedOut();
}
