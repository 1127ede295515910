using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.PlayThroughs;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// A player's hand in the tutorial: each frame it clicks, by the engine's mouse only, what stands on screen for the
/// running substep: the tutorial's line, the active step's indicator once it stands still, a battle's line, and on
/// a free turn of the battle the basic-attack slot, then the first living enemy. While a march the tutorial waits on
/// is on its way out, <paramref name="endTheMarchsWayOut"/> (the server's clock) is called once.
/// </summary>
public sealed class TutorialHand(IPlayedClient rig, AbstractTutorialController controller, Action? endTheMarchsWayOut = null)
{
    // An indicator follows its target for a few frames after it shows; the click waits for it to stand.
    private const int IndicatorSettleFrames = 10;

    private readonly Dictionary<TutorialIndicatorOverlay, int> seen = [];
    private bool marchEnded;

    public int Clicks { get; private set; }

    /// <summary>The hand of the rig's player, whose march the tutorial waits on ends its way out on the server's clock.</summary>
    public static TutorialHand For(GameRig rig) => new(rig.Client, rig.Player.Controller!.TutorialController!, () => rig.Pass(TimeSpan.FromSeconds(rig.SecondsToStageEnd())));

    /// <summary>How many steps of the tutorial the server's copy of the rig's player records as done, if any.</summary>
    public static long? ServerStep(GameRig rig, string subtype) =>
        rig.ServerPlayer.Read(state => (long?)(state["tutorials"] as JsonArray)?.SingleOrDefault(record => (string?)record!["subtype"] == subtype)?["step"]);

    /// <summary>The running substep of the active tutorial, if any.</summary>
    public ClientTutorialSubstep? ActiveSubstep() =>
        controller.activeTutorial?.GetActiveTutorialStep() is { } step ? step.GetSubstepByIndex(step.activeSubstep) : null;

    /// <summary>Plays frame by frame until <paramref name="done"/> holds, within <paramref name="gameTime"/>.</summary>
    public void PlayUntil(Func<bool> done, string what, TimeSpan gameTime)
    {
        int frames = 0;
        int most = (int)(gameTime.TotalSeconds / rig.FrameSeconds);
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
                    + "; last errors: " + string.Join(" | ", rig.Errors.TakeLast(5)));
            }
        }
    }

    /// <summary>
    /// Plays frame by frame until <paramref name="done"/> (asked each frame) holds and the tutorials have run out. Each
    /// time a step ends, <paramref name="stepEnded"/> is told the tutorial and how many of its steps are done (a step
    /// its rule passed on arrival as well); a substep left running over <paramref name="framesPerSubstep"/> frames fails the run.
    /// </summary>
    public void PlaySequence(Func<bool> done, Action<string, int> stepEnded, int framesPerSubstep)
    {
        ClientTutorial? current = null;
        int currentStep = -1;
        (ClientTutorial?, int, int) running = default;
        int since = FrameCount();
        void NoteEndedSteps(ClientTutorial? tutorial)
        {
            if (!ReferenceEquals(tutorial, current) || tutorial?.activeStep != currentStep)
            {
                if (current is not null && current.activeStep > currentStep)
                {
                    stepEnded(current.tutorialSubtype, current.activeStep);
                }

                if (tutorial is not null && !ReferenceEquals(tutorial, current) && tutorial.activeStep > 0)
                {
                    stepEnded(tutorial.tutorialSubtype, tutorial.activeStep);
                }

                (current, currentStep) = (tutorial, tutorial?.activeStep ?? -1);
            }
        }

        while (!done() || controller.activeTutorial is not null)
        {
            ClientTutorial? tutorial = controller.activeTutorial;
            NoteEndedSteps(tutorial);
            var now = (tutorial, tutorial?.activeStep ?? -1, tutorial?.GetActiveTutorialStep()?.activeSubstep ?? -1);
            if (now != running)
            {
                (running, since) = (now, FrameCount());
            }

            int frames = FrameCount() - since;
            // The failure's words are made only once it fails: the last errors read the whole log.
            if (frames > framesPerSubstep)
            {
                Assert.Fail("the substep " + ActiveSubstep()?.GetType().Name + " of " + tutorial?.tutorialSubtype + " step " + now.Item2
                    + " ran past " + framesPerSubstep + " frames; last errors: " + string.Join(" | ", rig.Errors.TakeLast(5)));
            }

            if (!Act())
            {
                rig.StepFrames(1);
            }
        }

        NoteEndedSteps(null);
    }

    /// <summary>Clicks one thing that stands ready for the player; false when there is nothing to click this frame.</summary>
    public bool Act() => TapTutorialLine() || PressIndicator() || TapBattleLine() || PlayFreeTurn() || CloseWindowWaitedOn() || EndTheMarchsWayOut();

    private int FrameCount() => rig.Engine.Engine.Time.FrameCount;

    // A step that waits for the windows to close points at nothing: the player closes the one on top by its cross.
    private bool CloseWindowWaitedOn()
    {
        if (ActiveSubstep() is not ClientTutorialAwaitPanelEndSubstep
            || ActivityUtils.GetActivePanel() is not ZorvikContentPanel { } panel || panel.GetWindow()?.closeButton is not { } close
            || rig.Engine.WhyNotClickable(close) != null)
        {
            return false;
        }

        return Click(close);
    }

    private bool EndTheMarchsWayOut()
    {
        if (marchEnded || endTheMarchsWayOut is null || ActiveSubstep() is not ClientTutorialAwaitMarchInteractSubstep
            || Player.GetCurrentPlayer()?.GetMarches() is not [{ Stage: MarchStage.Marching }])
        {
            return false;
        }

        marchEnded = true;
        endTheMarchsWayOut();
        return true;
    }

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
            || MinigameBaseHud.GetActiveHud()?.battleHudInstance is not MinigameBattleBaseHud { abilityComponents.Count: > 0 } layer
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
