using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The points an action gave to challenge contributions, as the player model records them while it adds them.</summary>
public class ChallengeTransaction : Transaction
{
    private readonly List<ChallengeTransactionState> states = [];

    /// <summary>Each record as its contribution, the points before the change and the change.</summary>
    public IReadOnlyList<(ChallengeContrib Contribution, long InitialQuantity, long Change)> Entries =>
        states.Where(state => state.ChallengeContrib != null).Select(state => (state.ChallengeContrib!, state.InitialQuantity, state.Change)).ToList();

    public ChallengeTransactionState? GetTransactionState(ChallengeContrib contribution) =>
        states.Find(state => ReferenceEquals(state.ChallengeContrib, contribution));

    public ChallengeTransactionState CreateTransaction(ChallengeContrib contribution)
    {
        var state = GetTransactionState(contribution);
        if (state == null)
        {
            state = new ChallengeTransactionState(contribution, 0);
            states.Add(state);
        }

        return state;
    }

    /// <summary>Records one change with the points before it, in place of an earlier record of the contribution.</summary>
    public void AddTransaction(ChallengeContrib contribution, long initialQuantity, long change)
    {
        var existing = GetTransactionState(contribution);
        if (existing != null)
        {
            FrameworkLogger.Warning("Already contained a transaction state for: " + contribution.Challenge + " replacing...");
            states.Remove(existing);
        }

        var state = new ChallengeTransactionState(contribution, initialQuantity);
        state.Set(change);
        states.Add(state);
    }

    protected override void OnStoreChanges(IPlayer player)
    {
        foreach (var state in states)
        {
            if (Contribution(state) is { } contribution)
            {
                state.Set(contribution.Points - state.InitialQuantity);
            }
        }
    }

    // The points are set directly: taking back a refused action is not progress that listeners announce.
    protected override bool OnCommit(IPlayer player)
    {
        foreach (var state in states)
        {
            if (Contribution(state) is { } contribution)
            {
                contribution.Points += state.Change;
            }
        }

        return true;
    }

    protected override bool OnRevert(IPlayer player)
    {
        foreach (var state in states)
        {
            if (Contribution(state) is { } contribution)
            {
                contribution.Points -= state.Change;
            }
        }

        return true;
    }

    private static ChallengeContrib? Contribution(ChallengeTransactionState state)
    {
        if (state.ChallengeContrib == null)
        {
            FrameworkLogger.Error("Missing challenge contrib");
        }

        return state.ChallengeContrib;
    }
}
