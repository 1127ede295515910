/*
 * Pairs a challenge uid, fixed at construction, with a state that ChallengeTracker overwrites
 * through SetState whenever a later pass over the lists computes a different one.
 */
namespace Zorvikar.Client.Data.Rules;

/// <summary>The last known state of one challenge, by its uid.</summary>
public class ChallengeState
{
    private readonly long challengeUid;
    private State state;

    public ChallengeState(long challengeUid, State state)
    {
        this.challengeUid = challengeUid;
        this.state = state;
    }

    public enum State
    {
        Future = 0,
        Active = 1,
        Calculating = 2,
        Ended = 3,
    }

    public long GetChallengeUid() => challengeUid;

    public State GetState() => state;

    public void SetState(State value) => state = value;
}
