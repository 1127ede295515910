namespace Zorvikar.Client.Data.Events;

/// <summary>The player's challenges or one of its contributions changed.</summary>
public class ChallengeEventArgs : EventArgs
{
    public ChallengeEventArgs(ChallengeEventType eventType)
    {
        this.eventType = eventType;
    }

    public readonly ChallengeEventType eventType;
}
