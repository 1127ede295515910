using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial.Battle;

/// <summary>
/// The tutorial's battle in the program against the local server, from the city: the battle loaded in the tutorial
/// scene, the carrier's turn awaited, the enemy and the basic attack pointed at and clicked by the engine's mouse,
/// the end awaited, and the end panel's continue, which takes presses only once the panel has finished animating.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class TutorialBattleByMouseTests : IDisposable
{
    private const string Halvern = "pellan_halvern";

    // The second mission of the tutorial chapter asks for the first to have been won.
    private readonly GameRig rig = GameRig.Start(player =>
    {
        JsonObject chapter = player["battle_chapters"]!.AsArray().OfType<JsonObject>().Single(chapter => (string?)chapter["subtype"] == BattleController.tutorialBattleChapterSubtype);
        (chapter["missions"]![0]!["stars"], chapter["missions"]![0]!["total_completed"]) = (3, 1);
    });

    public TutorialBattleByMouseTests()
    {
        rig.Client.StepUntil(() => rig.Client.GameSceneReached && Zorvikar.Client.Core.Transitions.SceneTransitionController.Instance?.CurrentTransition == null, "the city, its transition over");
        Settle(rig.Client);
    }

    public void Dispose() => rig.Dispose();

    private AbstractTutorialController Controller => rig.Player.Controller!.TutorialController!;

    // The opening tutorial's battle, as a new player meets it: the first wave's two lines tapped, the basic attack's slot
    // and the enemy of the most health pointed at and clicked, the rest of both waves fought by mouse through the
    // brakka's cut-scene that ends the second, and the end panel's continue.
    [Fact]
    public void TheOpeningsBattleIsPlayedByMouseThroughItsWavesToTheEndPanelsContinueAndTheServerTakesItsReport()
    {
        using GameRig fresh = GameRig.StartNewPlayer();
        AbstractTutorialController controller = fresh.Player.Controller!.TutorialController!;
        var hand = new TutorialHand(fresh.Client, controller);
        hand.PlayUntil(() => controller.activeTutorial is { activeStep: 1 } opening && opening.GetActiveTutorialStep()!.activeSubstep >= 2,
            "the carrier's turn in the opening's battle", TimeSpan.FromMinutes(3));
        ClientTutorial tutorial = controller.activeTutorial!;
        ClientTutorialStep step = tutorial.GetActiveTutorialStep()!;
        BattleController battle = BattleController.Instance!;
        Assert.Equal(("tutorial_mission_2", Halvern), (battle.Mission!.Subtype, battle.GetCurrentTurnActor()!.Subtype));
        var layer = Assert.IsType<TutorialBattleHud>(MinigameBaseHud.GetActiveHud()!.battleHudInstance);
        Assert.False(layer.hudButtonContainer!.ActiveSelf);

        PressOver(fresh, layer.mainAbilityTransform!, step, 3);
        if (step.activeSubstep == 3)
        {
            // The enemy is chosen once the basic attack has struck and a carrier of the squad has the turn.
            var choice = (SelectAttackTargetAction)controller.GetTutorialAction(tutorial.tutorialSubtype)!;
            fresh.Client.StepUntil(() => choice.targetActor != null, "the enemy of the most health chosen", TimeSpan.FromSeconds(30));
            BattleActor strongest = battle.GetCurrentEnemyActors().MaxBy(enemy => enemy.CurrentHealth)!;
            PressOver(fresh, ((BattlefieldSpot)battle.GetSpot(strongest)!).battleSpotUI!.uiCollider!.colldierTransform!, step, 4);
        }

        // While a squad's figure chooses what to do, nothing dims the field: a dimmed screen reads as a paused battle.
        var dimmedTurns = new List<string>();
        using (DrawnFrame frame = fresh.Client.Engine.RecordDrawing())
        {
            bool NoteDimming()
            {
                if (battle is { CurrentGameState: GameBattleState.ActionSelection } && battle.IsPlayerTurn() && DimmingLayer(frame) is { } dim)
                {
                    dimmedTurns.Add($"{battle.GetCurrentTurnActor()!.Subtype} under {dim}");
                }

                return false;
            }

            hand.PlayUntil(() => NoteDimming() || step.activeSubstep >= 6, "the second wave's special attack", TimeSpan.FromMinutes(10));
            Assert.Equal(1, battle.CompletedWaves);
            hand.PlayUntil(() => NoteDimming() || step.activeSubstep >= 7, "the battle's end", TimeSpan.FromMinutes(10));
        }

        Assert.Equal(MinigameOutcome.Victory, battle.Logger.Outcome);
        Assert.False(battle.AutoPlay);
        Assert.True(dimmedTurns.Count == 0, "the field dimmed on the squad's turn: " + string.Join(", ", dimmedTurns.Distinct()));

        hand.PlayUntil(() => !ReferenceEquals(tutorial.GetActiveTutorialStep(), step), "the end panel's continue", TimeSpan.FromMinutes(2));
        Assert.Equal(0, fresh.Server.Answers.Single(answer => answer.Call.Path == "/player/log_battle").ErrorCode);
    }

    // The first wave's guided attack as the opening gives it, the basic attack's slot and then the drone of the most
    // health clicked by the engine's mouse: the click on the drone only marked it while the carrier's strike still
    // played, and the tutorial moved on with the drone untouched. The drone is pointed at on the squad's next turn,
    // and the click strikes it with that carrier's basic attack before the tutorial moves on.
    [Fact]
    public void TheClickOnTheEnemyPointedAtStrikesItBeforeTheTutorialMovesOn()
    {
        CarrierClient?[] squad = [.. new[] { Halvern, "pellan_mirelle", "pellan_tobrin" }.Select(carrier => MoldManager.GetClient()!.GetMold<CarrierClient>(carrier))];
        ClientTutorial probe = TutorialProbe.Start(Controller,
            new ClientTutorialLoadMinigameBattleSubstep(new LoadTutorialMinigameBattleSubstepClient { chapterSubtype = BattleController.tutorialBattleChapterSubtype, missionIndex = 1, assignedCarriers = squad }),
            new ClientTutorialAwaitCarrierTurnSubstep(new AwaitCarrierTurnSubstepClient { carrier = Halvern }),
            new ClientTutorialPressAbilityButtonSubstep(new PressAbilityButtonSubstepClient { ability = "basic_attack" }),
            new ClientTutorialSelectAttackTargetSubstep(new SelectAttackTargetSubstepClient { target_owner = "enemy", extra_conditions = ["highest_health"] }));
        ClientTutorialStep step = probe.steps[0];
        new TutorialHand(rig.Client, Controller).PlayUntil(() => step.activeSubstep >= 2, "the basic attack pointed at", TimeSpan.FromMinutes(2));
        BattleController battle = BattleController.Instance!;
        var layer = (MinigameBattleBaseHud)MinigameBaseHud.GetActiveHud()!.battleHudInstance!;

        PressOver(rig, layer.mainAbilityTransform!, step, 3);
        var choice = (SelectAttackTargetAction)Controller.GetTutorialAction(probe.tutorialSubtype)!;
        TutorialIndicatorOverlay? overlay = null;
        rig.Client.StepUntil(() => (overlay = TutorialProbe.Overlays().FirstOrDefault(shown => shown.SceneObject.ActiveInHierarchy
            && ReferenceEquals(shown.substep, step.GetSubstepByIndex(3)))) is not null, "the drone pointed at", TimeSpan.FromSeconds(30));
        rig.Client.StepFrames(10);
        BattleActor drone = choice.targetActor!;
        Assert.Equal(ActorOwner.Enemy, drone.Owner);
        Assert.True(battle is { CurrentGameState: GameBattleState.ActionSelection } && battle.IsPlayerTurn(),
            $"the drone was pointed at in {battle.CurrentGameState} of {battle.GetCurrentTurnActor()?.Subtype}'s turn, where a click strikes nothing");
        Assert.Equal(drone.MaxHealth, drone.CurrentHealth);
        int turn = battle.TotalTurns;
        Click(rig.Client, overlay!.indicatorButton!, "the indicator over the drone");

        Assert.True(step.activeSubstep >= 4, "the tutorial did not move on from the drone's click");
        Assert.Equal(GameBattleState.ResolvingAction, battle.CurrentGameState);
        rig.Client.StepUntil(() => drone.CurrentHealth < drone.MaxHealth || battle.TotalTurns != turn, "the strike on the drone pointed at", TimeSpan.FromSeconds(10));
        Assert.True(drone.CurrentHealth < drone.MaxHealth, "the turn of the click ended with the drone untouched");
    }

    // The step set as the battle ends, while the end panel still fades its continue button in: the ring and arrow
    // stood round empty space where the button was still to appear. They wait for it, and stand once it is shown.
    [Fact]
    public void TheContinueIndicatorWaitsForThePanelsAnimationsBeforeItIsShown()
    {
        ExpeditionEndBattlePanel panel = AutoBattleToItsEndPanel();
        Assert.False(panel.panelAnimationsFinished);

        ClientTutorial claimTutorial = TutorialProbe.Start(Controller, new ClientTutorialPressClaimBattleRewardsSubstep(new PressClaimBattleRewardsSubstepClient()));
        var claim = (PressClaimBattleRewardsButtonAction)Controller.GetTutorialAction(claimTutorial.tutorialSubtype)!;
        rig.Client.StepUntil(() => claim.tutorialOverlay != null || panel.panelAnimationsFinished, "the continue button's indicator", TimeSpan.FromSeconds(30));
        Assert.False(panel.panelAnimationsFinished, "the indicator arrived only after the end panel's animations");
        while (!panel.panelAnimationsFinished)
        {
            Assert.False(claim.tutorialOverlay!.indicatorTransform!.SceneObject.ActiveInHierarchy, "the indicator stood while the end panel still animated");
            rig.Client.StepFrames(1);
        }

        rig.Client.StepFrames(2);
        Assert.True(claim.tutorialOverlay!.indicatorTransform!.SceneObject.ActiveInHierarchy, "the indicator never stood on the shown continue button");
        Assert.True(claim.tutorialOverlay.indicatorButton!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void AContinueIndicatorShownAfterThePanelsAnimationsIsPressableAtOnceAndGoesWithItsStepUnpressed()
    {
        ExpeditionEndBattlePanel panel = AutoBattleToItsEndPanel();
        rig.Client.StepUntil(() => panel.panelAnimationsFinished, "the end panel's animations", TimeSpan.FromSeconds(30));

        ClientTutorial claim = TutorialProbe.Start(Controller, new ClientTutorialPressClaimBattleRewardsSubstep(new PressClaimBattleRewardsSubstepClient()));
        TutorialIndicatorOverlay overlay = TutorialProbe.AwaitShown(rig.Client);
        Assert.True(overlay.indicatorButton!.SceneObject.ActiveSelf);

        // The step ended from outside takes its indicator with it.
        ((TutorialAction)Controller.GetTutorialAction(claim.tutorialSubtype)!).ForceSkip();
        rig.Client.StepFrames(2);
        Assert.DoesNotContain(TutorialProbe.Overlays(), shown => EngineObject.IsAlive(shown));
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABattleLoadedInTheTutorialSceneStartsThereAtOnceWithoutATransition()
    {
        ClientTutorial first = TutorialProbe.Start(Controller, Load(0));
        rig.Client.StepUntil(() => first.steps[0].activeSubstep >= 1, "the first battle's first turn", TimeSpan.FromSeconds(60));
        Assert.Null(Zorvikar.Client.Core.Transitions.SceneTransitionController.Instance?.CurrentTransition);
        int scenes = rig.Client.ScenesStarted.Count;

        // The second mission's battle opens on its first wave's lines: it has started, in the same scene.
        TutorialProbe.Start(Controller, Load(1));
        rig.Client.StepUntil(() => BattleController.Instance is { Mission.Subtype: "tutorial_mission_2", CurrentGameState: GameBattleState.WaveStartActions },
            "the second battle's first wave", TimeSpan.FromSeconds(30));

        Assert.Equal(scenes, rig.Client.ScenesStarted.Count);
        Assert.Null(Zorvikar.Client.Core.Transitions.SceneTransitionController.Instance?.CurrentTransition);
        Assert.Equal("tutorial_mission_2", BattleController.Instance!.Mission!.Subtype);
    }

    // A plain colour laid over the whole window that can be seen through, drawn last frame; none when there is none.
    private static string? DimmingLayer(DrawnFrame frame) =>
        frame.Drawn.Where(drawn => !drawn.InWorld && drawn.Sprite is null && !drawn.IsText && drawn.Alpha > 0.02f
                && drawn.Shown.Width >= Zorvikar.Engine.Runtime.Screen.Width && drawn.Shown.Height >= Zorvikar.Engine.Runtime.Screen.Height)
            .Select(drawn => drawn.SceneObject.Name + " at " + drawn.Alpha.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture))
            .FirstOrDefault();

    private static ClientTutorialLoadMinigameBattleSubstep Load(int mission) =>
        new(new LoadTutorialMinigameBattleSubstepClient
        {
            chapterSubtype = BattleController.tutorialBattleChapterSubtype, missionIndex = mission,
            assignedCarriers = [MoldManager.GetClient()!.GetMold<CarrierClient>(Halvern)],
        });

    private static void PressOver(GameRig on, Component target, ClientTutorialStep step, int nextSubstep)
    {
        TutorialIndicatorOverlay? overlay = null;
        on.Client.StepUntil(() => (overlay = TutorialProbe.Overlays().FirstOrDefault(shown => shown.SceneObject.ActiveInHierarchy
            && ReferenceEquals(shown.substep, step.GetSubstepByIndex(step.activeSubstep)))) is not null, "the indicator on " + target.SceneObject.Name, TimeSpan.FromSeconds(10));
        on.Client.StepFrames(10);
        Assert.True(Vector2.Distance(on.Client.Engine.WindowPointOf(target), on.Client.Engine.WindowPointOf(overlay!.indicatorButton!)) < 4f,
            "the indicator stands off its target " + target.SceneObject.Name);
        Click(on.Client, overlay.indicatorButton!, "the indicator over " + target.SceneObject.Name);
        on.Client.StepUntil(() => step.activeSubstep >= nextSubstep, "the step after " + target.SceneObject.Name);
    }

    // The first mission's battle fought on auto to its end: the end panel, its animations just begun.
    private ExpeditionEndBattlePanel AutoBattleToItsEndPanel()
    {
        ClientTutorial battleTutorial = TutorialProbe.Start(Controller, Load(0), new ClientTutorialAwaitMinigameEndSubstep(new AwaitMinigameEndSubstepClient()));
        rig.Client.StepUntil(() => battleTutorial.steps[0].activeSubstep >= 1, "the battle's first turn", TimeSpan.FromSeconds(60));
        BattleController battle = BattleController.Instance!;
        battle.ToggleAutoBattling(true);
        rig.Client.StepUntil(() => battleTutorial.steps[0].activeSubstep >= 2, "the battle's end", TimeSpan.FromMinutes(10));
        return (ExpeditionEndBattlePanel)battle.Logger.EndBattlePanelInstance!;
    }
}
