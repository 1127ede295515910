/*
 * Shows the tutorial pointer in a running test scene and checks its position, its presses and its
 * lifetime. The overlay arrives through a callback some frames after it is requested, so the
 * helpers step the engine until it is there and once more to have it placed. Tests then move the
 * target, scroll a list, click, or hand the overlay to a tutorial step. Positions are compared in
 * world space for controls and in the canvas child's space for 3D points. Effects of clicks and
 * destruction are read after a further engine step.
 */
using System.Numerics;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Tests.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Tests.Features.Tutorial.Lite;

/// <summary>The pointer layer over a game scene's canvas: where the pointer stands, what a press on it reaches, the blocker and the reset button.</summary>
public sealed class SoftTutorialIndicatorOverlayTests : TutorialUiScene
{
    /// <summary>
    /// Requests a pointer on a control and waits at most 30 frames for it. A loading error fails
    /// the test at once through the error callback, and running out of frames fails the null check.
    /// </summary>
    private SoftTutorialIndicatorOverlay Point(Component target, Vector2 pivot)
    {
        SoftTutorialIndicatorOverlay? shown = null;
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, target, pivot, overlay => shown = overlay, error => Assert.Fail(error.Error));
        for (int frame = 0; frame < 30 && shown == null; frame++)
        {
            engine.Step();
        }

