/*
 * Drives a headless client against a local server and checks the city scene after simulated input.
 * xUnit builds the class anew for each test, so the constructor starts a fresh server and rig,
 * then steps frames until the scene, its structures and its light are ready. Tests send pointer,
 * wheel and key input through rig.Engine and then step frames, since the client reacts only as its
 * frames run. Results are read from the client's singletons and, for collections, from the
 * server's recorded calls and world too. Click and Tap turn world points into pointer positions
 * and rays.
 */
using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Physics;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Game;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, loaded against the local server into its city: the structures on their tiles, a click on
/// the farm collecting it on both sides (and a refusal putting it back), a click on the ground deselecting, the mouse
/// panning and zooming the camera, and the light of the home city's biome.
/// </summary>
public sealed class CitySceneTests : IDisposable
{
    private const long FarmUid = 6002;
    private const long HeadquartersUid = 6001;

    // The server's clock stands still, so what the farm holds at the click is what it held at the load however slowly
    // the test runs; the client's own clock still moves, which is what the city's frames run on.
    private readonly LoadingServer local = new("city", new ManualClock());
    private readonly LoadingRig rig;

    public CitySceneTests()
    {
        rig = local.Start();
        // Four conditions are joined because a test may touch any of them at once: a transition
        // still running would cover the city, a missing structure has no instance to look up, and
        // the light may not have taken a biome yet.
        rig.StepUntil(
            () => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null
                && StructuresSpawned() && LightingManager.Instance?.LastWorldBiome is not (null or WorldDefines.Biome.None),
            "the city with its structures, uncovered and lit");
    }

