/*
 * Measures, applies and undoes what an action changes in chosen counters of the current player, as
 * differences from a snapshot. Init records the starting quantities, and the three overrides walk
 * only the states recorded there. OnStoreChanges fills in each state's change, which OnCommit adds
 * to the player's counters and OnRevert adds negated.
 */
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The named counters of the player before an action, and what the action changed of them.</summary>
public class CounterTransaction : QuantityTransaction
{
    public CounterTransaction()
    {
    }

    public CounterTransaction(string?[]? counterSubtypes)
    {
        Init(counterSubtypes);
    }

    /// <summary>Takes the snapshot of the named counters, zero ones included; a counter that cannot be had is logged and skipped.</summary>
    public void Init(string?[]? counterSubtypes)
    {
        if (counterSubtypes == null || SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            return;
        }

        foreach (var subtype in counterSubtypes)
        {
            // A name already recorded is passed over, so a repeated name or a second Init keeps
            // the first starting quantity.
            if (subtype == null || GetTransactionState(subtype) != null)
            {
                continue;
            }

            var counter = player.GetCounter(subtype);
            if (counter == null)
            {
                FrameworkLogger.Error("Missing Counter: " + subtype);
                continue;
            }

            Record(new SubtypeTransactionState(subtype, counter.Quantity));
        }
    }

    protected override void OnStoreChanges(IPlayer player)
    {
        foreach (var state in States)
        {
            if (GetCounter(player, state.Subtype) is { } counter)
            {
                // A counter recorded at 5 that now stands at 8 stores 3; one that fell to 3 stores
                // -2.
                state.Set(counter.Quantity - state.InitialQuantity);
            }
        }
    }

    protected override bool OnCommit(IPlayer player)
    {
        foreach (var state in States)
        {
            GetCounter(player, state.Subtype)?.Add(state.Change);
        }

        return true;
    }

    /// <summary>
    /// Adds the negated change, so a stored 3 is taken off and a stored -2 is given back. A missing
    /// counter is logged and skipped without stopping the others.
    /// </summary>
    protected override bool OnRevert(IPlayer player)
    {
        foreach (var state in States)
        {
            GetCounter(player, state.Subtype)?.Add(-state.Change);
        }

        return true;
    }

    private static Counter? GetCounter(IPlayer player, string subtype)
    {
        var counter = (player as Player)?.GetCounter(subtype);
        if (counter == null)
        {
            FrameworkLogger.Error("Missing Counter: " + subtype);
        }

        return counter;
    }
}
