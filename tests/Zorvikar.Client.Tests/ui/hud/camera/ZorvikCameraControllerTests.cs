/*
 * Drives a city camera through simulated pointer input and direct calls, and checks its dragging,
 * gliding, zooming, focusing and following. The constructor builds the camera 200 units above the
 * ground inside a started engine and runs one frame, so each test begins with a live controller.
 * Input takes effect only when the engine steps, which is why the Press and Move helpers each end
 * with a step. Events are counted by small listeners, and StructureDrag lets a test decide whether
 * a structure takes the press or is already being dragged.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Tests.Ui.Hud.Camera;

/// <summary>A city camera looking straight down from 200 units, driven by the left button as touch 0.</summary>
public sealed class ZorvikCameraControllerTests : IDisposable
{
    /// <summary>
    /// Half of the 1280 by 720 screen set in the constructor; change both together.
    /// </summary>
    private static readonly Vector3 Centre = new(640f, 360f, 0f);

    /// <summary>
    /// Field initialisers run from top to bottom, so this must stay above the player world, which
    /// needs the running engine.
    /// </summary>
    private readonly ClientProcess process = ClientProcess.Start();

    // A player logged in inside the running engine, whose game controller owns the tutorial controller.
    private readonly PlayerWorld world = new();
    private readonly ZorvikCameraController controller;
    private int stops;

    public ZorvikCameraControllerTests()
    {
        world.Login();
        Engine.Resize(1280, 720);
        var node = new SceneObject("City Camera");
        // Kept inactive while the type, zoom range and bounds are set, so the controller starts
        // with them in place.
        node.SetActive(false);
        node.AddComponent<EngineCamera>();
        node.Transform.Position = new Vector3(0f, 200f, 0f);
        node.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        controller = node.AddComponent<ZorvikCameraController>();
        controller.cameraType = CamType.City;
        controller.minZoom = 120f;
        controller.maxZoom = 700f;
        controller.cameraBounds = new Rect(-5000f, -5000f, 10000f, 10000f);
        node.SetActive(true);
        // Subscribed before the first step, so a stop raised during start-up would be counted too.
        // Tests that expect exactly one stop rely on start-up raising none.
        controller.CameraStopped += () => stops++;
        Engine.Step();
    }

    private Zorvikar.Engine.Testing.TestEngine Engine => process.Engine;

    public void Dispose()
    {
        world.Dispose();
        process.Dispose();
    }

    /// <summary>
    /// The threshold is exclusive: 35 pixels is still a touch and 36 is a drag. The frame that
    /// starts the drag leaves the camera where it was, so crossing the threshold causes no jump.
    /// </summary>
    [Theory]
    [InlineData(35f, false)]
    [InlineData(36f, true)]
    public void ATouchBecomesADragOnlyPastTheThresholdAndTheCameraDoesNotJump(float pixels, bool drags)
    {
        Vector3 before = controller.Transform.Position;

        Press(Centre);
        Move(Centre + new Vector3(pixels, 0f, 0f));

        Assert.Equal(drags, controller.IsDragging());
        Assert.Equal(before, controller.Transform.Position);
    }

    [Fact]
    public void TheGroundUnderTheFingerStaysUnderIt()
    {
        StartDrag();
        Vector3 from = Centre + new Vector3(36f, 0f, 0f);
        // Taken before the move, because the same screen point covers other ground once the camera
        // has shifted.
        Vector3 grabbed = GroundUnderPointer(from);

        // Up the screen: the pointer counts from the top, the camera's screen points from the bottom.
        Vector3 to = from + new Vector3(150f, -80f, 0f);
        Move(to);

        Assert.True(Vector3.Distance(grabbed, GroundUnderPointer(to)) < 0.5f, GroundUnderPointer(to) + " " + grabbed);
        // Shows that the camera really moved: the old pointer position must now lie over different
        // ground.
        Assert.NotEqual(grabbed, GroundUnderPointer(from));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-0.01f, true)]
    public void AReleaseGlidesOnlyAboveTheMinimumSwipeAndFartherWhenNear(float belowLastFrame, bool glides)
    {
        StartDrag();
        Move(Centre + new Vector3(136f, 0f, 0f));
        // Places the limit relative to the speed the last move produced. An offset of 0 makes them
        // equal, which is not enough to glide; -0.01 puts the limit just below the speed, and the
        // glide starts.
        controller.minimumSwipeMovement = controller.dragSpeed + belowLastFrame;
        Vector3 released = controller.lastCameraTargetGroundPosition + controller.GetCameraOffset();
        stops = 0;

        Engine.ReleaseMouse();
        Engine.Step();

        Assert.Equal(glides, controller.IsMoving());
        Assert.Equal(glides ? 0 : 1, stops);
        if (glides)
        {
            // z is the zoom as a fraction of its range, so the factor runs from 1.75 at the
            // nearest to 0.75 at the farthest. At height 200 it is 80 / 580, about 0.14, giving a
            // factor of about 1.61.
            float z = (controller.targetZoomVector.Y - controller.minZoom) / (controller.maxZoom - controller.minZoom);
            float expected = controller.dragSpeed * controller.swipeMovementMultiplier * (1.75f - z);
            Assert.True(expected > 100f, expected.ToString());
            Assert.Equal(expected, Vector3.Distance(released, controller.targetCameraPosition), 2);
        }
    }

    /// <summary>
    /// Both steps ask for more than the range allows, so the camera must settle at minZoom or
    /// maxZoom. There the zoom level reads 0 or 1, and completion is announced once, not on every
    /// frame spent at the limit.
    /// </summary>
    [Theory]
    [InlineData(-150f, 120f)]
    [InlineData(5000f, 700f)]
    public void ZoomingStopsAtTheNearAndFarDistances(float step, float height)
    {
        var completed = 0;
        controller.ZoomCompleted += () => completed++;

        controller.AdjustCameraZoom(step);
        Engine.StepFor(5.0);

        Assert.InRange(controller.Transform.Position.Y, height - 0.11f, height + 0.11f);
        Assert.Equal(height == 120f ? 0f : 1f, controller.actualZoomLevel, 3);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// Looking straight down, the whole notch goes into height: 200 - 45 = 155 forward and 200 + 45
    /// = 245 back. The target is checked, since one step need not complete the move.
    /// </summary>
    [Theory]
    [InlineData(1f, 155f)]
    [InlineData(-1f, 245f)]
    public void AWheelNotchZoomsFortyFiveUnitsAlongTheView(float notches, float height)
    {
        Engine.MoveMouse(Centre.X, Centre.Y);
        Engine.Scroll(0f, notches);
        Engine.Step();

        Assert.Equal(height, controller.targetZoomVector.Y, 2);
    }

    [Fact]
    public void TheUpArrowMovesAlongTheViewTowardsPlusXAndPlusZAndStopsOnArrival()
    {
        Vector3 before = controller.Transform.Position;

        controller.ApplyKeyboardMovement(new Vector3(0f, 0f, -1f));
        Engine.StepFor(0.2);

        Vector3 after = controller.Transform.Position;
        Assert.True(after.X > before.X && after.Z > before.Z, after.ToString());
        // Height is compared exactly, so keyboard movement may not add even a small vertical
        // drift.
        Assert.Equal(before.Y, after.Y);
        Assert.False(controller.IsMoving());
        Assert.Equal(1, stops);
    }

    /// <summary>
    /// The requested height of 900 is ignored and 200 is kept. The exact comparison also means the
    /// camera must land on the target and not merely come close to it.
    /// </summary>
    [Fact]
    public void APositionRequestKeepsTheCameraHeight()
    {
        controller.SetCameraPosition(new Vector3(50f, 900f, 70f));
        Engine.StepFor(20.0);

        Assert.Equal(new Vector3(50f, 200f, 70f), controller.Transform.Position);
    }

    /// <summary>
    /// Zero and negative speeds both fall back to the default time. The focus is still running at
    /// 0.55 seconds and has finished by 0.65, so changing that default breaks these two checks.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AFocusWithoutASpeedTakesTheDefaultTimeEndsNearestAndHoldsUntilTheReturn(float speed)
    {
        // The focus only needs some component with a position; this one is never used as a camera.
        var structure = new SceneObject("Structure").AddComponent<EngineCamera>();
        structure.Transform.Position = new Vector3(300f, 0f, -120f);
        var focused = 0;
        var unfocused = 0;
        controller.CameraFocused += () => focused++;
        controller.CameraUnfocused += () => unfocused++;

        controller.FocusOnStructure(structure, ZorvikCameraUtils.GetViewportCenterPoint(), true, speed, true);
        Engine.StepFor(0.55);
        Assert.Equal(0, focused);
        Engine.StepFor(0.1);

        Assert.Equal(1, focused);
        Assert.Equal(120f, controller.Transform.Position.Y, 1);
        Assert.True(Vector3.Distance(new Vector3(300f, 0f, -120f), controller.groundPoint) < 0.1f, controller.groundPoint.ToString());
        Assert.True(controller.IsFocusing() && controller.IsCameraLocked());

        // Passing true ends the focus and releases the lock without raising CameraUnfocused, which
        // the last assertion confirms.
        controller.ReturnFromFocus(Vector3.Zero, true);
        Engine.StepFor(1.0);
        Assert.False(controller.IsFocusing() || controller.IsCameraLocked());
        Assert.Equal(0, unfocused);
    }

    /// <summary>
    /// The return heads for x = 400 but is interrupted after 0.1 seconds. Ending below 300 shows
    /// that it was abandoned, while the single event shows that listeners waiting for the unfocus
    /// are not left hanging.
    /// </summary>
    [Fact]
    public void ADragDuringTheReturnCutsItAndTheUnfocusIsStillAnnounced()
    {
        var unfocused = 0;
        controller.CameraUnfocused += () => unfocused++;
        controller.ReturnFromFocus(new Vector3(400f, 200f, 400f), false);
        Engine.StepFor(0.1);

        StartDrag();
        Engine.StepFor(1.0);

        Assert.Equal(1, unfocused);
        Assert.False(controller.IsFocusing());
        Assert.True(controller.Transform.Position.X < 300f);
    }

    /// <summary>
    /// The snap moves the camera at once, with no step, and keeps its height of 200 although 0 was
    /// asked for. The exception must be caught around the listener, or it would reach this caller.
    /// </summary>
    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheSnapCarriesOn()
    {
        controller.CameraMoved += _ => throw new InvalidOperationException("listener fault");

        controller.SnapCameraPosition(new Vector3(40f, 0f, 60f));

        Assert.Contains(world.Log.Exceptions, e => e.Message == "listener fault");
        Assert.Equal(new Vector3(40f, 200f, 60f), controller.Transform.Position);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void WithoutATutorialControllerTouchesMoveTheCameraOnlyWhileAStructureIsPreviewed(bool previewed, bool drags)
    {
        // The session ends: without a player there is no tutorial controller.
        world.Session.Dispose();
        var scene = new SceneObject("Game Scene");
        scene.AddComponent<HudStateManager>();
        var selection = scene.AddComponent<CityTileSelectionController>();

        // The city's selection hands itself to the camera it sits beside; here it sits elsewhere.
        controller.structureDrag = selection;
        if (previewed)
        {
            selection.SetPreviewStructure(new SceneObject("Preview").AddComponent<StructureInstance>());
        }

        // Gives the new scene components a frame before the press arrives.
        Engine.Step();
        Press(Centre);
        Move(Centre + new Vector3(36f, 0f, 0f));

        Assert.Equal(drags, controller.IsDragging());
    }

    /// <summary>
    /// The move is long enough to start a camera drag, so only the structure's acceptance of the
    /// press can prevent it. The count of 1 shows that the structure is asked once, not again on
    /// the move.
    /// </summary>
    [Fact]
    public void APressOnTheSelectedStructureDragsTheStructureAndNotTheCamera()
    {
        var drag = new StructureDrag { StartsDrag = true };
        controller.structureDrag = drag;

        Press(Centre);
        Move(Centre + new Vector3(36f, 0f, 0f));

        Assert.Equal((1, false), (drag.Starts, controller.IsDragging()));
    }

    [Fact]
    public void ADraggedStructureScrollsTheCityAtTheLeftQuarterAndHoldsTheCameraInTheMiddle()
    {
        controller.structureDrag = new StructureDrag { isDraggingStructure = true };
        controller.followSpeedMultiplier = 30f;
        var moves = 0;
        controller.CameraMoved += _ => moves++;
        Vector3 before = controller.Transform.Position;

        Engine.MoveMouse(Centre.X, Centre.Y);
        Engine.StepFor(0.5);
        Assert.Equal((before, 0), (controller.Transform.Position, moves));

        // The left edge of the screen scrolls towards negative x only; the other two coordinates
        // must stay exactly equal.
        Engine.MoveMouse(0f, Centre.Y);
        Engine.StepFor(0.5);
        Vector3 scrolled = controller.Transform.Position;
        Assert.True(scrolled.X < before.X, scrolled.ToString());
        Assert.Equal((before.Y, before.Z), (scrolled.Y, scrolled.Z));

        // Two frames let the scrolling end before the held position is recorded and the counter
        // cleared. After that, neither a shift nor a CameraMoved event is allowed.
        Engine.MoveMouse(Centre.X, Centre.Y);
        Engine.Step();
        Engine.Step();
        moves = 0;
        Vector3 held = controller.Transform.Position;
        Engine.StepFor(0.5);
        Assert.Equal((held, 0), (controller.Transform.Position, moves));
    }

    /// <summary>
    /// The target is compared directly after the call, without a step, so the request must be
    /// refused at once and not merely overridden in a later frame.
    /// </summary>
    [Fact]
    public void WhileAStructureIsDraggedAPositionRequestDoesNotPullTheFollowingCameraAway()
    {
        controller.structureDrag = new StructureDrag { isDraggingStructure = true };
        controller.SetFollowSelection(new SceneObject("Dragged"), 0f);
        Vector3 target = controller.targetCameraPosition;

        controller.SetCameraPosition(new Vector3(900f, 0f, 900f));

        Assert.Equal(target, controller.targetCameraPosition);
    }

    /// <summary>
    /// Flips y using the screen height of 720: a pointer 280 from the top becomes a screen point
    /// 440 from the bottom.
    /// </summary>
    private Vector3 GroundUnderPointer(Vector3 pointer) => controller.GetGroundPosition(new Vector3(pointer.X, 720f - pointer.Y, 0f));

    /// <summary>
    /// Leaves the button held with the pointer 36 pixels right of the centre, so later moves
    /// continue the same drag. The assertion stops a test early if no drag began.
    /// </summary>
    private void StartDrag()
    {
        Press(Centre);
        Move(Centre + new Vector3(36f, 0f, 0f));
        Assert.True(controller.IsDragging());
    }

    /// <summary>
    /// The pointer is placed before the button goes down, and the step lets the controller record
    /// the press there. Without it, press and move would fall in one frame and there would be no
    /// start point to measure from.
    /// </summary>
    private void Press(Vector3 at)
    {
        Engine.MoveMouse(at.X, at.Y);
        Engine.PressMouse();
        Engine.Step();
    }

    private void Move(Vector3 to)
    {
        Engine.MoveMouse(to.X, to.Y);
        Engine.Step();
    }

    /// <summary>
    /// Answers the camera's questions with values the test chooses, and counts how often a drag
    /// start is requested.
    /// </summary>
    private sealed class StructureDrag : ICityStructureDrag
    {
        public bool isDraggingStructure { get; set; }

        public bool StartsDrag { get; init; }

        public int Starts { get; private set; }

        public bool hasStructurePreview => false;

        public bool StartDragStructure()
        {
            Starts++;
            return StartsDrag;
        }
    }
}
