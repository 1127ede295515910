using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Field;

/// <summary>
/// A kept spot's overlay stands for the next fighter as a new one would: without the icons of the fighter before, and
/// of the next fighter's kind, a boss's or a standard one, the kind it wore before coming back when it is wanted again.
/// </summary>
public sealed class KeptSpotOverlayTests : IDisposable
{
    private static readonly string Scout = CarrierJson("scout", 5001, 100, 10, 2, 600, [Basic("scout_basic")]);
    private static readonly string Raider = CarrierJson("raider", 0, 60, 8, 1, 500, [Basic("raider_basic")]);
    private static readonly string Brute = CarrierJson("brute", 0, 60, 8, 1, 500, [Basic("brute_basic")]);
    private static readonly string Warlord = CarrierJson("warlord", 0, 200, 8, 1, 500, [Basic("warlord_basic")], "boss_enemy");

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly SceneBattleStage stage;

    public KeptSpotOverlayTests()
    {
        ClientState.For(engine.Engine);
        engine.MakeCurrent();
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        SteppedFrameActionQueue.Create();
        var scene = new SceneObject("Battle Scene");
        GameSceneResourceManager.AddTo(scene);
        SpriteDataAssets.AddRegistry(scene, SpriteDataAssets.MinigameRegistry);
        stage = new SceneObject("Battle Stage").AddComponent<SceneBattleStage>();
        stage.carrierModel = BattleModelBlueprints.Capsule;
    }

    public void Dispose()
    {
        engine.Dispose();
    }

    // The raider went with a poison on it: the spot is kept, and the brute after it carries no icon of it.
    [Fact]
    public void AKeptSpotsOverlayShowsNoneOfTheEffectsOfTheFighterBefore()
    {
        BattleController battle = Paused([Scout], [Raider, Brute]);
        List<BattleActor> enemies = battle.GetCurrentEnemyActors();
        BattlefieldSpot gone = Stand(battle, enemies[0]);
        BattleSpotUI overlay = gone.battleSpotUI!;
        StatusEffect poison = Status("poison", 5, 2, battle.GetPlayerActors()[0]);
        enemies[0].currentStatusEffects.Add(poison);
        gone.AddStatusEffect(poison, isImmunity: false);
        Assert.Single(overlay.statusEffectComponents);

        stage.DestroySpot(gone);
        BattlefieldSpot next = Stand(battle, enemies[1]);

        Assert.Same(gone, next);
        Assert.Same(overlay, next.battleSpotUI);
        Assert.Empty(overlay.statusEffectComponents);
        var icons = new List<BattleStatusEffectComponent>();
        overlay.SceneObject.GetComponentsInChildren(icons, includeInactive: true);
        Assert.NotEmpty(icons);
        Assert.DoesNotContain(icons, icon => icon.SceneObject.ActiveInHierarchy);
    }

    // The raider of the first wave fell and its overlay faded out, or was still fading: the brute of the next wave on
    // the kept spot shows its bar in full.
    [Theory]
    [InlineData(BattleSpotUI.DrainTweenSeconds + BattleSpotUI.DeathFadeSeconds + 0.1)]
    [InlineData(BattleSpotUI.DrainTweenSeconds + (BattleSpotUI.DeathFadeSeconds / 2))]
    public void AKeptSpotsOverlayFadedAtADeathShowsTheNextFightersBar(double secondsAfterTheDeath)
    {
        BattleController battle = Paused([Scout], [Raider, Brute]);
        List<BattleActor> enemies = battle.GetCurrentEnemyActors();
        BattlefieldSpot gone = Stand(battle, enemies[0]);
        BattleSpotUI overlay = gone.battleSpotUI!;
        gone.ShowBattleSpot(true);
        enemies[0].CurrentHealth = 0;
        overlay.UpdateDetails(enemies[0]);
        engine.StepFor(secondsAfterTheDeath);
        Assert.True(overlay.canvasGroup!.Alpha < 1f);

        stage.DestroySpot(gone);
        BattlefieldSpot next = Stand(battle, enemies[1]);
        next.ShowBattleSpot(true);
        engine.StepFor(BattleSpotUI.DeathFadeSeconds);

        Assert.Same(overlay, next.battleSpotUI);
        Assert.True(overlay.SceneObject.ActiveInHierarchy);
        Assert.Equal(1f, overlay.canvasGroup.Alpha);
        Assert.Equal(1f, overlay.healthBarTransform!.LocalScale.X);
    }

