using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the battle screen's basic attack slot ("basic_attack") or first special slot ("special1"), with the
/// step's text above it, on a turn where a carrier of the squad chooses its action and can pay for that ability; the
/// press uses it and completes. A turn spent on another ability takes the pointer away, and the next turn that can use
/// the ability brings it back, so the step ends only with the ability it asks for.
/// </summary>
public sealed class PressAbilityButtonAction : AbstractPressButtonTutorialAction
{
    public const string BasicAttack = "basic_attack";
    public const string Special = "special1";

    private readonly BattleIndicatorTooltip tooltip = new();
    private string? abilityButton;
    private MinigameBattleBaseHud? battleHud;
    private Routine? waiting;
    private BattleEventHook? controllerHook;
    private BattleController? battle;
    private BattleActor? pointedFor;
    private int pointedSlot = -1;

    public PressAbilityButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public TutorialTooltipPanel? tooltipPanel => tooltip.tooltipPanel;

    public override void Set()
    {
        if (MinigameBaseHud.GetActiveHud() is not { } hud)
        {
            LogUtils.LogError(BattleTutorialParts.HudMissing);
            Complete();
            return;
        }

        if (hud.battleHudInstance is not MinigameBattleBaseHud layer)
        {
            LogUtils.LogError("Minigame battle HUD instance in tutorial action is null for the minigame hud!");
            Complete();
            return;
        }

        if (step is not ClientTutorialPressAbilityButtonSubstep substep)
        {
            SkipWithError("Step was null or the incorrect type for tutorial action!");
            return;
        }

        ListenForPresses();
        abilityButton = substep.GetAbilityButtonToPress();
        switch (abilityButton)
        {
            case BasicAttack:
                break;
            case Special:
                (layer as TutorialBattleHud)?.EnableSecondaryAbilities(true);
                break;
            default:
                // Another name points at nothing: the step waits until the tutorial ends it.
                return;
        }

        battleHud = layer;
        controllerHook = new BattleEventHook(
            controller =>
            {
                battle = controller;
                AwaitUsableTurn();
            },
            _ => { },
            () => SkipWithError(BattleTutorialParts.ControllerMissingAfterInit));
        controllerHook.Start();
    }

    public override void Unset()
    {
        waiting = Cadencer.Stop(waiting);
        controllerHook?.Stop();
        StopListeningForPresses();
        Withdraw();
    }

    public override void OnIndicatorPressed()
    {
        if (MinigameBaseHud.GetActiveHud() is not { } hud)
        {
            LogUtils.LogError(BattleTutorialParts.HudMissing);
            return;
        }

        if (hud.battleHudInstance is not MinigameBattleBaseHud layer)
        {
            LogUtils.LogError("Minigame Battle HUD instance in tutorial action is null!");
            return;
        }

        // The pointer stands only while its slot can be used, and the battle may still refuse (a turn that ended
        // between the frame and the press): the step stays until the ability has been used.
        int slot = pointedSlot;
        waiting = Cadencer.Stop(waiting);
        Withdraw();
        if (abilityButton == BasicAttack)
        {
            layer.PerformAttack(true);
        }
        else if (slot >= 0)
        {
            layer.OnAbilityComponentClick(slot);
        }

        if (battle is not { CurrentGameState: GameBattleState.ActionSelection })
        {
            Complete();
            return;
        }

        AwaitUsableTurn();
    }

    public void OnIndicatorSuccess(TutorialIndicatorOverlay overlay) =>
        tooltip.Follow(overlay, ((ClientTutorialPressAbilityButtonSubstep)step).GetTooltipLanguageTag(), () => completed || skipped, OnTooltipPanelFail);

    public void OnIndicatorFail() => SkipWithError("Failed to load TutorialIndicator!");

    public void OnTooltipPanelFail() => SkipWithError("Failed to load TutorialTooltipPanel");

    private void AwaitUsableTurn() => Wait(() => UsableSlot() >= 0, Point);

    private void Wait(Func<bool> ready, Action then) => TutorialCadence.Await(ready, then, started => waiting = started);

    // The slot of the asked ability on the battle screen while a carrier of the squad chooses and its side can pay
    // for it; -1 otherwise. Outside such a turn the screen's slots are another fighter's or none.
    private int UsableSlot()
    {
        if (completed || skipped || battleHud is not { } layer
            || battle is not { CurrentGameState: GameBattleState.ActionSelection, AutoPlay: false } choosing
            || !choosing.IsPlayerTurn() || choosing.GetCurrentTurnActor() is not { } actor
            || !ReferenceEquals(layer.currentTurnActor, actor))
        {
            return -1;
        }

        int basic = actor.GetBasicAttackIndex();
        for (int index = 0; index < layer.abilityComponents.Count; index++)
        {
            if ((index == basic) == (abilityButton == BasicAttack))
            {
                ExpeditionAbilityComponent slot = layer.abilityComponents[index];
                return slot.SceneObject.ActiveInHierarchy && slot.GetAbility() is { } ability && ability.Cost <= choosing.CurrentPlayerActionPoints ? index : -1;
            }
        }

        return -1;
    }

    private void Point()
    {
        waiting = null;
        pointedSlot = UsableSlot();
        pointedFor = battle?.GetCurrentTurnActor();
        // The special slot itself, not the row of them: a carrier with several specials has its first one pointed at,
        // the one the press uses.
        Zorvikar.Engine.Component? target = abilityButton == BasicAttack ? battleHud!.mainAbilityTransform : battleHud!.abilityComponents[pointedSlot];
        if (target == null)
        {
            SkipWithError("Ability slot for [" + abilityButton + "] was null on the minigame battle HUD!");
            return;
        }

        ShowIndicator(target, null, OnIndicatorSuccess, OnIndicatorFail);

        // A click elsewhere (another ability, the turn given up) ends the turn the pointer stood for.
        Wait(() => UsableSlot() != pointedSlot || !ReferenceEquals(battle?.GetCurrentTurnActor(), pointedFor), () =>
        {
            waiting = null;
            Withdraw();
            AwaitUsableTurn();
        });
    }

    private void Withdraw()
    {
        RemoveIndicator();
        tooltip.Destroy();
        pointedSlot = -1;
        pointedFor = null;
    }
}
