using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Events;

/// <summary>One of the player's challenge contributions changed or went.</summary>
public class ChallengeContribEventArgs : ChallengeEventArgs
{
    public ChallengeContribEventArgs(ChallengeEventType eventType, ChallengeContrib contribution)
        : base(eventType)
    {
        this.contribution = contribution;
    }

    public readonly ChallengeContrib contribution;
}
