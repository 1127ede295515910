/*
 * Holds a tutorial step open until the battle raises its end event: Set lifts the blocking and
 * hands the subscribing, the unsubscribing and the failure skip to a BattleEventHook, and Unset
 * stops the hook and restores the blocking.
 */
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Features.Tutorial.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Waits, with the input free, until the battle ends, whatever its outcome; the blocking is as before once it ends.</summary>
public sealed class AwaitMinigameEndAction : TutorialAction
{
    private BattleEventHook? hook;
    private bool previousBlockUI;

    public AwaitMinigameEndAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        // Lifting the blocking also yields its former state, which Unset needs to put back.
        previousBlockUI = BattleTutorialParts.LiftBlocking(tutorial);
        hook = new BattleEventHook(battle => battle.battleEvents.OnGameEndAction += OnGameEndEvent,
            events => events.OnGameEndAction -= OnGameEndEvent, () => SkipWithError(BattleTutorialParts.ControllerMissingAfterInit));
        hook.Start();
    }

    public override void Unset()
    {
        hook?.Stop();
        tutorial.SetBlockUI(previousBlockUI);
    }

    public void OnGameEndEvent(object? sender, EventArgs e)
    {
        // Only the argument's type is tested; the result it carries is not read.
        if (e is GameEndEventArgs)
        {
            Complete();
        }
    }
}