    // Standard, boss, standard again: the second standard fighter gets the very overlay the first wore.
    [Fact]
    public void AKeptSpotPutsItsOverlayAsideForABossAndTakesItBackForTheNextStandardFighter()
    {
        BattleController battle = Paused([Scout], [Raider, Brute], 1, null, [Warlord]);
        List<BattleActor> enemies = battle.GetCurrentEnemyActors();
        BattleActor boss = new(Carrier(Warlord), 0, true, true, battle);
        BattlefieldSpot spot = Stand(battle, enemies[0]);
        BattleSpotUI standard = spot.battleSpotUI!;

        stage.DestroySpot(spot);
        Assert.Same(spot, Stand(battle, boss));
        BattleSpotUI bossOverlay = spot.battleSpotUI!;
        stage.DestroySpot(spot);
        Assert.Same(spot, Stand(battle, enemies[1]));

        Assert.IsType<BossBattleSpotUI>(bossOverlay);
        Assert.IsNotType<BossBattleSpotUI>(standard);
        Assert.Same(standard, spot.battleSpotUI);
        Assert.Same(enemies[1], standard.assignedActor);
        Assert.True(EngineObject.IsAlive(bossOverlay));
        Assert.False(bossOverlay.SceneObject.ActiveSelf);

        EngineObject.Destroy(spot.SceneObject);
        engine.Step();
        Assert.False(EngineObject.IsAlive(bossOverlay));
        Assert.False(EngineObject.IsAlive(standard));
    }

    // Armour 1 and 1 again, then 40: the kept overlay shows the sprite of each fighter's own armour.
    [Fact]
    public void AKeptOverlayShowsTheArmourOfEachFighterItStandsFor()
    {
        string plated = CarrierJson("plated", 0, 60, 8, 40, 500, [Basic("plated_basic")]);
        BattleController battle = Paused([Scout], [Raider, Brute], 1, null, [plated]);
        List<BattleActor> enemies = battle.GetCurrentEnemyActors();
        var sprites = new List<object?>();

        foreach (BattleActor fighter in (BattleActor[])[enemies[0], enemies[1], new(Carrier(plated), 0, true, false, battle)])
        {
            BattlefieldSpot spot = Stand(battle, fighter);
            engine.StepFor(0.5);
            sprites.Add(spot.battleSpotUI!.armourIcon!.Sprite);
            stage.DestroySpot(spot);
        }

        Assert.NotNull(sprites[0]);
        Assert.Same(sprites[0], sprites[1]);
        Assert.NotNull(sprites[2]);
        Assert.NotSame(sprites[0], sprites[2]);
    }

    // The class's picture carries its own colours: tinted with the frame's colour it drew dark beside the dark bar.
    [Fact]
    public void TheArmourIconShowsItsPictureInItsOwnColoursOnceItHasCome()
    {
        BattleController battle = Paused([Scout], [Raider]);
        BattlefieldSpot spot = Stand(battle, battle.GetCurrentEnemyActors()[0]);
        engine.StepFor(0.5);

        Engine.Ui.Graphics.Image icon = spot.battleSpotUI!.armourIcon!;
        Assert.NotNull(icon.Sprite);
        Assert.Equal((true, Color.White), (icon.Enabled, icon.Color));
    }

    private BattlefieldSpot Stand(BattleController battle, BattleActor fighter)
    {
        var spot = (BattlefieldSpot)stage.CreateSpot(battle, ActorOwner.Enemy, 0, 1);
        spot.BattleInit(fighter, 0);
        Assert.True(engine.StepUntil(() => spot.battleSpotUI is { } overlay && overlay.assignedActor == fighter, maxFrames: 600));
        return spot;
    }
}
