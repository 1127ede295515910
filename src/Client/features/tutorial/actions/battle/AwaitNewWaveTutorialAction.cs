using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Waits, with the input free, for the first turn after one more wave has been won; on its end the tutorial battle
/// screen shows or hides its special abilities as the step says, and the blocking is as before.
/// </summary>
public sealed class AwaitNewWaveTutorialAction : TutorialAction
{
    private BattleEventHook? hook;
    private int initialCompletedWaves = -1;
    private bool previousBlockUI;

    public AwaitNewWaveTutorialAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialAwaitNextWaveSubstep)
        {
            LogUtils.LogError("Tutorial step for waiting for new wave action is not of type AwaitNewWaveStep! Actual type = " + step?.GetType().Name);
            return;
        }

        previousBlockUI = tutorial.IsUIBlocked();
        tutorial.SetBlockUI(false);

        // Without a battle yet, the count is read from the battle that comes.
        initialCompletedWaves = BattleController.Instance?.CompletedWaves ?? -1;
        hook = new BattleEventHook(battle =>
        {
            if (initialCompletedWaves < 0)
            {
                initialCompletedWaves = battle.CompletedWaves;
            }

            battle.battleEvents.OnTurnUpdateAction += OnTurnUpdateEvent;
        }, events => events.OnTurnUpdateAction -= OnTurnUpdateEvent, () => SkipWithError(BattleTutorialParts.ControllerMissingAfterInit));
        hook.Start();
    }

    public override void Unset()
    {
        hook?.Stop();
        if (step is not ClientTutorialAwaitNextWaveSubstep substep)
        {
            return;
        }

        tutorial.SetBlockUI(previousBlockUI);
        if (MinigameBaseHud.GetActiveHud() is not { } hud)
        {
            LogUtils.LogError(BattleTutorialParts.HudMissing);
        }
        else if (hud.battleHudInstance is TutorialBattleHud tutorialHud)
        {
            tutorialHud.EnableSecondaryAbilities(substep.EnableSecondaryAbilities());
        }
    }

    public void OnTurnUpdateEvent(object? sender, EventArgs e)
    {
        if (e is TurnUpdateEventArgs update && update.currentWave > initialCompletedWaves + 1)
        {
            Complete();
        }
    }
}
