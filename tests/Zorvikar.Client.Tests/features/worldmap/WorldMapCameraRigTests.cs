/*
 * Drives a world camera in a test engine and records its moved and stopped events, in order, in
 * one list. The glide test lets time pass and reads both position and events, while the snap test
 * expects its result at once and no events.
 */
using System.Numerics;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>The world view's camera: a glide reaches its target and then stops, a snap keeps the camera its height above the ground.</summary>
public sealed class WorldMapCameraRigTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly WorldMapCamera camera;
    /// <summary>
    /// Both event handlers write here, so the order of moves and stops can be checked as well as
    /// their number.
    /// </summary>
    private readonly List<string> heard = [];

    public WorldMapCameraRigTests()
    {
        camera = new SceneObject("World Camera").AddComponent<WorldMapCamera>();
        camera.CameraMoved += _ => heard.Add("moved");
        camera.CameraStopped += () => heard.Add("stopped");
        // Runs one frame before a test begins, so the camera has woken.
        engine.Step();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AGlideMovesEachFrameUntilItReachesItsTargetAndStopsOnce()
    {
        var target = new Vector3(40f, 80f, 12f);

        camera.SetCameraPosition(target);
        // Halfway through, the camera must still be short of its target. The full glide time added
        // next brings the total to one and a half glides, well past the end.
        engine.StepFor(camera.glideSeconds / 2f);
        Assert.NotEqual(target, camera.Transform.Position);
        engine.StepFor(camera.glideSeconds);

        Assert.Equal(target, camera.Transform.Position);
        Assert.Equal("stopped", heard[^1]);
        Assert.Single(heard, h => h == "stopped");
        // More than two entries with a single stop means at least two moves were heard, so the
        // camera did not jump there in one.
        Assert.True(heard.Count > 2);
    }

    [Fact]
    public void ASnapKeepsTheCameraItsOffsetAboveTheGroundItIsGivenAndLooksDownAtIt()
    {
        camera.SnapCameraPosition(new Vector3(10f, 2f, 30f));

        Assert.Equal(new Vector3(10f, 2f + camera.offset.Y, 30f), camera.Transform.Position);
        // Turns the forward axis by the camera's rotation; a negative Y means it points down at
        // the ground.
        Vector3 looking = Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation);
        Assert.True(looking.Y < 0f);
        Assert.Empty(heard);
    }
}
