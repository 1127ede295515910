/*
 * Builds the battle scene with capsule models and the map's battle camera, then checks where a
 * damage number is drawn on screen. The constructor prepares engine, client state, world, texts,
 * scene and stage in that order and starts a battle of two fighters a side. The test waits for a
 * fighter's overlay, adds a popup to it directly instead of playing out a hit, and compares the
 * recorded drawing with the fighter's click area early and late in the popup's life.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Battle.Hud.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>
/// The battle scene on its field, seen by the battle's camera: the number of a hit rises over the fighter it hit,
/// between its head and its feet on screen, not over its bar on the sky, where the target marker floats.
/// </summary>
public sealed class BattleEffectPopupPlaceTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world;
    private readonly BattleController battle;

    public BattleEffectPopupPlaceTests()
    {
        ClientState.For(engine.Engine);
        engine.MakeCurrent();
        // The source is static, so it is replaced before the world and the scene are built.
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        world = new PlayerWorld();
        // Links the damage effect to a text tag whose format is "-{0}"; this is why a popup of 37
        // must read "-37".
        BattleHudRig.DressGame("""{"carrier_ability_effect": {"_subtypes": {"damage": {"popup_text": {"tag": "damage_popup"}}}}}""", ("damage_popup", "-{0}"));
        MinigameScene scene = BattleHudShowcaseProgram.HudScene();
        GameSceneResourceManager.AddTo(scene.SceneObject);
        CanvasSceneBuilder.Activate(scene);
        var stage = new SceneObject("Battle Stage").AddComponent<SceneBattleStage>();
        // Models and camera are set before the controller gets the stage, since the battle's spots
        // are made on it.
        stage.carrierModel = BattleModelBlueprints.Capsule;
        stage.enemyCarrierModel = BattleModelBlueprints.LaserCapsule;
        stage.battleCamera = ExpeditionMapLayout.BattleCamera();
        battle = Controller(stage);
        // The last argument is the seed, fixed so that each run sets up the same battle.
        battle.InitBattle([Carrier(BattleHudRig.Hero), Carrier(BattleHudRig.Medic)], Chapter([BattleHudRig.Raider, BattleHudRig.Raider]), 0, 0, 0, 0, false, 3);
    }

    public void Dispose()
    {
        // Taken down in reverse: the battle stands on the engine, which was made first and so goes
        // last.
        battle.Destroy();
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(ActorOwner.Enemy)]
    [InlineData(ActorOwner.Player)]
    public void AHitsNumberRisesOverTheFighterItHitFromStartToEnd(ActorOwner side)
    {
        // The last of the side's two fighters.
        BattleActor hit = (side == ActorOwner.Enemy ? battle.GetCurrentEnemyActors() : battle.GetCurrentPlayerActors())[^1];
        BattleSpotUI? overlay = null;
        // The condition also assigns the overlay, and is false while the spot or its overlay is
        // null, has nothing to track or is hidden. It gives up after 1800 frames.
        Assert.True(engine.StepUntil(() => (overlay = (battle.GetSpot(hit) as BattlefieldSpot)?.battleSpotUI) is { trackTransform: not null } && overlay.SceneObject.ActiveInHierarchy, maxFrames: 60 * 30),
            "the overlay never stood over its fighter");
        using DrawnFrame drawn = engine.RecordDrawing();

        overlay!.effectPopupContainer!.AddPopup("damage", 37);
        // Index 0 is the popup just added, as no other has been put in this container.
        AbilityEffectPopup popup = overlay.effectPopupContainer.currentPopups[0];
        // The popup must go through a frame before the recording holds its number.
        engine.Step();
        AssertOverTheFighter(drawn, overlay, popup, "as it rises");
        // Nine tenths of the duration brings the popup near its end while it is still drawn;
        // Assert.Single would fail on a number already gone.
        engine.StepFor(AbilityUtils.defaultEffectPopupDuration * 0.9);
        AssertOverTheFighter(drawn, overlay, popup, "as it fades");
    }

    // The click area hangs from the overlay down to the fighter's feet: what lies within it on screen is the fighter.
    private void AssertOverTheFighter(DrawnFrame drawn, BattleSpotUI overlay, AbilityEffectPopup popup, string when)
    {
        RectTransform area = overlay.uiCollider!.colldierTransform!;
        // The top edge of the area's own rectangle gives the head and its lower edge, Rect.Y, the
        // feet, both turned into window points.
        Vector2 head = engine.WindowPointOf(area, new Vector2(0f, area.Rect.YMax));
        Vector2 feet = engine.WindowPointOf(area, new Vector2(0f, area.Rect.Y));
        DrawnGraphic number = Assert.Single(drawn.Drawn, shown => shown.Graphic == popup.abilityEffectText);
        Assert.Equal("-37", number.Text);
        Vector2 middle = new(number.Rect.X + (number.Rect.Width / 2f), number.Rect.Y + (number.Rect.Height / 2f));
        // Window Y grows downwards, so the head has the smaller value: with the head at 200 and
        // the feet at 320, a middle at 260 passes and one at 180, above the head, fails. Sideways
        // it may be less than 20 off.
        Assert.True(middle.Y > head.Y && middle.Y < feet.Y && Math.Abs(middle.X - head.X) < 20f,
            $"the number {when} stands at {middle}, off its fighter from {head} to {feet}");
    }
}
