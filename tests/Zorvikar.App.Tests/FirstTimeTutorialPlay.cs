using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests;

/// <summary>
/// A player's hand in the program's first-time tutorial, by the engine's input alone: each frame it clicks what stands
/// on screen for the running substep: the tutorial's line, the active step's indicator once it stands still, a battle's
/// line, and on a free turn of a battle the basic attack, then the first enemy still standing.
/// </summary>
internal sealed class FirstTimeTutorialPlay(ProgramOnLocalServer program)
{
    // An indicator follows its target for a few frames after it shows; the click waits for it to stand.
    private const int IndicatorSettleFrames = 10;

    private readonly Dictionary<TutorialIndicatorOverlay, int> seen = [];

    public static AbstractTutorialController? Controller() => Player.GetCurrentPlayer()?.Controller?.TutorialController;

    /// <summary>The running substep of the active tutorial, if any.</summary>
    public static ClientTutorialSubstep? ActiveSubstep() =>
        Controller()?.activeTutorial?.GetActiveTutorialStep() is { } step ? step.GetSubstepByIndex(step.activeSubstep) : null;

    /// <summary>Where the tutorial stands: its subtype, step and substep, or "none".</summary>
    public static string Where() =>
        Controller()?.activeTutorial is { } tutorial
            ? $"{tutorial.tutorialSubtype} step {tutorial.activeStep} substep {tutorial.GetActiveTutorialStep()?.activeSubstep} ({ActiveSubstep()?.GetType().Name})"
            : "none";

    /// <summary>The indicator overlays on the tutorial's layer, shown or not.</summary>
    public static List<TutorialIndicatorOverlay> Overlays()
    {
        var found = new List<TutorialIndicatorOverlay>();
        CoreCanvasScene.Get()?.GetTutorialTransform()?.SceneObject.GetComponentsInChildren(found, true);
        return found;
    }

    /// <summary>Plays until the condition holds; a hang fails with where the tutorial stands.</summary>
    public void PlayUntil(Func<bool> condition, string what) =>
        program.StepUntil(() => condition() || (Act() && false), () => what + " (the tutorial at " + Where() + ")");

    /// <summary>Clicks one thing that stands ready for the player; false when there is nothing to click this frame.</summary>
    public bool Act() => TapTutorialLine() || PressIndicator() || TapBattleLine() || PlayFreeTurn();

    private bool TapTutorialLine()
    {
        if (TutorialUIController.Instance?.DialogPanel is not { window.SceneObject.ActiveInHierarchy: true, substep: not null, continueButton: { } next } panel
            || !ReferenceEquals(panel.substep, ActiveSubstep()) || program.Engine.WhyNotClickable(next) != null)
        {
            return false;
        }

        return Click(next);
    }

    private bool PressIndicator()
    {
        ClientTutorialSubstep? active = ActiveSubstep();
        foreach (TutorialIndicatorOverlay overlay in Overlays())
        {
            if (!overlay.SceneObject.ActiveInHierarchy || !ReferenceEquals(overlay.substep, active) || overlay.indicatorButton is not { } button)
            {
                continue;
            }

            int frames = seen[overlay] = seen.GetValueOrDefault(overlay) + 1;
            if (frames > IndicatorSettleFrames && program.Engine.WhyNotClickable(button) == null)
            {
                return Click(button);
            }
        }

        return false;
    }

    private bool TapBattleLine() =>
        BattleController.Instance is not null && AbstractDialoguePanel.Instance is { tapButton: { } tap } panel
            && panel.SceneObject.ActiveInHierarchy && program.Engine.WhyNotClickable(tap) == null && Click(tap);

    // A turn of the player's no tutorial step points at: the basic attack, then the first enemy still standing.
    private bool PlayFreeTurn()
    {
        if (BattleController.Instance is not { CurrentGameState: GameBattleState.ActionSelection } battle || !battle.IsPlayerTurn()
            || Overlays().Any(overlay => EngineObject.IsAlive(overlay) && overlay.SceneObject.ActiveInHierarchy)
            || MinigameBaseHud.GetActiveHud()?.battleHudInstance is not MinigameBattleBaseHud { abilityComponents.Count: > 0 } layer
            || battle.GetCurrentTurnActor() is not { } actor
            || layer.abilityComponents[actor.GetBasicAttackIndex()].abilityIconButton is not { } basic
            || program.Engine.WhyNotClickable(basic) != null
            || battle.GetCurrentEnemyActors().FirstOrDefault(enemy => enemy.CurrentHealth > 0) is not { } enemy
            || ((BattlefieldSpot?)battle.GetSpot(enemy))?.battleSpotUI?.uiCollider is not { } spot)
        {
            return false;
        }

        Click(basic);
        if (battle.CurrentGameState == GameBattleState.ActionSelection && program.Engine.WhyNotClickable(spot) == null)
        {
            Click(spot);
        }

        return true;
    }

    private bool Click(Component target)
    {
        program.Engine.Click(target);
        program.Engine.Step();
        return true;
    }
}
