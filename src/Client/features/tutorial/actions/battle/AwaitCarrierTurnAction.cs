using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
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
        hook = new BattleEventHook(battle => battle.battleEvents.OnTurnUpdateAction += OnTurnUpdateEvent,
            events => events.OnTurnUpdateAction -= OnTurnUpdateEvent, () => SkipWithError(BattleTutorialParts.ControllerMissingAfterInit));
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

        if (battle.GetCurrentTurnActor() is not { } actor || actor.Subtype != carrierSubtype)
        {
            return;
        }

        // An actor without the ability is ready as soon as it has the turn.
        if (actor.GetAbility(abilitySubtype) is { } ability && !battle.CanUseAbility(actor, ability))
        {
            return;
        }

        Complete();
    }
}
