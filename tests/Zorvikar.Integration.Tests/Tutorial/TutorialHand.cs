using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A player's hand in the tutorial: each frame it clicks, by the engine's mouse only, what stands on screen for the
/// running substep: the tutorial's line, the active step's indicator once it stands still, a battle's line, and on
/// a free turn of the battle the basic-attack slot, then the first living enemy.
/// </summary>
internal sealed class TutorialHand(LoadingRig rig, AbstractTutorialController controller)
{
    // An indicator follows its target for a few frames after it shows; the click waits for it to stand.
    private const int IndicatorSettleFrames = 10;

    private readonly Dictionary<TutorialIndicatorOverlay, int> seen = [];

    public int Clicks { get; private set; }

    /// <summary>The running substep of the active tutorial, if any.</summary>
    public ClientTutorialSubstep? ActiveSubstep() =>
        controller.activeTutorial?.GetActiveTutorialStep() is { } step ? step.GetSubstepByIndex(step.activeSubstep) : null;

    /// <summary>Plays frame by frame until <paramref name="done"/> holds, within <paramref name="gameTime"/>.</summary>
    public void PlayUntil(Func<bool> done, string what, TimeSpan gameTime)
    {
        int frames = 0;
        int most = (int)(gameTime.TotalSeconds * 60);
        while (!done())
        {
            if (!Act())
            {
                rig.StepFrames(1);
            }

            if (++frames > most)
            {
                throw new TimeoutException("The hand did not reach " + what + " within " + gameTime + "; tutorial " + controller.activeTutorial?.tutorialSubtype + ", substep " + ActiveSubstep()?.GetType().Name
                    + "; battle line: " + (AbstractDialoguePanel.Instance is { tapButton: { } tap } line ? rig.Engine.WhyNotClickable(tap) ?? "clickable" : "none")
                    + "; last errors: " + string.Join(" | ", rig.Log.Errors.TakeLast(5)));
            }
        }
    }

    /// <summary>Clicks one thing that stands ready for the player; false when there is nothing to click this frame.</summary>
    public bool Act() => TapTutorialLine() || PressIndicator() || TapBattleLine() || PlayFreeTurn();

    private bool TapTutorialLine()
    {
        if (TutorialUIController.Instance?.DialogPanel is not { window.SceneObject.ActiveInHierarchy: true, substep: not null, continueButton: { } next } panel
            || !ReferenceEquals(panel.substep, ActiveSubstep()) || rig.Engine.WhyNotClickable(next) != null)
        {
            return false;
        }

        return Click(next);
    }

    private bool PressIndicator()
    {
        ClientTutorialSubstep? active = ActiveSubstep();
        foreach (TutorialIndicatorOverlay overlay in TutorialProbe.Overlays())
        {
            if (!overlay.SceneObject.ActiveInHierarchy || !ReferenceEquals(overlay.substep, active) || overlay.indicatorButton is not { } button)
            {
                continue;
            }

            int frames = seen[overlay] = seen.GetValueOrDefault(overlay) + 1;
            if (frames > IndicatorSettleFrames && rig.Engine.WhyNotClickable(button) == null)
            {
                return Click(button);
            }
        }

        return false;
    }

    private bool TapBattleLine() =>
        BattleController.Instance is not null && AbstractDialoguePanel.Instance is { tapButton: { } tap } panel
            && panel.SceneObject.ActiveInHierarchy && rig.Engine.WhyNotClickable(tap) == null && Click(tap);

    // A turn of the player's no tutorial step points at: the basic attack, then the first enemy still standing.
    private bool PlayFreeTurn()
    {
        if (BattleController.Instance is not { CurrentGameState: GameBattleState.ActionSelection } battle || !battle.IsPlayerTurn()
            || TutorialProbe.Overlays().Any(overlay => EngineObject.IsAlive(overlay) && overlay.SceneObject.ActiveInHierarchy)
            || MinigameBaseHud.GetActiveHud()?.battleHudInstance is not { abilityComponents.Count: > 0 } layer
            || battle.GetCurrentTurnActor() is not { } actor
            || layer.abilityComponents[actor.GetBasicAttackIndex()].abilityIconButton is not { } basic
            || rig.Engine.WhyNotClickable(basic) != null
            || battle.GetCurrentEnemyActors().FirstOrDefault(enemy => enemy.CurrentHealth > 0) is not { } enemy
            || ((BattlefieldSpot?)battle.GetSpot(enemy))?.battleSpotUI?.uiCollider is not { } spot)
        {
            return false;
        }

        Click(basic);
        rig.StepFrames(1);
        if (battle.CurrentGameState == GameBattleState.ActionSelection && rig.Engine.WhyNotClickable(spot) == null)
        {
            Click(spot);
        }

        return true;
    }

    private bool Click(Component target)
    {
        rig.Engine.Click(target);
        rig.StepFrames(1);
        Clicks++;
        return true;
    }
}