    public void Dispose()
    {
        // The client goes first, while the server it is connected to still stands.
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void EveryStructureOfTheHomeCityStandsOnItsTileWithItsSelectableBox()
    {
        foreach (Structure structure in Home.GetStructures())
        {
            // Matching by reference demands one instance bound to this very Structure object; a
            // second instance, or one bound to an equal copy, fails.
            StructureInstance instance = Assert.Single(StructureController.Instance!.Instances, candidate => ReferenceEquals(candidate.Structure, structure));
            // The walls stand at the origin, the turret at its gate and the blockers a little outward of their tiles.
            Assert.Equal(StructureController.GetSpawnPosition(structure), instance.Transform.Position);
            // These stand off their tiles by design, so only the spawn position above is checked
            // for them; the tile, grid and tap checks below would not hold.
            if (structure.IsBlockedStructure() || structure.Subtype is "walls" or "guard_turret")
            {
                continue;
            }

            Assert.Equal(CityTerrainManager.GetTilePosition(structure.X, structure.Y, 0f), instance.Transform.Position);
            Assert.Equal(GridBuildValue.Built, CityTerrainManager.Instance!.GetTileValue(structure.X, structure.Y));
            // The ray goes through the middle of the box's top, so this also shows that no other
            // selectable box covers that point from the camera's starting view.
            Assert.Same(instance, Tap(TopOf(instance)).Collider?.SceneObject.GetComponentInParent<StructureInstance>());
        }
    }

    [Fact]
    public void OneSegmentIsOpenAndTheFogLiesOverTheEightBlockedOnes()
    {
        Assert.Equal(1, CityTerrainManager.GetUnlockedSegments());
        Assert.Equal(8, Home.GetStructures().Count(structure => structure.IsBlockedStructure()));
        Assert.Same(CityTerrainManager.Instance!.fogOfWarMeshes[0], CityTerrainManager.Instance.GetShownFogMesh());
        // This tile is open yet holds nothing (it would read Built otherwise), which is why the
        // deselecting test uses it as its empty ground.
        Assert.Equal(GridBuildValue.Unlocked, CityTerrainManager.Instance.GetTileValue(-8, 8));
        Assert.NotEqual(GridBuildValue.Unlocked, CityTerrainManager.Instance.GetTileValue(20, 0));
    }

    [Fact]
    public void AClickOnTheFarmCollectsItsCurrencyOnBothSidesWithoutSelectingIt()
    {
        Structure farm = Home.GetStructureByUid(FarmUid)!;
        long before = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3");

        Click(TopOf(Instance(FarmUid)));

        // Waiting for the answer, not just the call, means the server has dealt with the
        // collection before its own balance is read below.
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/collect"), "the collection's answer");
        // Single also fails if one click sent the collection twice.
        CommandCall call = local.Server.Calls.Single(candidate => candidate.Path == "/city/collect");
        Assert.Equal(("5001", "currency3"), (call.Form.Get("city_uid"), call.Form.Get("currency_subtype")));
        Assert.Equal(before + 1200, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3"));
        Assert.Equal(before + 1200, local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency3"));
        Assert.Equal(0, farm.CurrencySet.Quantity("currency3"));
        Assert.Null(CityTileSelectionController.Instance!.GetSelectedInstance());
    }

    [Fact]
    public void ARefusedCollectionPutsTheFarmsCurrencyBack()
    {
        // Scripted before the click, so that the collection's first call already meets the
        // refusal.
        local.Server.Script("/city/collect", ScriptedReply.Error(10051, "out of step"));
        Structure farm = Home.GetStructureByUid(FarmUid)!;
        long before = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3");

        Click(TopOf(Instance(FarmUid)));

        // The farm holds 1200 before the click as well, so waiting for that quantity alone could
        // pass before anything was collected. Seeing the call first makes the second wait a wait
        // for the revert.
        rig.StepUntil(() => local.Server.Calls.Any(call => call.Path == "/city/collect"), "the collection call");
        rig.StepUntil(() => farm.CurrencySet.Quantity("currency3") == 1200, "the revert");
        Assert.Equal(before, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3"));
    }

    [Fact]
    public void AClickSelectsTheHeadquartersAndAClickOnEmptyGroundDeselects()
    {
        StructureInstance headquarters = Instance(HeadquartersUid);

        Click(TopOf(headquarters));
        Assert.Same(headquarters, CityTileSelectionController.Instance!.GetSelectedInstance());

        Click(CityTerrainManager.GetTilePosition(-8, 8, 0f));
        Assert.Null(CityTileSelectionController.Instance!.GetSelectedInstance());
        // Covers both clicks: neither selecting the headquarters nor clicking the ground may
        // collect anything.
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/city/collect");
    }

    [Fact]
    public void ADragPansTheCameraKeepingTheGroundUnderThePointerAndSelectsNothing()
    {
        Vector3 start = Camera.Transform.Position;
        Vector2 from = Screen(TopOf(Instance(HeadquartersUid)));
        // The drag starts once the pointer is 35 px away, on the second step: from there on the ground stays under it.
        Vector3 grabbed = GroundUnder(from + new Vector2(40, 20));

        rig.Engine.MoveMouse(from.X, from.Y);
        rig.StepFrames(1);
        rig.Engine.PressMouse();
        rig.StepFrames(1);
        Vector2 to = from;
        for (int step = 1; step <= 10; step++)
        {
            // Counted from the starting point, not added up, so the pointer ends at from + (200,
            // 100).
            to = from + new Vector2(step * 20, step * 10);
            rig.Engine.MoveMouse(to.X, to.Y);
            rig.StepFrames(1);
        }

        // The button stays down while the camera catches up with the last pointer position;
        // comparing at once could measure a camera still on its way.
        rig.StepFrames(20);
        Assert.True(Vector3.Distance(grabbed, GroundUnder(to)) < 0.5f, $"grabbed {grabbed}, under the pointer {GroundUnder(to)}");
        rig.Engine.ReleaseMouse();
        rig.StepFrames(30);

        Vector3 moved = Camera.Transform.Position - start;
        // Only X and Z count as panning; the next check holds the height to within 0.01, so a drag
        // may not zoom.
        Assert.True(new Vector2(moved.X, moved.Z).Length() > 50f, $"the camera moved only {moved}");
        Assert.Equal(start.Y, Camera.Transform.Position.Y, 0.01f);
        Assert.Null(CityTileSelectionController.Instance!.GetSelectedInstance());
    }

    [Fact]
    public void TheWheelZoomsTowardsTheGroundWithinTheNearestDistance()
    {
        // Zoom is measured along the view, not by height, so that it can be compared with the
        // camera's minZoom.
        float before = DistanceToGround();

        rig.Engine.MoveMouse(640, 360);
        rig.Engine.Scroll(0f, 1f);
        rig.StepFrames(60);
        float closer = DistanceToGround();
        // If each notch moved as far as the first, 40 to 50 units, these twelve would ask for 480
        // to 600 more. The camera has to stop at minZoom instead.
        for (int notch = 0; notch < 12; notch++)
        {
            rig.Engine.Scroll(0f, 1f);
            rig.StepFrames(5);
        }

        rig.StepFrames(60);
        Assert.InRange(before - closer, 40f, 50f);
        Assert.Equal(Camera.minZoom, DistanceToGround(), 1f);
    }

    [Fact]
    public void TheUpArrowMovesTheCameraAwayAlongTheView()
    {
        Vector3 start = Camera.Transform.Position;

        rig.Engine.PressKey(KeyCode.UpArrow);
        rig.StepFrames(10);
        rig.Engine.ReleaseKey(KeyCode.UpArrow);
        rig.StepFrames(60);

        Vector3 moved = Camera.Transform.Position - start;
        Assert.True(moved.X > 10f && moved.Z > 10f, $"the camera moved {moved}");
        // Equal parts of X and Z mean the camera moved along the ground's diagonal, which is the
        // way the view faces.
        Assert.Equal(moved.X, moved.Z, 0.5f);
    }

    [Fact]
    public void EscapeAsksWhetherToQuit()
    {
        rig.Engine.TapKey(KeyCode.Escape);
        rig.StepFrames(5);

        Assert.True(ActivityManager.HasActivity(), "no window asks");
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheCityIsLitByThePresetOfTheBiomeAtTheHomeCitysHalvedCell()
    {
        var map = GameClient.GetManager()!.GetInstanceManager()!.GetWorldMapCacheManager().GetWorldMapCache(RealmMold.DefaultRealmMold)!.WorldMap!;
        // The map is read at half the city's coordinates: a home at (40, 60) takes the biome of
        // cell (20, 30).
        var biome = (WorldDefines.Biome)map.GetBiome(Home.X / 2, Home.Y / 2);
        // A cell without a biome is lit as temperate. The constructor waits for a biome other than
        // None, so None can never be the expected value here.
        var expected = biome == WorldDefines.Biome.None ? WorldDefines.Biome.Temperate : biome;

        Assert.Equal(expected, LightingManager.Instance!.LastWorldBiome);
        Assert.Equal(DayCycleManager.GetBiomeKey(expected), LightingManager.Instance.dayCycleManager.dayCycle!.activeDayCycleObject!.name);
        Assert.True(LightingManager.Instance.InBaseView());
        Assert.Empty(rig.Log.Warnings);
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// Screen points from the camera go straight back into it as a ray, so the vertical flip that
    /// Screen does for window pixels is not wanted here. The mask limits the ray to selectable
    /// boxes. Raycast's own result is not looked at: a hit without a collider turns into null at
    /// the caller and fails the comparison there.
    /// </summary>
    private static RaycastHit Tap(Vector3 world)
    {
        var camera = Camera.GetCamera()!;
        Vector3 screen = camera.WorldToScreenPoint(world);
        Physics.Raycast(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out RaycastHit hit, 5000f, CityTileSelectionController.Instance!.selectablesMask);
        return hit;
    }

    // As a player's pointer does, it comes to the point a frame before it presses there.
    private void Click(Vector3 world)
    {
        Vector2 point = Screen(world);
        rig.Engine.MoveMouse(point.X, point.Y);
        rig.StepFrames(1);
        rig.Engine.ClickAt(point.X, point.Y);
        // Gives the client frames to handle the press and release before the caller looks at the
        // selection.
        rig.StepFrames(2);
    }

    /// <summary>
    /// Length of the view ray from the camera to y = 0: at height 100 with a forward Y of -0.5 it
    /// is 200. The camera must look downwards; a level view would divide by zero.
    /// </summary>
    private static float DistanceToGround()
    {
        Vector3 position = Camera.Transform.Position;
        Vector3 forward = Vector3.Normalize(Camera.Transform.Forward);
        return position.Y / -forward.Y;
    }
}
