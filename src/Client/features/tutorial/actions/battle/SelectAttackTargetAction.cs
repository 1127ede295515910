using System.Collections;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Features.Battle.Field;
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
/// Points at one fighter of the battle, with the step's text above it: of the enemies or the allies, the named
/// carrier when there is one, narrowed by the step's conditions, the first left; the press taps that fighter. An enemy
/// pointed at is marked as the target at once, so that the attack the carrier in turn presses next strikes it whether
/// the pointer was pressed first or not.
/// </summary>
public sealed class SelectAttackTargetAction : AbstractPressButtonTutorialAction
{
    public const string Enemy = "enemy";
    public const string Ally = "ally";
    public const string HighestHealth = "highest_health";

    private readonly BattleIndicatorTooltip tooltip = new();
    private ClientTutorialSelectAttackTargetSubstep? typedStep;
    private string? targetCarrier;
    private BattleEventHook? squadTurn;
    private BattleController? waitedOn;
    private Routine? marking;

    public SelectAttackTargetAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>The fighter pointed at.</summary>
    public BattleActor? targetActor { get; private set; }

    public TutorialTooltipPanel? tooltipPanel => tooltip.tooltipPanel;

    public override void Set()
    {
        if ((typedStep = step as ClientTutorialSelectAttackTargetSubstep) == null)
        {
            SkipWithError("Substep passed into this action was null!");
            return;
        }

        if (BattleController.Instance is not { } battle)
        {
            SkipWithError(BattleTutorialParts.ControllerMissingInTurn);
            return;
        }

        // A tap on an enemy marks it only while a carrier of the squad chooses its action; during an enemy's turn or
        // a strike still playing it is no choice of the battle's, and the fighters' health is not yet what the strike
        // leaves. The enemy is chosen and pointed at once a carrier of the squad has the turn.
        if (typedStep.GetTargetOwner() != Enemy || ChoosingInSquad(battle))
        {
            Point(battle);
            return;
        }

        squadTurn = new BattleEventHook(
            controller =>
            {
                waitedOn = controller;
                controller.battleEvents.OnTurnUpdateAction += OnTurnUpdateEvent;
            },
            events => events.OnTurnUpdateAction -= OnTurnUpdateEvent,
            () => SkipWithError(BattleTutorialParts.ControllerMissingAfterInit));
        squadTurn.Start();
    }

    public void OnTurnUpdateEvent(object? sender, TurnUpdateEventArgs e)
    {
        if (e != null && waitedOn is { } battle && ChoosingInSquad(battle))
        {
            squadTurn?.Stop();
            Point(battle);
        }
    }

    private static bool ChoosingInSquad(BattleController battle) =>
        battle.CurrentGameState == GameBattleState.ActionSelection && battle.IsPlayerTurn() && !battle.AutoPlay;

    private void Point(BattleController battle)
    {
        List<BattleActor> candidates;
        switch (typedStep!.GetTargetOwner())
        {
            case Enemy:
                candidates = battle.GetCurrentEnemyActors();
                break;
            case Ally:
                candidates = battle.GetCurrentPlayerActors();
                break;
            default:
                SkipWithError("Target owner for select attack target action was invalid!");
                return;
        }

        if ((targetCarrier = typedStep.GetTarget()) != null)
        {
            List<BattleActor> named = candidates.FindAll(actor => actor.Subtype == targetCarrier);
            if (named.Count == 0)
            {
                LogUtils.LogWarning("Select Attack Target tutorial step has a target carrier specified but no carrier with subtype: [" + targetCarrier + "] was found in the possible targets!");
            }
            else
            {
                candidates = named;
            }
        }

        foreach (string? condition in typedStep.GetAdditionalConditions() ?? [])
        {
            if (candidates.Count > 1 && condition == HighestHealth)
            {
                candidates = GetHighestHealthActors(candidates);
            }
        }

        if (candidates.Count == 0)
        {
            SkipWithError("No valid target for attack during tutorial step.");
            return;
        }

        targetActor = candidates[0];
        if ((battle.GetSpot(targetActor) as BattlefieldSpot)?.battleSpotUI?.uiCollider?.colldierTransform is not { } area)
        {
            SkipWithError("Battle ui for an actor is null during tutorial step!");
            return;
        }

        // The battle rings a target of its own at the turn's start, a draw among the weakest, which may be another
        // enemy than the one pointed at; the slots stay pressable, so a strike pressed past the pointer went to the
        // ringed one. Marked, the ring stands where the pointer does, and the press on the pointer keeps it. The mark
        // waits a frame: pointed at from within the turn's start, the battle rings its own choice after this returns.
        if (targetActor.Owner == ActorOwner.Enemy)
        {
            marking = Cadencer.Start(MarkOnceTheTurnHasStarted(battle, battle.TotalTurns));
        }

        ListenForPresses();
        ShowIndicator(area, null, OnIndicatorSuccess, OnIndicatorFail);
    }

    private IEnumerator MarkOnceTheTurnHasStarted(BattleController battle, int turn)
    {
        yield return null;
        marking = null;
        if (!completed && !skipped && battle.TotalTurns == turn && ChoosingInSquad(battle)
            && targetActor is { CurrentHealth: > 0 } target)
        {
            battle.OnColliderClicked(target);
        }
    }

    public override void Unset()
    {
        marking = Cadencer.Stop(marking);
        squadTurn?.Stop();
        StopListeningForPresses();
        RemoveIndicator();
        tooltip.Destroy();
    }

    public override void OnIndicatorPressed()
    {
        if (BattleController.Instance is not { } battle)
        {
            SkipWithError(BattleTutorialParts.ControllerMissingInTurn);
            return;
        }

        battle.OnColliderClicked(targetActor!);
        Complete();
    }

    /// <summary>
    /// The actors at full health, in order, when any is; else all of them. The score is the whole-number share of
    /// health left, so any damage at all scores as none.
    /// </summary>
    public static List<BattleActor> GetHighestHealthActors(List<BattleActor> actors)
    {
        var result = new List<BattleActor>();
        int best = 0;
        foreach (BattleActor actor in actors)
        {
            int score = actor.MaxHealth == 0 ? 0 : actor.CurrentHealth / actor.MaxHealth;
            if (score > best)
            {
                result = [actor];
                best = score;
            }
            else if (score == best)
            {
                result.Add(actor);
            }
        }

        return result;
    }

    public void OnIndicatorSuccess(TutorialIndicatorOverlay overlay) =>
        tooltip.Follow(overlay, typedStep?.GetTooltipLanguageTag(), () => completed || skipped, OnTooltipPanelFail);

    public void OnIndicatorFail() => SkipWithError("Failed to load TutorialIndicator!");

    public void OnTooltipPanelFail() => SkipWithError("Failed to load TutorialTooltipPanel");
}
