using System.Collections;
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
using Zorvikar.Client.Framework.Nodes;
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

    // The opening tutorial's battle, as a new player meets it: the first wave's two lines tapped ("Strike the strongest
    // one first"), the enemy of the most health and then the basic attack's slot pointed at and clicked, so that the
    // first strike lands where the line asked, the rest of both waves fought by mouse through the brakka's cut-scene
    // that ends the second, and the end panel's continue.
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

        // The line asked for the strongest first: the step after the carrier's turn points at it, before any strike.
        var choice = Assert.IsType<SelectAttackTargetAction>(controller.GetTutorialAction(tutorial.tutorialSubtype));
        fresh.Client.StepUntil(() => choice.targetActor != null, "the enemy of the most health chosen", TimeSpan.FromSeconds(30));
        List<BattleActor> enemies = battle.GetCurrentEnemyActors();
        Assert.All(enemies, enemy => Assert.Equal(enemy.MaxHealth, enemy.CurrentHealth));
        BattleActor strongest = choice.targetActor!;
        PressOver(fresh, ((BattlefieldSpot)battle.GetSpot(strongest)!).battleSpotUI!.uiCollider!.colldierTransform!, step, 3);
        Assert.Equal(GameBattleState.ActionSelection, battle.CurrentGameState);
        PressOver(fresh, layer.mainAbilityTransform!, step, 4);
        fresh.Client.StepUntil(() => enemies.Any(enemy => enemy.CurrentHealth < enemy.MaxHealth), "the first strike", TimeSpan.FromSeconds(30));
        Assert.Equal([strongest], enemies.Where(enemy => enemy.CurrentHealth < enemy.MaxHealth));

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

    // The first wave's guided attack as the opening gives it, the drone of the most health and then the basic attack's
    // slot clicked by the engine's mouse: the click on the drone is the battle's own tap, which marks it while the
    // carrier chooses, and the basic attack pressed next strikes the drone marked.
    [Fact]
    public void TheEnemyPointedAtIsMarkedAndTheBasicAttackPressedNextStrikesIt()
    {
        CarrierClient?[] squad = [.. new[] { Halvern, "pellan_mirelle", "pellan_tobrin" }.Select(carrier => MoldManager.GetClient()!.GetMold<CarrierClient>(carrier))];
        ClientTutorial probe = TutorialProbe.Start(Controller,
            new ClientTutorialLoadMinigameBattleSubstep(new LoadTutorialMinigameBattleSubstepClient { chapterSubtype = BattleController.tutorialBattleChapterSubtype, missionIndex = 1, assignedCarriers = squad }),
            new ClientTutorialAwaitCarrierTurnSubstep(new AwaitCarrierTurnSubstepClient { carrier = Halvern }),
            new ClientTutorialSelectAttackTargetSubstep(new SelectAttackTargetSubstepClient { target_owner = "enemy", extra_conditions = ["highest_health"] }),
            new ClientTutorialPressAbilityButtonSubstep(new PressAbilityButtonSubstepClient { ability = "basic_attack" }));
        ClientTutorialStep step = probe.steps[0];
        new TutorialHand(rig.Client, Controller).PlayUntil(() => step.activeSubstep >= 2, "the carrier's turn", TimeSpan.FromMinutes(2));
        BattleController battle = BattleController.Instance!;
        var layer = (MinigameBattleBaseHud)MinigameBaseHud.GetActiveHud()!.battleHudInstance!;
        var choice = (SelectAttackTargetAction)Controller.GetTutorialAction(probe.tutorialSubtype)!;
        TutorialIndicatorOverlay? overlay = null;
        rig.Client.StepUntil(() => (overlay = TutorialProbe.Overlays().FirstOrDefault(shown => shown.SceneObject.ActiveInHierarchy
            && ReferenceEquals(shown.substep, step.GetSubstepByIndex(2)))) is not null, "the drone pointed at", TimeSpan.FromSeconds(30));
        rig.Client.StepFrames(10);
        BattleActor drone = choice.targetActor!;
        Assert.Equal(ActorOwner.Enemy, drone.Owner);
        Assert.True(battle is { CurrentGameState: GameBattleState.ActionSelection } && battle.IsPlayerTurn(),
            $"the drone was pointed at in {battle.CurrentGameState} of {battle.GetCurrentTurnActor()?.Subtype}'s turn, where a click marks nothing");
        Click(rig.Client, overlay!.indicatorButton!, "the indicator over the drone");
        Assert.True(step.activeSubstep >= 3, "the tutorial did not move on from the drone's click");
        Assert.Equal(GameBattleState.ActionSelection, battle.CurrentGameState);
        Assert.Equal(drone.MaxHealth, drone.CurrentHealth);

        int turn = battle.TotalTurns;
        PressOver(rig, layer.mainAbilityTransform!, step, 4);
        rig.Client.StepUntil(() => drone.CurrentHealth < drone.MaxHealth || battle.TotalTurns != turn, "the strike on the drone marked", TimeSpan.FromSeconds(10));
        Assert.True(drone.CurrentHealth < drone.MaxHealth, "the basic attack's turn ended with the drone marked untouched");
    }

    // The battle rings a target of its own as the carrier's turn starts, a draw among the weakest; here the other
    // drone, as a tap on it before the pointer came leaves it. The step points at the first drone at full health, and
    // Baton Strike pressed straight away, past the pointer, struck the ringed one: the pointer and the blow disagreed.
    // The drone pointed at is the one ringed, and the strike lands on it.
    [Fact]
    public void TheDronePointedAtIsRingedSoAStrikePressedPastThePointerLandsOnIt()
    {
        CarrierClient?[] squad = [.. new[] { Halvern, "pellan_mirelle", "pellan_tobrin" }.Select(carrier => MoldManager.GetClient()!.GetMold<CarrierClient>(carrier))];
        ClientTutorial probe = TutorialProbe.Start(Controller,
            new ClientTutorialLoadMinigameBattleSubstep(new LoadTutorialMinigameBattleSubstepClient { chapterSubtype = BattleController.tutorialBattleChapterSubtype, missionIndex = 1, assignedCarriers = squad }),
            new ClientTutorialAwaitCarrierTurnSubstep(new AwaitCarrierTurnSubstepClient { carrier = Halvern }),
            new TapLastEnemy(),
            new ClientTutorialSelectAttackTargetSubstep(new SelectAttackTargetSubstepClient { target_owner = "enemy", extra_conditions = ["highest_health"] }));
        ClientTutorialStep step = probe.steps[0];
        new TutorialHand(rig.Client, Controller).PlayUntil(() => step.activeSubstep >= 3, "the carrier's turn", TimeSpan.FromMinutes(2));
        BattleController battle = BattleController.Instance!;
        var choice = (SelectAttackTargetAction)Controller.GetTutorialAction(probe.tutorialSubtype)!;
        rig.Client.StepUntil(() => TutorialProbe.Overlays().Any(shown => shown.SceneObject.ActiveInHierarchy && ReferenceEquals(shown.substep, step.GetSubstepByIndex(3))),
            "the drone pointed at", TimeSpan.FromSeconds(30));
        rig.Client.StepFrames(10);
        List<BattleActor> enemies = battle.GetCurrentEnemyActors();
        BattleActor pointed = choice.targetActor!;
        Assert.Equal((2, enemies[0]), (enemies.Count, pointed));
        Assert.Equal(pointed.TurnIndex, battle.CurrentTargetActorIndex);

        var layer = (MinigameBattleBaseHud)MinigameBaseHud.GetActiveHud()!.battleHudInstance!;
        Click(rig.Client, layer.abilityComponents[battle.GetCurrentTurnActor()!.GetBasicAttackIndex()].abilityIconButton!, "Baton Strike past the pointer");
        rig.Client.StepUntil(() => enemies.Any(enemy => enemy.CurrentHealth < enemy.MaxHealth), "the first strike", TimeSpan.FromSeconds(30));
        Assert.Equal([pointed], enemies.Where(enemy => enemy.CurrentHealth < enemy.MaxHealth));
    }

    // The second wave's special attack as the opening asks for it, with Baton Strike clicked instead of the Surge
    // pointed at: the click played the basic attack, the pointer stood on over the next fighter's slots, and its press
    // there clicked abilities the side could not pay for ("Cannot use ability") and ended the step. The step ends only
    // with the special used; between the squad's turns nothing points.
    [Fact]
    public void TheSpecialStepOutlastsAClickOnTheBasicAttackAndEndsWithTheSpecialPointedAt()
    {
        using GameRig fresh = GameRig.StartNewPlayer();
        AbstractTutorialController controller = fresh.Player.Controller!.TutorialController!;
        new TutorialHand(fresh.Client, controller).PlayUntil(() => controller.activeTutorial is { activeStep: 1 } opening && opening.GetActiveTutorialStep()!.activeSubstep >= 5,
            "the second wave's special attack", TimeSpan.FromMinutes(10));
        ClientTutorialStep step = controller.activeTutorial!.GetActiveTutorialStep()!;
        ClientTutorialSubstep special = step.GetSubstepByIndex(5)!;
        BattleController battle = BattleController.Instance!;
        var layer = (MinigameBattleBaseHud)MinigameBaseHud.GetActiveHud()!.battleHudInstance!;
        TutorialIndicatorOverlay? Pointer() => TutorialProbe.Overlays().FirstOrDefault(shown => EngineObject.IsAlive(shown) && shown.SceneObject.ActiveInHierarchy && ReferenceEquals(shown.substep, special));
        bool Choosing() => battle is { CurrentGameState: GameBattleState.ActionSelection, AutoPlay: false } && battle.IsPlayerTurn();

        fresh.Client.StepUntil(() => Choosing() && Pointer() != null, "the special pointed at on a carrier's turn", TimeSpan.FromMinutes(2));
        fresh.Client.StepFrames(10);
        BattleActor clicker = battle.GetCurrentTurnActor()!;
        Click(fresh.Client, layer.abilityComponents[clicker.GetBasicAttackIndex()].abilityIconButton!, "the basic attack's slot");
        Assert.Equal(5, step.activeSubstep);

        // The basic attack plays and the turns go round to the squad again; meanwhile nothing points.
        int frames = 0;
        while (!(Choosing() && !ReferenceEquals(battle.GetCurrentTurnActor(), clicker)) || Pointer() == null)
        {
            Assert.True(Choosing() || Pointer() == null, $"the special's pointer stood in {battle.CurrentGameState} of {battle.GetCurrentTurnActor()?.Subtype}'s turn");
            Assert.True(++frames < 20000, "no turn of the squad came back with the special pointed at");
            fresh.Client.StepFrames(1);
        }

        Assert.Equal(5, step.activeSubstep);
        fresh.Client.StepFrames(10);
        BattleActor carrier = battle.GetCurrentTurnActor()!;
        ExpeditionAbilityComponent pointed = layer.abilityComponents.Where((_, index) => index != carrier.GetBasicAttackIndex()).First();
        Assert.True(Vector2.Distance(fresh.Client.Engine.WindowPointOf(pointed), fresh.Client.Engine.WindowPointOf(Pointer()!.indicatorButton!)) < 4f, "the pointer stands off the first special slot");
        Click(fresh.Client, Pointer()!.indicatorButton!, "the pointer over " + pointed.GetAbility()!.Subtype);

        Assert.True(step.activeSubstep >= 6, "the special's press did not end its step");
        Assert.NotEqual(GameBattleState.ActionSelection, battle.CurrentGameState);
        Assert.DoesNotContain(fresh.Client.Log.Errors, error => error.Contains("Cannot use ability", StringComparison.Ordinal));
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

    // A tap on the last enemy a frame into the carrier's turn, once the battle has ringed its own choice, as the player
    // may give before the pointer comes: the ring stands on another drone than the first.
    private sealed class TapLastEnemy : ClientTutorialSubstep
    {
        public override ITutorialAction CreateTutorialAction(ClientTutorial tutorial) => new Tap(tutorial, this);

        private sealed class Tap(ClientTutorial tutorial, ClientTutorialSubstep step) : TutorialAction(tutorial, step)
        {
            public override void Set() => Cadencer.Start(TapAFrameLater());

            private IEnumerator TapAFrameLater()
            {
                yield return null;
                BattleController battle = BattleController.Instance!;
                battle.OnColliderClicked(battle.GetCurrentEnemyActors()[^1]);
                Complete();
            }

            public override void Unset()
            {
            }
        }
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
