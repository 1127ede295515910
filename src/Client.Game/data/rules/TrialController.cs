/*
 * Subscribes to the timer manager's midnight event on Attach and resets the current player's daily
 * trials when it fires, until Detach. The manager is kept in a field so that the handler is
 * removed from the same instance it was added to.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Resets the daily trials at server midnight while attached.</summary>
public class TrialController
{
    private TimerManager? timerManager;

    public bool IsAttached { get; private set; }

    public virtual void Attach()
    {
        // Dropping an earlier subscription first keeps a second Attach from running the reset
        // twice per midnight.
        Unsubscribe();
        timerManager = TimerManager.Instance();
        if (timerManager != null)
        {
            timerManager.MidnightEvent += OnMidnightEvent;
        }

        IsAttached = true;
    }

    public virtual void Detach()
    {
        Unsubscribe();
        IsAttached = false;
    }

    /// <summary>Every daily trial of the current player starts its day again, in order.</summary>
    public virtual void OnMidnightEvent(object? sender, EventArgs args)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            return;
        }

        // Walks a copy, so a Reset that changed the player's trial list would not break the loop.
        foreach (var trial in player.GetDailyTrials().ToArray())
        {
            trial.Reset();
        }
    }

    private void Unsubscribe()
    {
        if (timerManager != null)
        {
            timerManager.MidnightEvent -= OnMidnightEvent;
            timerManager = null;
        }
    }
}
