/*
 * Pairs an overwrite's fixed uid with a replaceable state, so that OverwriteTracker can compare
 * the state it last saw with the present one and notice a change.
 */
namespace Zorvikar.Client.Data.Rules;

/// <summary>The last known state of one tracked overwrite.</summary>
public class OverwriteState
{
    private readonly long overwriteUid;
    private State state;

    public OverwriteState(long overwriteUid, State state)
    {
        this.overwriteUid = overwriteUid;
        this.state = state;
    }

    public enum State
    {
        Future = 0,
        Active = 1,
    }

    public long GetOverwriteUid() => overwriteUid;

    public State GetState() => state;

    public void SetState(State value) => state = value;
}
