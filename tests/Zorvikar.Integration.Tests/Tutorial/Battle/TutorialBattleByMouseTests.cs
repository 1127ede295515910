using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Documents;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial.Battle;

/// <summary>
/// The tutorial's battle in the program against the local server, from the city: the battle loaded in the tutorial
/// scene, the carrier's turn awaited, the enemy and the basic attack pointed at and clicked by the engine's mouse,
/// the end awaited, and the end panel's continue, which takes presses only once the panel has finished animating.
/// </summary>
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

    [Fact]
    public void TheBattleIsPlayedByTheIndicatorsFromTheCityToTheEndPanelsContinueAndTheServerTakesItsReport()
    {
        ClientTutorial tutorial = TutorialProbe.Start(Controller,
            Load(1),
            new ClientTutorialAwaitCarrierTurnSubstep(new AwaitCarrierTurnSubstepClient { carrier = Halvern }),
            new ClientTutorialSelectAttackTargetSubstep(new SelectAttackTargetSubstepClient { target_owner = "enemy", extra_conditions = ["highest_health"] }),
            new ClientTutorialPressAbilityButtonSubstep(new PressAbilityButtonSubstepClient { ability = "basic_attack" }),
            new ClientTutorialAwaitMinigameEndSubstep(new AwaitMinigameEndSubstepClient()),
            new ClientTutorialPressClaimBattleRewardsSubstep(new PressClaimBattleRewardsSubstepClient()));

        // The tutorial scene replaces the city; the battle starts once its transition is over.
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep >= 1, "the battle's first turn", TimeSpan.FromSeconds(60));
        Assert.Equal(SceneState.Tutorial, rig.Client.Manager.GetSceneManager()!.GetScene()!.GetState());
        BattleController battle = BattleController.Instance!;
        Assert.Equal("tutorial_mission_2", battle.Mission!.Subtype);
        Assert.Equal([Halvern], battle.GetCurrentPlayerActors().Select(actor => actor.Subtype));
        var layer = Assert.IsType<TutorialBattleHud>(MinigameBaseHud.GetActiveHud()!.battleHudInstance);
        Assert.False(layer.hudButtonContainer!.ActiveSelf);

        // The battle opens on the carrier's turn, begun as the step before ended: the wait takes it as come.
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep >= 2, "the carrier's turn", TimeSpan.FromSeconds(60));
        Assert.Equal(Halvern, battle.GetCurrentTurnActor()!.Subtype);
        Assert.False(tutorial.IsUIBlocked());

        // Both enemies stand at full health: the first is pointed at, and the click makes it the target.
        BattleActor enemy = battle.GetCurrentEnemyActors()[0];
        PressOver(((BattlefieldSpot)battle.GetSpot(enemy)!).battleSpotUI!.uiCollider!.colldierTransform!, tutorial, 3);
        Assert.Equal(enemy.TurnIndex, battle.CurrentTargetActorIndex);

        // The basic attack's click lands on that enemy.
        long halvern = battle.GetCurrentTurnActor()!.Id;
        PressOver(layer.mainAbilityTransform!, tutorial, 4);
        rig.Client.StepUntil(() => battle.Logger.TurnLogs.Any(turn => turn.CurrentActorId == halvern && turn.AbilityTargetsIds?.Contains(enemy.Id) == true), "the attack on the enemy");

        // The rest is fought in auto battle; the end panel's indicator is shown before its animations end but takes
        // no press until then.
        battle.ToggleAutoBattling(true);
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep >= 5, "the battle's end", TimeSpan.FromMinutes(10));
        Assert.Equal(MinigameOutcome.Victory, battle.Logger.Outcome);
        var panel = (ExpeditionEndBattlePanel)battle.Logger.EndBattlePanelInstance!;
        TutorialIndicatorOverlay overlay = TutorialProbe.AwaitShown(rig.Client);
        Assert.Equal(panel.panelAnimationsFinished, overlay.indicatorButton!.SceneObject.ActiveSelf);
        rig.Client.StepUntil(() => panel.panelAnimationsFinished, "the end panel's animations", TimeSpan.FromSeconds(30));
        rig.Client.StepFrames(2);
        Assert.True(overlay.indicatorButton.SceneObject.ActiveSelf);

        Click(rig.Client, overlay.indicatorButton, "the continue indicator");
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep >= 6, "the continue's step");
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Empty(battle.PlayerBattlefieldSpots);
        Assert.Equal(0, rig.Server.Answers.Single(answer => answer.Call.Path == "/player/log_battle").ErrorCode);
    }

    [Fact]
    public void AContinueIndicatorShownAfterThePanelsAnimationsIsPressableAtOnceAndGoesWithItsStepUnpressed()
    {
        ClientTutorial battleTutorial = TutorialProbe.Start(Controller, Load(0), new ClientTutorialAwaitMinigameEndSubstep(new AwaitMinigameEndSubstepClient()));
        rig.Client.StepUntil(() => battleTutorial.steps[0].activeSubstep >= 1, "the battle's first turn", TimeSpan.FromSeconds(60));
        BattleController battle = BattleController.Instance!;
        battle.ToggleAutoBattling(true);
        rig.Client.StepUntil(() => battleTutorial.steps[0].activeSubstep >= 2, "the battle's end", TimeSpan.FromMinutes(10));
        var panel = (ExpeditionEndBattlePanel)battle.Logger.EndBattlePanelInstance!;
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

        ClientTutorial again = TutorialProbe.Start(Controller, Load(1));
        rig.Client.StepUntil(() => again.steps[0].activeSubstep >= 1, "the second battle's first turn", TimeSpan.FromSeconds(30));

        Assert.Equal(scenes, rig.Client.ScenesStarted.Count);
        Assert.Null(Zorvikar.Client.Core.Transitions.SceneTransitionController.Instance?.CurrentTransition);
        Assert.Equal("tutorial_mission_2", BattleController.Instance!.Mission!.Subtype);
    }

    private static ClientTutorialLoadMinigameBattleSubstep Load(int mission) =>
        new(new LoadTutorialMinigameBattleSubstepClient
        {
            chapterSubtype = BattleController.tutorialBattleChapterSubtype, missionIndex = mission,
            assignedCarriers = [MoldManager.GetClient()!.GetMold<CarrierClient>(Halvern)],
        });

    private void PressOver(Component target, ClientTutorial tutorial, int nextSubstep)
    {
        TutorialIndicatorOverlay overlay = TutorialProbe.AwaitShown(rig.Client);
        rig.Client.StepFrames(10);
        Assert.True(Vector2.Distance(rig.Client.Engine.WindowPointOf(target), rig.Client.Engine.WindowPointOf(overlay.indicatorButton!)) < 4f,
            "the indicator stands off its target " + target.SceneObject.Name);
        Click(rig.Client, overlay.indicatorButton!, "the indicator over " + target.SceneObject.Name);
        rig.Client.StepUntil(() => tutorial.steps[0].activeSubstep >= nextSubstep, "the step after " + target.SceneObject.Name);
        Assert.Equal(nextSubstep, tutorial.steps[0].activeSubstep);
    }
}
