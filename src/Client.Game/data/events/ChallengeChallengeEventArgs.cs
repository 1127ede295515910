using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Events;

/// <summary>A challenge event about one challenge; none when it concerns them all.</summary>
public class ChallengeChallengeEventArgs : ChallengeEventArgs
{
    public ChallengeChallengeEventArgs(ChallengeEventType eventType, Challenge? challenge)
        : base(eventType)
    {
        this.challenge = challenge;
    }

    public readonly Challenge? challenge;
}
