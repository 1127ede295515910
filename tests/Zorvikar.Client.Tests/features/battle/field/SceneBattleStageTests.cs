using System.Numerics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Effects;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Testing;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Field;

/// <summary>A battle fought on the map's spots, on the game clock, ends as the same battle fought without a scene.</summary>
public sealed class SceneBattleStageTests : IDisposable
{
    private static readonly string Scout = CarrierJson("scout", 5001, 100, 10, 2, 600, [Basic("scout_basic")]);
    private static readonly string Raider = CarrierJson("raider", 0, 60, 8, 1, 500, [Basic("raider_basic")]);
    private static readonly string Brute = CarrierJson("brute", 0, 60, 8, 1, 500, [Basic("brute_basic")]);

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public SceneBattleStageTests()
    {
        ClientState.For(engine.Engine);
        engine.MakeCurrent();
    }

    public void Dispose() => engine.Dispose();

    // With the capsule model every ability lands at its clip's hit and every defeat ends with its clip; without a model
    // the spots take their timed steps. Either way nothing waits for a time-out.
    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, false)]
    [InlineData(3f, false)]
    [InlineData(1f, true)]
    [InlineData(2f, true)]
    [InlineData(3f, true)]
    public void AnAutoBattleOnTheFieldAtAnySpeedGivesTheReportOfTheSameSeedWithoutAScene(float speed, bool capsule)
    {
        string headless = Report(Play(Chapter([Raider, Brute]), [Carrier(Scout)], 42));
        var stage = new SceneObject("Battle scene").AddComponent<SceneBattleStage>();
        stage.carrierModel = capsule ? BattleModelBlueprints.Capsule : null;
        stage.TimeScale = speed;

        BattleController battle = Play(Chapter([Raider, Brute]), [Carrier(Scout)], 42, stage);
        Assert.NotEqual(GameBattleState.GameEnd, battle.CurrentGameState);
        Assert.True(engine.StepUntil(() => battle.CurrentGameState == GameBattleState.GameEnd, maxFrames: 60 * 600));

        Assert.NotEqual("defeat", headless);
        Assert.Equal(headless, Report(battle));
        Assert.All(battle.EnemyBattlefieldSpots, spot => Assert.IsType<BattlefieldSpot>(spot));
        Assert.All(battle.PlayerBattlefieldSpots, spot => Assert.Equal(capsule, ((BattlefieldSpot)spot).actorAnimator is not null));
        Assert.DoesNotContain(engine.Logs, log => log.Message.Contains("timeout", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLaunchCacheStartsTheBattleOnTheSceneInPlaceOfTheOneBefore()
    {
        // Auto battle is switched on once the battle stands, as the player does from the HUD.
        BattleController headless = Controller();
        headless.InitBattle([Carrier(Scout)], Chapter([Raider, Brute]), 0, 0, 0, 0, false, 7);
        headless.ToggleAutoBattling(true);
        var stage = new SceneObject("Battle scene").AddComponent<SceneBattleStage>();
        var cache = new MinigameCache();
        cache.Init([Carrier(Scout)], Chapter([Raider, Brute]), 0, 0, 0, 0, 0, false, false);
        BattleController first = stage.StartBattle(cache, 3)!;
        first.ToggleAutoBattling(true);
        engine.StepFor(5);

        BattleController battle = stage.StartBattle(cache, 7)!;
        battle.ToggleAutoBattling(true);
        Assert.True(engine.StepUntil(() => battle.CurrentGameState == GameBattleState.GameEnd, maxFrames: 60 * 600));

        var standing = new List<BattlefieldSpot>();
        stage.SceneObject.GetComponentsInChildren(standing, includeInactive: true);
        Assert.Equal(3, standing.Count);
        Assert.Same(stage, SceneBattleStage.Active);
        Assert.Same(battle, BattleController.Instance);
        Assert.Equal(Report(headless), Report(battle));
    }

    // The squad's spots of a battle gone and the enemies' of a wave gone stand, with their models and overlays, for
    // the next fighters: two battles of two waves, one after the other on the stage, end as they do without a scene.
    [Fact]
    public void CapsuleSpotsGoneStandForTheNextWaveAndBattleAndTheBattlesEndAsWithoutAScene()
    {
        BattleChapter chapter = Chapter([Raider], [Raider, Brute]);
        var stage = new SceneObject("Battle scene").AddComponent<SceneBattleStage>();
        stage.carrierModel = BattleModelBlueprints.Capsule;
        stage.enemyCarrierModel = BattleModelBlueprints.LaserCapsule;
        stage.TimeScale = 3f;
        var cache = new MinigameCache();
        cache.Init([Carrier(Scout)], chapter, 0, 0, 0, 0, 0, false, false);
        var stood = new HashSet<IBattleSpot>();

        foreach (ulong seed in (ulong[])[3, 7])
        {
            BattleController headless = Controller();
            headless.InitBattle([Carrier(Scout)], chapter, 0, 0, 0, 0, false, seed);
            headless.ToggleAutoBattling(true);
            BattleController battle = stage.StartBattle(cache, seed)!;
            battle.ToggleAutoBattling(true);
            Assert.True(engine.StepUntil(() =>
            {
                stood.UnionWith([.. battle.PlayerBattlefieldSpots, .. battle.EnemyBattlefieldSpots]);
                return battle.CurrentGameState == GameBattleState.GameEnd;
            }, maxFrames: 60 * 600));
            Assert.Equal(Report(headless), Report(battle));
        }

        Assert.Equal(3, stood.Count);
        Assert.DoesNotContain(engine.Logs, log => log.Message.Contains("timeout", StringComparison.Ordinal));
    }

    // A spot kept from a fighter who fell half-way through a turn and its defeat stands for the next fighter as a spot
    // made new for that fighter does: hidden, its model straight at the fighter's scale and voice, dissolved, nothing
    // of the defeat left to play; shown, both fade in and idle alike.
    [Fact]
    public void ASpotKeptFromAFallenFighterStandsForTheNextAsANewSpotDoes()
    {
        BattleController battle = Paused([Scout], [Raider, Brute]);
        List<BattleActor> enemies = battle.GetCurrentEnemyActors();
        SceneBattleStage stage = CapsuleStage("Battle scene");
        SceneBattleStage other = CapsuleStage("Other scene");
        var kept = (BattlefieldSpot)stage.CreateSpot(battle, ActorOwner.Enemy, 0, 2);
        kept.BattleInit(enemies[0], 0);
        kept.ShowBattleSpot(true);
        engine.StepFor(1);
        kept.RotateToPosition(new Vector3(5f, 0f, 5f));
        kept.DefeatAnimation();
        engine.StepFor(0.5);

        stage.DestroySpot(kept);
        var spot = (BattlefieldSpot)stage.CreateSpot(battle, ActorOwner.Enemy, 1, 2);
        spot.BattleInit(enemies[1], 1);
        var fresh = (BattlefieldSpot)other.CreateSpot(battle, ActorOwner.Enemy, 1, 2);
        fresh.BattleInit(enemies[1], 1);

        Assert.Same(kept, spot);
        Assert.Equal(Looks(fresh), Looks(spot));
        spot.ShowBattleSpot(true);
        fresh.ShowBattleSpot(true);
        engine.StepFor(0.3);
        Assert.Equal(Looks(fresh), Looks(spot));
        engine.StepFor(10);
        Assert.Equal(Looks(fresh), Looks(spot));
        Assert.DoesNotContain(engine.Logs, log => log.Message.Contains("timeout", StringComparison.Ordinal));
    }

    // The fighter's shot has landed and its effect still follows for its delay when the spot goes: the effect stops
    // following then, as it would hidden, and the spot stands for the next fighter with its effect at rest.
    [Fact]
    public void ASpotWhoseShotStillFollowsStandsForTheNextWithItsEffectAtRest()
    {
        BattleController battle = Paused([Scout], [Raider, Brute]);
        List<BattleActor> enemies = battle.GetCurrentEnemyActors();
        SceneBattleStage stage = CapsuleStage("Battle scene");
        var kept = (BattlefieldSpot)stage.CreateSpot(battle, ActorOwner.Enemy, 0, 2);
        kept.BattleInit(enemies[0], 0);
        kept.ShowBattleSpot(true);
        engine.Step();
        BaseAbilityFX shot = kept.character!.basicAbilityFX!;
        shot.Fire(kept.character);
        shot.Hit();
        Assert.True(shot.IsTracking);

        stage.DestroySpot(kept);
        var spot = (BattlefieldSpot)stage.CreateSpot(battle, ActorOwner.Enemy, 0, 2);
        spot.BattleInit(enemies[1], 0);

        Assert.Same(kept, spot);
        Assert.False(shot.IsTracking);
        spot.ShowBattleSpot(true);
        engine.StepFor(2);
        Assert.False(shot.IsTracking);
    }

    // The states of a kind of capsule are made once for a game, and a game on another thread has its own: a state's
    // events are told, as they fire, which animator they fire from.
    [Fact]
    public async Task CapsulesOfAKindShareTheirStatesInOneGameAndAGameOnAnotherThreadHasItsOwn()
    {
        AnimatorController? ours = CapsuleStates(BattleModelBlueprints.Capsule);
        AnimatorController? other = await Task.Run(() =>
        {
            using var otherGame = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
            using ClientState.Scope client = ClientState.For(otherGame.Engine).Enter();
            otherGame.MakeCurrent();
            return CapsuleStates(BattleModelBlueprints.Capsule);
        });
        engine.MakeCurrent();

        Assert.NotNull(ours);
        Assert.Same(ours, CapsuleStates(BattleModelBlueprints.Capsule));
        Assert.NotSame(ours, CapsuleStates(BattleModelBlueprints.LaserCapsule));
        Assert.NotSame(ours, other);
    }

    private static AnimatorController? CapsuleStates(Blueprint capsule) =>
        capsule.Instantiate(new SceneObject("Place")).GetComponentInChildren<Animator>(includeInactive: true)?.Controller;

    [Fact]
    public void EachSideStandsInARowCentredOnItsAnchor()
    {
        var map = new SceneObject("Map").AddComponent<ExpeditionMap>();
        map.playerTransform = new SceneObject("Squad", map.SceneObject).Transform;
        map.enemyTransform = new SceneObject("Enemies", map.SceneObject).Transform;
        var stage = new SceneObject("Battle scene").AddComponent<SceneBattleStage>();
        stage.expeditionMap = map;
        var battle = Controller(stage);

        var spots = Enumerable.Range(0, 3).Select(i => (BattlefieldSpot)stage.CreateSpot(battle, ActorOwner.Enemy, i, 3)).ToList();
        var alone = (BattlefieldSpot)stage.CreateSpot(battle, ActorOwner.Player, 0, 1);

        Assert.Equal([-SceneBattleStage.SpotSpacing, 0, SceneBattleStage.SpotSpacing], spots.Select(spot => spot.Transform.LocalPosition.X));
        Assert.All(spots, spot => Assert.Same(map.enemyTransform, spot.Transform.Parent));
        Assert.Equal((map.playerTransform, 0f), (alone.Transform.Parent, alone.Transform.LocalPosition.X));
    }

    // A wave's spots go and the next wave's come: the markers of a spot gone stand under the next spot made, as
    // markers just built do, hidden with no fade waiting and in the colours of the side they now stand for.
    [Theory]
    [InlineData(ActorOwner.Enemy, ActorOwner.Player)]
    [InlineData(ActorOwner.Enemy, ActorOwner.Enemy)]
    [InlineData(ActorOwner.Player, ActorOwner.Enemy)]
    public void ASpotMadeAfterOneWentStandsOnItsMarkersShownAsBuilt(ActorOwner before, ActorOwner after)
    {
        var stage = new SceneObject("Battle scene").AddComponent<SceneBattleStage>();
        var battle = Controller(stage);
        var fresh = BattleSpotIndicator.Build(new SceneObject("Fresh spot"));
        fresh.SetAllegiance(after);
        var gone = (BattlefieldSpot)stage.CreateSpot(battle, before, 0, 1);
        BattleSpotIndicator markers = gone.turnMarker!;
        markers.SetAllegiance(before);
        markers.SetActiveTurn();
        markers.SetAsTarget();
        engine.StepFor(0.2);

        stage.DestroySpot(gone);
        var next = (BattlefieldSpot)stage.CreateSpot(battle, after, 0, 1);
        next.turnMarker!.SetAllegiance(after);
        engine.Step();

        Assert.Same(markers, next.turnMarker);
        Assert.Same(next.Transform, markers.Transform.Parent);
        Assert.False(EngineObject.IsAlive(gone));
        Assert.Empty(markers.animationTriggerQueue);
        Assert.DoesNotContain(Renderers(markers), renderer => renderer.Enabled);
        Assert.Equal(Looks(fresh), Looks(markers));
        Assert.Equal(fresh.targetArrowTransform!.LocalPosition, markers.targetArrowTransform!.LocalPosition);

        markers.SetAsTarget();
        engine.StepFor(0.5);
        Assert.Equal([false, true, true], [markers.turnCircleMeshRenderers.All(r => r.Enabled), markers.targetCircleMeshRenderers.All(r => r.Enabled), markers.targetArrowMeshRenderers.All(r => r.Enabled)]);
    }

    // A field without models: the spot of a fighter gone stands for the next fighter where that one stands, hidden
    // until shown, its markers hidden with no fade waiting.
    [Fact]
    public void ASpotWithoutAModelWhoseFighterWentStandsForTheNext()
    {
        BattleController battle = Paused([Scout], [Raider, Brute]);
        List<BattleActor> enemies = battle.GetCurrentEnemyActors();
        var stage = new SceneObject("Battle scene").AddComponent<SceneBattleStage>();
        var gone = (BattlefieldSpot)stage.CreateSpot(battle, ActorOwner.Enemy, 0, 2);
        gone.BattleInit(enemies[0], 0);
        gone.ShowBattleSpot(true);
        gone.turnMarker!.SetActiveTurn();
        engine.StepFor(0.2);

        stage.DestroySpot(gone);
        var next = (BattlefieldSpot)stage.CreateSpot(battle, ActorOwner.Enemy, 1, 2);
        next.BattleInit(enemies[1], 1);
        engine.Step();

        Assert.Same(gone, next);
        Assert.Equal((enemies[1], false, SceneBattleStage.SpotSpacing / 2), (next.assignedActor, next.SceneObject.ActiveSelf, next.Transform.LocalPosition.X));
        Assert.Empty(next.turnMarker!.animationTriggerQueue);
        Assert.DoesNotContain(Renderers(next.turnMarker), renderer => renderer.Enabled);
        next.ShowBattleSpot(true);
        Assert.True(next.SceneObject.ActiveSelf);
    }

    private static SceneBattleStage CapsuleStage(string name)
    {
        var stage = new SceneObject(name).AddComponent<SceneBattleStage>();
        stage.carrierModel = BattleModelBlueprints.Capsule;
        stage.enemyCarrierModel = BattleModelBlueprints.LaserCapsule;
        return stage;
    }

    // What a spot shows of its fighter's model, and what its model's animators have under way.
    private static string Looks(BattlefieldSpot spot)
    {
        Character figure = spot.character!;
        Transform model = spot.carrierSceneNode!.Transform;
        var block = new MaterialPropertyBlock();
        figure.characterRenderers[0].GetPropertyBlock(block);
        AnimatorStateInfo state = figure.GetAnimator()!.GetCurrentAnimatorStateInfo(0);
        MinigameActorAnimator actor = spot.actorAnimator!;
        return $"{spot.SceneObject.ActiveSelf} {spot.Name} {spot.Transform.LocalPosition} {spot.loadedCarrierSubtype} {model.LocalPosition} {model.LocalRotation} "
            + $"{model.LocalScale} {figure.soundsPitch} {state.Name} {state.NormalizedTime:F3} {block.Properties.GetFloat(BaseCharacter.DissolveStrengthId):F3} "
            + $"{actor.resolvingAbilityAnimation} {actor.resolvingDefeatAnimation} {actor.lastHitWasVariant} {actor.battleSpotIndex} {spot.turnMarker!.isTurn} {spot.turnMarker.isTarget}";
    }

    private static IEnumerable<MeshRenderer> Renderers(BattleSpotIndicator markers) =>
        markers.turnCircleMeshRenderers.Concat(markers.targetCircleMeshRenderers).Concat(markers.targetArrowMeshRenderers);

    private static Color[] Looks(BattleSpotIndicator markers) => [.. Renderers(markers).Select(renderer => renderer.SharedMaterial!.Color)];

    private static string Report(BattleController battle) => battle.Logger.ReportTask?.GetBattleLog() ?? "defeat";
}
