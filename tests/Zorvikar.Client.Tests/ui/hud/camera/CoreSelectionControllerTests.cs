/*
 * Checks how a selection component and a camera controller on one node share a press, and how a
 * drag threshold follows from screen density. The constructor logs a player in to a started
 * engine; the pointer calls then set the input, and each step lets the components act on it.
 * TapRecorder marks a tap as pending on the press and has no code to clear it, so the test can see
 * that the mark is withdrawn elsewhere once the camera drags.
 */
using System.Numerics;
using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Tests.Ui.Hud.Camera;

/// <summary>The selection base on a camera node, and the drag threshold by screen density.</summary>
public sealed class CoreSelectionControllerTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();

    // A player logged in inside the running engine, whose game controller owns the tutorial controller.
    private readonly PlayerWorld world = new();

    public CoreSelectionControllerTests()
    {
        world.Login();
        process.Engine.Resize(1280, 720);
    }

    public void Dispose()
    {
        world.Dispose();
        process.Dispose();
    }

    [Fact]
    public void APressThatTurnsIntoACameraDragNeverBecomesATap()
    {
        var node = new SceneObject("City Camera");
        // The node stays inactive until the bounds are set, so the controller does not start with
        // unset bounds.
        node.SetActive(false);
        node.AddComponent<EngineCamera>();
        node.Transform.Position = new Vector3(0f, 200f, 0f);
        node.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var camera = node.AddComponent<ZorvikCameraController>();
        camera.cameraBounds = new Rect(-5000f, -5000f, 10000f, 10000f);
        var selection = node.AddComponent<TapRecorder>();
        node.SetActive(true);
        process.Engine.Step();

        process.Engine.MoveMouse(640f, 360f);
        process.Engine.PressMouse();
        process.Engine.Step();
        // The tap must be pending after the press, or the false result after the move would prove
        // nothing.
        Assert.True(selection.validSelection);
        process.Engine.MoveMouse(700f, 360f);
        process.Engine.Step();

        Assert.True(camera.IsDragging());
        Assert.False(selection.validSelection || selection.validOverrideSelection);
        Assert.Same(camera, selection.GetCameraController());
        // The y of 360 is half the screen height of 720, so it reads the same counted from the top
        // or the bottom.
        Assert.Equal(new Vector3(700f, 360f, 0f), selection.GetInputPosition());
    }

    [Fact]
    public void WithoutACameraControllerItWarns()
    {
        new SceneObject("Bare").AddComponent<TapRecorder>();
        process.Engine.Step();

        Assert.Contains("Missing ICameraController", world.Log.Warnings);
    }

    /// <summary>
    /// Density 0 gives null, meaning no threshold, which is a different answer from the 15 that
    /// density 160 gives.
    /// </summary>
    [Theory]
    [InlineData(420f, 30)]
    [InlineData(160f, 15)]
    [InlineData(0f, null)]
    public void TheDragThresholdFollowsTheDensityButNeverFallsBelowTheDefault(float dpi, int? threshold) =>
        Assert.Equal(threshold, new SceneObject("Adjuster").AddComponent<DragThresholdAdjuster>().ThresholdFor(dpi));

    /// <summary>Marks a tap pending on every press, as the city and world selections do.</summary>
    private sealed class TapRecorder : CoreSelectionController
    {
        public override void HandleSelection()
        {
            // Marks are set only for the press itself. Setting them while the button is held would
            // bring them back after the drag had cleared them.
            if (Zorvikar.Engine.Devices.Input.GetMouseButtonDown(0))
            {
                validSelection = true;
                validOverrideSelection = true;
            }
        }

        public override void HandleMouseSelection()
        {
        }

        public override void HandleTouchSelection()
        {
        }

        public override void OnFireButtonDown()
        {
        }

        public override void OnFireButtonUp()
        {
        }

        public override ICurrentSelection? GetCurrentSelection() => null;
    }
}
