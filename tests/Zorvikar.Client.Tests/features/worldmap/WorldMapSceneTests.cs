/*
 * Checks the camera, the visible grids and the sun of the world view, using a WorldViewRig that is
 * created for each test and disposed after it. The camera tests steer the scene through LookAt,
 * Pan or the zoom and then compare GroundPoint, the point the camera is aimed at, with positions
 * from the controller's map builder. The light test works on the rendering system of the rig's
 * engine instead, switching scene objects on and off.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>The world view's camera: the game's world camera, turned and tilted over home, kept over the realm.</summary>
public sealed class WorldMapSceneTests : IDisposable
{
    private readonly WorldViewRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ShowingTheRealmPutsTheWorldCameraOverHomeTurnedAndTiltedAtItsStartingDistance()
    {
        var camera = rig.Scene.Camera;
        var home = rig.Controller.builder!.GetWorldPositionCenter(WorldViewRig.HomeX, WorldViewRig.HomeY);

        Assert.Equal(CamType.World, camera.cameraType);
        Assert.Equal((WorldMapScene.MinZoom, WorldMapScene.MaxZoom), (camera.minZoom, camera.maxZoom));
        Assert.True(Vector3.Distance(home, rig.Scene.GroundPoint) < 0.01f);
        // This vector runs from the ground point up to the camera, so its length is the distance
        // and its rise over that length gives the pitch. The yaw uses the negated X and Z because
        // the camera looks the opposite way: for (0, 1, -1) the pitch is 45 degrees and the yaw is
        // 0.
        Vector3 back = camera.Transform.Position - rig.Scene.GroundPoint;
        Assert.Equal(WorldMapScene.StartDistance, back.Length(), 2);
        Assert.Equal(WorldMapScene.Pitch, MathF.Asin(back.Y / back.Length()) * 180f / MathF.PI, 1);
        Assert.Equal(WorldMapScene.Yaw, MathF.Atan2(-back.X, -back.Z) * 180f / MathF.PI, 1);
    }

    [Fact]
    public void AtTheFarthestZoomTheGridsInViewFitTheRealmCacheWhereverTheCameraStands()
    {
        // A zoom of 1 shows the most ground, which makes this the worst case for the number of
        // grids in view.
        rig.Scene.Camera.SetCameraZoom(1f, false);
        int cached = SharedPlayerUtils.GetRealmController()!.GetRealmCache(WorldViewRig.RealmUid, false).MaxGridsCached;

        // One grid's width of positions, in steps finer than the padding, meets every way the view can straddle grids.
        for (int x = 200; x < 250; x += 3)
        {
            for (int y = 200; y < 250; y += 3)
            {
                rig.Scene.LookAt(rig.Controller.builder!.GetWorldPositionCenter(x, y));
                // The bounds have to be brought up to date after each move, since the visible
                // grids are read right after.
                rig.Controller.UpdateCameraBounds(true);
                Assert.True(rig.Controller.GetGridsVisible().Count <= cached, $"{rig.Controller.GetGridsVisible().Count} grids in view from ({x}, {y})");
            }
        }
    }

    [Fact]
    public void APanFarBeyondTheRealmStopsAtItsEdge()
    {
        rig.Engine.Step();
        rig.Scene.Pan(new Vector3(-5000f, 0f, -5000f));

        Vector3 at = rig.Scene.GroundPoint;
        // Unclamped, the pan would land thousands of units away; the range only allows a spot near
        // the realm's origin, where grid (0, 0) is still in view.
        Assert.InRange(at.X, -10f, 60f);
        Assert.InRange(at.Z, -10f, 60f);
        Assert.Contains(rig.Controller.GetGridsVisible(), grid => grid.x == 0 && grid.y == 0);
    }

    [Fact]
    public void TheWorldMapsLightIsTheSunWhileItIsOnThoughTheCitysWasRegisteredFirst()
    {
        var rendering = RenderingSystem.For(rig.Engine.Engine);
        Light world = rendering.Sun!;
        // With the explicit setting cleared, the sun has to be found among the active lights.
        rendering.Settings.Sun = null;
        world.SceneObject.SetActive(false);
        var city = new SceneObject("City Sun").AddComponent<Light>();
        rig.Engine.Step();
        Assert.Same(city, rendering.Sun);

        world.SceneObject.SetActive(true);
        rig.Engine.Step();

        Assert.Same(world, rendering.Sun);
        Assert.Equal("World Sun", world.SceneObject.Name);

        // Switching the light off must hand the sun back to the city's light at once; no frame is
        // stepped in between.
        world.SceneObject.SetActive(false);
        Assert.Same(city, rendering.Sun);
    }
}