        Assert.NotNull(shown);
        // The overlay may arrive after its frame's placement has run, so one more frame is needed
        // before its position means anything.
        engine.Step();
        return shown!;
    }

    /// <summary>
    /// World position of a pivot within a rectangle: (0.5, 0.5) is the middle, and (1, 0) on a 300
    /// by 120 control lies 300 along x from the minimum corner and 0 along y.
    /// </summary>
    private static Vector3 PointOf(RectTransform rect, Vector2 pivot) => rect.TransformPoint(new Vector3(rect.Rect.Min + (rect.Rect.Size * pivot), 0f));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");

    /// <summary>
    /// Like Point, but for a place in the 3D city. There is no error callback here, so a failed
    /// load shows up as the null check after 30 frames.
    /// </summary>
    private SoftTutorialIndicatorOverlay PointAtWorld(Vector3 position)
    {
        SoftTutorialIndicatorOverlay? shown = null;
        SoftTutorialIndicatorOverlay.DisplayCityTutorialIndicator(position, overlay => shown = overlay);
        for (int frame = 0; frame < 30 && shown == null; frame++)
        {
            engine.Step();
        }

        Assert.NotNull(shown);
        engine.Step();
        return shown!;
    }

    // A city camera at the origin looking along +z: a point straight ahead falls on the middle of the screen.
    private void CityCameraAtTheOrigin()
    {
        SceneObject cameras = new("Cameras");
        // Inactive while the manager is added, so its city camera is already assigned when the
        // object becomes active.
        cameras.SetActive(false);
        cameras.AddComponent<CameraManager>().cityCamera = new SceneObject("City Camera").AddComponent<EngineCamera>();
        cameras.SetActive(true);
        engine.Step();
    }

    public static TheoryData<string, float, float, bool> WorldPoints => new()
    {
        { "ahead", 0f, 0f, true },
        { "ahead under a shifted canvas child", 20f, 10f, true },
        { "behind the camera", 0f, 0f, false },
    };

    // The pointer's position is in the canvas child's space: a child whose lower-left corner is offset shifts it back.
    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void APointerOnA3DPointStandsOnItsProjectionAndHidesBehindTheCamera(string where, float offsetX, float offsetY, bool ahead)
    {
        CityCameraAtTheOrigin();
        var child = (RectTransform)scene.GetCanvasChildTransform()!;
        child.OffsetMin = new Vector2(offsetX, offsetY);
        // Where a point straight ahead projects, in canvas units: half the canvas size. The
        // expected pointer position is this minus the child's offset, so an offset of (20, 10)
        // moves it 20 left and 10 down.
        Vector2 middle = ((RectTransform)scene.GetCanvas()!.Transform).Rect.Size * 0.5f;

        // Ten units in front of or behind the camera, on its axis. A bare projection could put
        // both on the middle of the screen, so the side has to be checked separately.
        SoftTutorialIndicatorOverlay overlay = PointAtWorld(new Vector3(0f, 0f, ahead ? 10f : -10f));

        Assert.True(ahead == overlay.IsPointerShown, where);
        Assert.Equal(ahead ? 1f : 0f, overlay.indicatorGroup!.Alpha);
        // A hidden pointer's position is left unchecked, since it has no meaning behind the
        // camera.
        if (ahead)
        {
            Vector2 at = overlay.indicatorTransform!.AnchoredPosition;
            Assert.True(Vector2.Distance(middle - new Vector2(offsetX, offsetY), at) < 0.01f, $"{where}: the pointer at {at}");
        }
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    public void ThePointerStandsOnTheControlsPointAtThePivotAndFollowsItsMoves(float x, float y)
    {
        var pivot = new Vector2(x, y);
        Button target = WindowButton(new Vector2(300f, 120f), new Vector2(-150f, -80f));
        var rect = (RectTransform)target.Transform;

        SoftTutorialIndicatorOverlay overlay = Point(target, pivot);
        AssertNear(PointOf(rect, pivot), overlay.indicatorTransform!.Position);
        // Moves the control after the pointer was placed; one frame later the pointer must have
        // caught up without a new request.
        rect.AnchoredPosition += new Vector2(260f, 140f);
        engine.Step();

        AssertNear(PointOf(rect, pivot), overlay.indicatorTransform.Position);
    }

    // A list 200 px square on the window layer, rows 100 px high from 50 px down: row 0 is shown whole, row 1 half.
    private (ScrollRect View, RectTransform[] Rows) List()
    {
        RectTransform root = UiObjects.Create("List", scene.GetWindowTransform()!, r => r.Centre(new Vector2(0.5f, 0.5f), new Vector2(200f, 200f)));
        RectTransform viewport = UiObjects.Create("Viewport", root, r => (r.AnchorMin, r.AnchorMax, r.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero));
        RectTransform content = UiObjects.Create("Content", viewport, r =>
        {
            (r.AnchorMin, r.AnchorMax, r.Pivot) = (new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
            // Ten rows of 100 plus 50 above and below make 1100. With a view of 200 the content
            // can scroll by up to 900.
            r.SizeDelta = new Vector2(200f, 1100f);
        });
        RectTransform[] rows = Enumerable.Range(0, 10).Select(i => UiObjects.Create("Row " + i, content, r =>
        {
            (r.AnchorMin, r.AnchorMax, r.Pivot) = (new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
            r.SizeDelta = new Vector2(180f, 100f);
            // Measured from the content's top: row i spans 50 + 100i to 150 + 100i. Row 0 ends at
            // 150, inside the view of 200; row 1 runs from 150 to 250 and is cut in half.
            r.AnchoredPosition = new Vector2(10f, -50f - (i * 100f));
        })).ToArray();
        ScrollRect view = root.SceneObject.AddComponent<ScrollRect>();
        (view.Content, view.Viewport, view.Horizontal, view.Vertical) = (content, viewport, false, true);
        // One frame for the list to settle, so the start position a test reads is a resting one.
        engine.Step();
        return (view, rows);
    }

    public static TheoryData<string, int, bool> ListRows => new()
    {
        { "shown whole", 0, false },
        { "half hidden", 1, true },
        { "far down the list", 8, true },
    };

    // The scroll takes 0.2 s of game time; the pointer stands on the row's middle in every frame of it.
    [Theory]
    [MemberData(nameof(ListRows))]
    public void ARowNotShownWholeIsScrolledIntoViewOverAFifthOfASecondWithThePointerOnItThroughout(string which, int index, bool scrolls)
    {
        (ScrollRect view, RectTransform[] rows) = List();
        RectTransform row = rows[index];
        Vector2 start = view.Content!.AnchoredPosition;
        var centre = new Vector2(0.5f, 0.5f);
        SoftTutorialIndicatorOverlay? shown = null;
        SoftTutorialIndicatorOverlay.DisplayUITutorialIndicator(this, row, view, centre, overlay => shown = overlay, error => Assert.Fail(error.Error));
        // The content's position after each frame; index 0 is the state after the first step.
        var positions = new List<Vector2>();
        bool placed = false;
        // Thirty frames cover loading and the whole scroll with room to spare, so the last entry
        // is the resting position.
        for (int frame = 0; frame < 30; frame++)
        {
            engine.Step();
            positions.Add(view.Content.AnchoredPosition);

            // The pointer arrives after the frame's placement; it is placed, before it is drawn, from the next one on.
            if (placed)
            {
                AssertNear(PointOf(row, centre), shown!.indicatorTransform!.Position);
            }

            // Set after the check, which delays the first comparison to the frame after the
            // pointer's arrival.
            placed = shown != null;
        }

        Assert.NotNull(shown);
        Assert.True(EngineUIUtils.IsScrollObjectInView(view, row, true), which + ": the row is not shown whole");
        if (scrolls && index < rows.Length - 1)
        {
            // Centred: the row's middle on the view's middle.
            AssertNear(PointOf((RectTransform)view.Transform, centre), PointOf(row, centre));
        }

        // A row shown whole must leave the list untouched, not merely return it to its place.
        Assert.Equal(scrolls, positions[^1] != start);
        if (scrolls)
        {
            // Under way after two frames, at rest from the thirteenth (0.2 s at 60 frames a second).
            Assert.NotEqual(positions[^1], positions[1]);
            Assert.Equal(positions[^1], positions[13]);
        }
    }

    public static TheoryData<string, int> Presses => new()
    {
        { "before the mimic", 0 },
        { "after the mimic", 1 },
        { "to a disabled control", 0 },
        { "to a hidden control", 0 },
    };

    // The blocker is on in every case: a press that misses the pointer's wiring reaches nothing at all.
    [Theory]
    [MemberData(nameof(Presses))]
    public void APressOnThePointerReachesEveryListenerOfAnEnabledMimickedControlOnce(string when, int expected)
    {
        Button target = WindowButton(new Vector2(200f, 100f), Vector2.Zero);
        int first = 0, second = 0;
        target.OnClick.AddListener(() => first++);
        target.OnClick.AddListener(() => second++);
        SoftTutorialIndicatorOverlay overlay = Point(target, new Vector2(0.5f, 0.5f));
        overlay.ToggleTouchable(true);
        // Taken before the control is disabled or hidden, so each case presses the same spot.
        Vector2 onPointer = engine.WindowPointOf(overlay.button!);
        if (when != "before the mimic")
        {
            overlay.MimicButton(target);
            // Mimicking twice is deliberate: the count of 1 fails if the second call adds another
            // forwarding listener.
            overlay.MimicButton(target);
        }

        if (when == "to a disabled control")
        {
            // Changed after the mimic, so the control's state has to be read when the press
            // happens and not when the wiring was made.
            target.Interactable = false;
        }
        else if (when == "to a hidden control")
        {
            target.SceneObject.SetActive(false);
        }

        engine.ClickAt(onPointer.X, onPointer.Y);
        engine.Step();

        Assert.Equal((expected, expected), (first, second));
    }

    [Fact]
    public void TheResetButtonShowsWhileSomeoneListensAndRaisesOnceForEach()
    {
        Button target = WindowButton(new Vector2(200f, 100f), Vector2.Zero);
        SoftTutorialIndicatorOverlay overlay = Point(target, new Vector2(0.5f, 0.5f));
        Assert.False(overlay.resetButton!.SceneObject.ActiveSelf);
        int first = 0, second = 0;
        // Kept in a variable because removing a handler needs the same delegate again; the second
        // listener stays on for good.
        Action one = () => first++;
        overlay.OnResetButtonClicked += one;
        overlay.OnResetButtonClicked += () => second++;
        engine.Step();

        engine.Click(overlay.resetButton);
        engine.Step();
        // One listener remains, so the button must still be shown and clickable for the second
        // press.
        overlay.OnResetButtonClicked -= one;
        engine.Click(overlay.resetButton);
        engine.Step();

        // The first listener heard one press before it was removed, the second heard both.
        Assert.Equal((1, 2), (first, second));
    }

    // An overlay that blocks touches must never outlive its step, even when it finishes loading after the end.
    [Fact]
    public void AnOverlayArrivingForAnEndedStepIsDestroyedAndRefused()
    {
        var soft = new ProbeSoftTutorial(2);
        soft.Start();
        ProbeSoftTutorial.ProbeStep step = soft.Step;
        // Ends the step before the overlay exists, as when loading outlasts the guide.
        soft.Cancel();
        Button target = WindowButton(new Vector2(200f, 100f), Vector2.Zero);
        SoftTutorialIndicatorOverlay late = Point(target, new Vector2(0.5f, 0.5f));

        // False tells the caller that the step did not take the overlay, so it should not go on to
        // set it up.
        Assert.False(step.Offer(late));
        // Destruction is checked after a frame rather than straight after the call.
        engine.Step();

        Assert.True(late.IsDestroyed);
        Assert.Null(step.GetOverlay());
    }

    [Fact]
    public void ALaterOverlayOfTheSameStepReplacesTheFirst()
    {
        var soft = new ProbeSoftTutorial(1);
        soft.Start();
        Button target = WindowButton(new Vector2(200f, 100f), Vector2.Zero);
        SoftTutorialIndicatorOverlay first = Point(target, new Vector2(0.5f, 0.5f));
        // A second request for the same control yields a second overlay, so for a moment two exist
        // side by side.
        SoftTutorialIndicatorOverlay second = Point(target, new Vector2(0.5f, 0.5f));

        Assert.True(soft.Step.Offer(first));
        Assert.True(soft.Step.Offer(second));
        engine.Step();

        // The step owns one overlay at a time: taking the second destroys the first, and
        // completing the step destroys the one it still holds.
        Assert.True(first.IsDestroyed);
        Assert.Same(second, soft.Step.GetOverlay());
        soft.Step.Complete();
        engine.Step();
        Assert.True(second.IsDestroyed);
    }
}
