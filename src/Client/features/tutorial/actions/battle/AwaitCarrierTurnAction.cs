using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Waits, with the input free, until the named carrier has the turn and its side can pay for the named ability; the
/// blocking is as before once it ends.
/// </summary>
public sealed class AwaitCarrierTurnAction : TutorialAction
{
    private BattleEventHook? hook;
    private bool previousBlockUI;
    private string? carrierSubtype;
    private string? abilitySubtype;

    public AwaitCarrierTurnAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        previousBlockUI = tutorial.IsUIBlocked();
        if (step is not ClientTutorialAwaitCarrierTurnSubstep substep)
        {
            LogUtils.LogError("Tutorial step for waiting for carrier turn is not of type AwaitCarrierTurnStep! Actual type = [" + step?.GetType().Name + "]");
            Complete();
            return;
        }

        tutorial.SetBlockUI(false);
        carrierSubtype = substep.GetCarrierSubtype();
        abilitySubtype = substep.GetAbilitySubtype();
        hook = new BattleEventHook(Hook, events => events.OnTurnUpdateAction -= OnTurnUpdateEvent, () => SkipWithError(BattleTutorialParts.ControllerMissingAfterInit));
        hook.Start();
    }

    public override void Unset()
    {
        tutorial.SetBlockUI(previousBlockUI);
        hook?.Stop();
    }

    public void OnTurnUpdateEvent(object? sender, EventArgs e)
    {
        if (e == null)
        {
            return;
        }

        if (BattleController.Instance is not { } battle)
        {
            LogUtils.LogError(BattleTutorialParts.ControllerMissingInTurn);
            Complete();
            return;
        }

        if (IsReady(battle))
        {
            Complete();
        }
    }

    // A turn that began just before this step (the one the battle opened with, as the step before ended on its
    // start) is not announced again: a carrier already choosing counts as its turn come.
    private void Hook(BattleController battle)
    {
        if (battle.CurrentGameState == GameBattleState.ActionSelection && IsReady(battle))
        {
            Complete();
            return;
        }

        battle.battleEvents.OnTurnUpdateAction += OnTurnUpdateEvent;
    }

    // The named carrier has the turn, and its side can pay for the named ability; one without it is ready at once.
    private bool IsReady(BattleController battle) =>
        battle.GetCurrentTurnActor() is { } actor && actor.Subtype == carrierSubtype
        && (actor.GetAbility(abilitySubtype) is not { } ability || battle.CanUseAbility(actor, ability));
}
