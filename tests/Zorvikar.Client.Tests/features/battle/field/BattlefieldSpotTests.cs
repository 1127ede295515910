/*
 * Checks BattlefieldSpot on its own scene object, with a fighter from a paused battle, so that
 * nothing happens but what a test asks for. Bound builds the battle, the spot and its markers and
 * ties the fighter to the spot; a test then spawns a model only if it needs one. Without a model
 * there is no animator, and the spot falls back on fixed waits for abilities and defeats, which
 * several tests use to time them. Effects reach the spot through the battle's events, and the
 * results are read from its active state, its markers, its transform and the engine's log.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Effects;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Tests.Ui.Figures;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Field;

/// <summary>A fighter's place on the field: what it shows of its fighter, where its model stands and how it falls.</summary>
public sealed class BattlefieldSpotTests : IDisposable
{
    private static readonly string Hero = CarrierJson("hero", 1, 100, 10, 2, 900, [Basic("hero_basic")]);
    private static readonly string Foe = CarrierJson("foe", 0, 100, 10, 2, 100, [Basic("foe_basic")]);
    /// <summary>
    /// Unlike Foe it passes "boss_enemy" as the last argument, which is what makes its model a
    /// candidate for the map's boss pose.
    /// </summary>
    private static readonly string Boss = CarrierJson("boss", 0, 100, 10, 2, 100, [Basic("boss_basic")], "boss_enemy");

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public BattlefieldSpotTests()
    {
        ClientState.For(engine.Engine);
        engine.MakeCurrent();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AFallenFightersSpotStaysHiddenAndShowsNoTargetWhileALivingOnesShowsBoth()
    {
        var (battle, spot, markers) = Bound(Foe);
        var foe = battle.GetCurrentEnemyActors()[0];

        spot.ShowBattleSpot(true);
        spot.SetAsTarget();
        Assert.Equal((true, true), (spot.SceneObject.ActiveSelf, markers.isTarget));

        // Takes off the mark of the living case, so that the false checked at the end shows
        // SetAsTarget refusing the dead fighter. The spot itself is still active here, so it has
        // to be actively hidden, not merely left alone.
        spot.HideTarget();
        foe.CurrentHealth = 0;
        spot.ShowBattleSpot(true);
        spot.SetAsTarget();
        Assert.Equal((false, false), (spot.SceneObject.ActiveSelf, markers.isTarget));
    }

    /// <summary>
    /// Enemy models are told apart by index: 0 keeps the plain pitch, 1 is a tenth higher and 2 a
    /// tenth lower. A squad model stays at 1.0.
    /// </summary>
    [Theory]
    [InlineData(ActorOwner.Enemy, 0, 1.0f)]
    [InlineData(ActorOwner.Enemy, 1, 1.1f)]
    [InlineData(ActorOwner.Enemy, 2, 0.9f)]
    [InlineData(ActorOwner.Player, 0, 1.0f)]
    public void EachEnemyModelGetsItsOwnVoiceAndEverySquadModelTheSame(ActorOwner side, int enemyIndex, float pitch)
    {
        var (_, spot, _) = Bound(Foe, side);

        spot.SpawnModel(FigureBlueprint(), "foe", enemyIndex);

        Assert.Equal(pitch, spot.character!.soundsPitch, 3);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ABossModelTakesTheMapsBossPoseOnlyWhenTheMapHasOne(bool mapHasBossPose, bool atBossPose)
    {
        var (_, spot, _) = Bound(Boss);
        // The pose and the spot stand at different places, so the model's final position tells
        // which of them was used.
        var bossPose = new SceneObject("Boss pose").Transform;
        bossPose.Position = new Vector3(4, 0, 9);
        spot.Transform.Position = new Vector3(-2, 0, 3);
        var map = new SceneObject("Map").AddComponent<ExpeditionMap>();
        // With no pose on the map, even a boss falls back to the spot's own position.
        map.enemyBossTransform = mapHasBossPose ? bossPose : null;
        spot.expeditionMap = map;

        spot.SpawnModel(FigureBlueprint(), "boss", 0);

        Assert.Equal(atBossPose ? bossPose.Position : spot.Transform.Position, spot.GetRootTransform().Position);
    }

    [Fact]
    public void ABlueprintThatIsMissingLeavesTheSpotWithoutAModelAndNamesTheCarrier()
    {
        var (_, spot, _) = Bound(Foe);

        // A null blueprint must not throw: the spot stays without a model, and the log names the
        // carrier passed as the second argument.
        spot.SpawnModel(null, "foe", 0);

        Assert.False(spot.modelLoaded);
        Assert.Contains(engine.Logs, log => log.Message.Contains("blueprint is null [blueprintName=foe]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first row turns. In the second the target's index equals the fighter's own, so it aims
    /// at itself; in the third there are two targets and so no single one to face.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, true)]
    [InlineData(0, 0, 1, false)]
    [InlineData(0, 1, 2, false)]
    public void TheModelTurnsOnlyToTheOneTargetOfAnotherFighter(int turnIndex, int targetIndex, int targets, bool turns)
    {
        var (_, spot, _) = Bound(Foe);
        spot.SpawnModel(FigureBlueprint(), "foe", 0);
        spot.ShowBattleSpot(true);
        var aside = new SceneObject("Aside").Transform;
        // Placed off to the side, so that facing it has to change the rotation.
        aside.Position = spot.GetRootTransform().Position + new Vector3(5, 0, 0);
        var before = spot.GetRootTransform().Rotation;
        var ability = spot.assignedActor!.abilities[0];

        spot.StartAbilityAnimation(turnIndex, ability, targetIndex, [.. Enumerable.Repeat(new AbilityTargetObject(aside), targets)], () => { });
        engine.StepFor(BattlefieldSpot.RotateTime + 0.1);

        Assert.Equal(turns, spot.GetRootTransform().Rotation != before);
    }

    [Fact]
    public void AnAbilityOfAModelWithoutAnimatorLandsAfterASecondOfBattleTime()
    {
        // No model is spawned, so the spot has no animator to send a hit and must land the ability
        // after its own wait.
        var (_, spot, _) = Bound(Foe);
        spot.ShowBattleSpot(true);
        var landed = 0;

        spot.StartAbilityAnimation(0, spot.assignedActor!.abilities[0], 1, [], () => landed++);
        // The two steps close in on the landing: 0.1 before the wait ends nothing has landed, and
        // 0.1 after it the callback has run once.
        engine.StepFor(BattlefieldSpot.MissingAnimatorAbilitySeconds - 0.1);
        Assert.Equal(0, landed);
        engine.StepFor(0.2);

        Assert.Equal(1, landed);
        Assert.Contains(engine.Logs, log => log.Message.Contains("Model animator is null for carrier: [foe]", StringComparison.Ordinal));
    }

    [Fact]
    public void EffectsAfterTheFightersDeathStartOneDefeatThatHidesTheSpot()
    {
        var (battle, spot, markers) = Bound(Foe);
        var foe = battle.GetCurrentEnemyActors()[0];
        spot.ShowBattleSpot(true);
        // Puts the turn marker on, so that finding it off later shows that the defeat cleared it.
        spot.SetSelected(true);
        foe.CurrentHealth = 0;
        var hidden = 0;
        spot.SceneObject.AddComponent<DisableCounter>().OnDisabled = () => hidden++;

        // Fired back to back without a step, so the second and third arrive while the first one's
        // defeat is still under way and must not start another.
        for (var i = 0; i < 3; i++)
        {
            battle.battleEvents.FireAbilityEffectActionEvent(new AbilityEffectEventArgs("damage", 10, foe.Id, false));
        }

        // Read before any step: the turn marker goes as the defeat starts, while the spot is
        // hidden only after the wait.
        Assert.False(markers.isTurn);
        engine.StepFor(BattlefieldSpot.MissingAnimatorDefeatSeconds + 0.1);
        Assert.Equal((false, 1), (spot.SceneObject.ActiveSelf, hidden));
    }

    [Fact]
    public void AHiddenSpotHearsNoEffects()
    {
        var (battle, spot, _) = Bound(Foe);
        var foe = battle.GetCurrentEnemyActors()[0];
        // The order matters: the spot is hidden before the fighter dies and the effect is fired,
        // so the effect finds it not listening.
        spot.ShowBattleSpot(false, false);
        foe.CurrentHealth = 0;

        battle.battleEvents.FireAbilityEffectActionEvent(new AbilityEffectEventArgs("damage", 10, foe.Id, false));
        // With true as its second argument the call shows the spot although its fighter is dead,
        // which ShowBattleSpot(true) alone does not. The wait that follows is as long as a defeat
        // without a model takes, so a spot still active at its end never started one.
        spot.ShowBattleSpot(true, true);
        engine.StepFor(BattlefieldSpot.MissingAnimatorDefeatSeconds + 0.1);

        Assert.True(spot.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Ties one fighter, the foe or the hero by side, to a fresh spot. The markers are added and
    /// the engine stepped before BattleInit, so the spot's components are in place when it takes
    /// its fighter. No model is spawned and the spot is not shown; that is left to the test.
    /// </summary>
    private (BattleController Battle, BattlefieldSpot Spot, BattleSpotIndicator Markers) Bound(string enemy, ActorOwner side = ActorOwner.Enemy)
    {
        var battle = Paused([Hero], [enemy]);
        var actor = side == ActorOwner.Enemy ? battle.GetCurrentEnemyActors()[0] : battle.GetPlayerActors()[0];
        var root = new SceneObject("Spot");
        var markers = root.AddComponent<BattleSpotIndicator>();
        var spot = root.AddComponent<BattlefieldSpot>();
        spot.turnMarker = markers;
        engine.Step();
        spot.BattleInit(actor, 0);
        return (battle, spot, markers);
    }

    private static Blueprint FigureBlueprint() => Blueprint.Create("Figure", root =>
    {
        var figure = CharacterFigure.Make<Character>();
        figure.SceneObject.SetParent(root);
        figure.SceneObject.SetActive(true);
    }, startsActive: true);

    /// <summary>
    /// Counts how often the spot's object goes inactive, which a look at ActiveSelf at the end
    /// could not tell.
    /// </summary>
    private sealed class DisableCounter : Component
    {
        public Action? OnDisabled;

        protected override void OnDisable() => OnDisabled?.Invoke();
    }
}
