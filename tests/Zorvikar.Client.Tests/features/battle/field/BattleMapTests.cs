/*
 * Starts real battles on a SceneBattleStage and checks which map ends up under it. The constructor
 * builds the scene in dependency order: engine, asset source, frame queue, map resources, then the
 * stage with its camera. Start feeds the stage a one-against-one battle, and the tests step the
 * engine until the map has loaded or its time has run out. The fallback test swaps map references
 * in the shared resource manager, which must happen before Start.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Field;

/// <summary>
/// The battle stands on its mission's map from the scene's resources, with the shipped catalogue and placeholder maps:
/// both sides on the map's anchors, the battle camera at the map's pose; a map that never comes gives way to the
/// default one, and with no map at all the battle is left.
/// </summary>
public sealed class BattleMapTests : IDisposable
{
    private static readonly string Scout = CarrierJson("scout", 5001, 100, 10, 2, 600, [Basic("scout_basic")]);
    private static readonly string Raider = CarrierJson("raider", 0, 60, 8, 1, 500, [Basic("raider_basic")]);

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly ExpeditionBlueprintResourceManager maps;
    private readonly SceneBattleStage stage;

    public BattleMapTests()
    {
        ClientState.For(engine.Engine);
        engine.MakeCurrent();
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        SteppedFrameActionQueue.Create();
        GameSceneResourceManager.AddTo(new SceneObject("Battle Scene"));
        // Read only after AddTo has put the resource managers on the scene object; the fallback
        // test later writes its broken references through this field.
        maps = ExpeditionBlueprintResourceManager.Instance!;
        var cameraNode = new SceneObject("Battle Camera");
        cameraNode.AddComponent<Camera>();
        stage = new SceneObject("Battle Stage").AddComponent<SceneBattleStage>();
        stage.battleCamera = cameraNode.AddComponent<ZorvikCameraController>();
        stage.battleCamera.Enabled = false;
    }

    public void Dispose()
    {
        engine.Dispose();
    }

    [Fact]
    public void TheMissionsMapStandsUnderTheStageWithEachSideOnItsAnchorAndTheCameraAtItsPose()
    {
        BattleController battle = Start("chapter_1_mission_0");

        // Enemy spots appear only as frames are stepped, so their count doubles as the sign that
        // the map is in place; the map is read after it.
        Assert.True(engine.StepUntil(() => battle.EnemyBattlefieldSpots.Count == 1, maxFrames: 600));
        ExpeditionMap map = stage.expeditionMap!;
        Assert.Same(stage.Transform, map.Transform.Parent);
        // Entry 6 is the map expected for this mission. The "(Clone)" suffix an instance may carry
        // is stripped so that the bare names compare.
        Assert.Equal(SceneResourceBlueprints.ExpeditionMaps[6], map.SceneObject.Name.Replace("(Clone)", "", StringComparison.Ordinal).Trim());
        Assert.Same(map.enemyTransform, ((BattlefieldSpot)battle.EnemyBattlefieldSpots[0]).Transform.Parent);
        Assert.Same(map.playerTransform, ((BattlefieldSpot)battle.PlayerBattlefieldSpots[0]).Transform.Parent);
        Camera camera = CameraManager.Instance!.minigameBattleCamera!;
        Assert.Same(stage.battleCamera!.SceneObject, camera.SceneObject);
        // Positions are compared by distance with a small tolerance, since exact equality of
        // floats would be brittle. Only the position is checked, not the rotation.
        Assert.True(Vector3.Distance(map.cameraTemplate!.Transform.Position, camera.Transform.Position) < 1e-4f);
        Assert.False(map.cameraTemplate.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMapThatNeverComesGivesWayToTheDefaultOneAfterTenSecondsAndWithoutOneTheBattleIsLeft(bool defaultMissing)
    {
        // An unknown key stands for a map that never loads. The mission's own map is broken in
        // both cases; the default, insideBase, only when defaultMissing is true.
        maps.tropicalTrail = new AssetReference("no-such-map");
        if (defaultMissing)
        {
            maps.insideBase = new AssetReference("no-such-map-either");
        }

        BattleController battle = Start("chapter_1_mission_0");
        // Two waits can follow one another, one for the mission's map and one for the default. At
        // the 10 s named in the log that makes 2 * 10 + 1 = 21 s, the last second giving slack
        // past the second timeout.
        engine.StepFor((2 * SceneBattleStage.MapLoadTimeoutSeconds) + 1);

        Assert.Contains(engine.Logs, log => log.Message.Contains("not loaded after 10 s; the default map stands in", StringComparison.Ordinal));
        // With the default present the battle goes on: no exit, one enemy spot, a map set. With it
        // missing the stage plays its exit, no spot is made and expeditionMap stays null.
        Assert.Equal(defaultMissing, stage.ExitTransitionPlayed);
        Assert.Equal(defaultMissing ? 0 : 1, battle.EnemyBattlefieldSpots.Count);
        Assert.Equal(defaultMissing, stage.expeditionMap is null);
    }

    /// <summary>
    /// One Scout faces one Raider, which is why the tests expect one spot a side. No frame is
    /// stepped here, so callers must step the engine before looking for the map or spots.
    /// </summary>
    private BattleController Start(string mission)
    {
        var cache = new MinigameCache();
        cache.Init([Carrier(Scout)], MissionChapter(mission, [Raider]), 0, 0, 0, 0, 0, false, false);
        return stage.StartBattle(cache, 5)!;
    }
}
