/*
 * Exercises the EngineUIUtils helpers for countdown redraw rates, button listeners, taps outside a
 * panel, scrolling to list items and placing a 3D object under a UI rect. Apart from the countdown
 * theory, each test starts its own TestEngine and builds its UI in code. Touches and scroll
 * animations take effect only as the engine is stepped, so assertions about them follow a Step or
 * StepFor. The scroll tests share List, which builds a view of ten items that shows two at a time.
 */
using System.Numerics;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Presentation.Utils;

public sealed class EngineUIUtilsTests
{
    /// <summary>
    /// The rows sit around the points where the smallest shown unit changes. A single value counts
    /// seconds at 119 s, minutes from 120 s and hours at 2 h. Two values count seconds at 1 h,
    /// minutes at 47 h and hours from 2 days. Three values still count seconds at 47 h and minutes
    /// at 30 days.
    /// </summary>
    public static TheoryData<TimeSpan, TimeDisplayValueCount, int> Redraws => new()
    {
        { TimeSpan.FromSeconds(119), TimeDisplayValueCount.Single, 1_000 },
        { TimeSpan.FromSeconds(120), TimeDisplayValueCount.Single, 60_000 },
        { TimeSpan.FromHours(2), TimeDisplayValueCount.Single, 3_600_000 },
        { TimeSpan.FromHours(1), TimeDisplayValueCount.Dual, 1_000 },
        { new TimeSpan(1, 23, 0, 0), TimeDisplayValueCount.Dual, 60_000 },
        { TimeSpan.FromDays(2), TimeDisplayValueCount.Dual, 3_600_000 },
        { TimeSpan.FromHours(47), TimeDisplayValueCount.Triple, 1_000 },
        { TimeSpan.FromDays(30), TimeDisplayValueCount.Triple, 60_000 },
    };

    [Theory]
    [MemberData(nameof(Redraws))]
    public void ACountdownIsRedrawnAsOftenAsItsSmallestShownUnitChanges(TimeSpan remaining, TimeDisplayValueCount count, int milliseconds)
    {
        Assert.Equal(milliseconds, EngineUIUtils.GetTimeDisplayUpdateRateMS(remaining, count));
        // The yield instruction expresses the same interval in seconds, so 60,000 ms must come out
        // as 60.
        Assert.Equal(milliseconds / 1000f, EngineUIUtils.GetTimeDisplayYieldInstruction(remaining, count).Seconds);
    }

    [Fact]
    public void AddingTheSameClickActionTwiceLeavesOneListenerAndAMissingButtonIsReported()
    {
        using var engine = TestEngine.Start();
        using var log = LogCapture.Start();
        var button = UiObjects.Create<Button>("button");
        int clicks = 0;
        // Kept in a variable because the duplicate check needs the same delegate both times; two
        // lambdas written out separately need not compare equal.
        Action click = () => clicks++;

        EngineUIUtils.SafeAddButtonListener(button, click);
        EngineUIUtils.SafeAddButtonListener(button, click);
        button.OnClick.Invoke();
        // The cast gives the null a type for overload resolution. A missing button is logged as an
        // error and does not throw.
        EngineUIUtils.SafeAddButtonListener((Button?)null, click);

        Assert.Equal(1, clicks);
        Assert.Equal("Button does not exist", Assert.Single(log.Errors));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void TheFirstTouchEndedThisFrameDecidesWhetherATapFellOutsideThePanel(int liftedFinger, bool outside)
    {
        using var engine = TestEngine.Start(configure: s => s with { QuietConsole = true });
        engine.Resize(1280, 720);
        // Needed for an outside result: without a CameraManager the bounds check answers false, as
        // the next test shows.
        new SceneObject("cameras").AddComponent<CameraManager>();
        // The 200 by 200 panel is placed at (640, 360), so finger 1 stays inside it even after
        // moving to x = 650, while finger 2 at (1100, 100) is well outside.
        var panel = UiObjects.Create("panel", null, r => (r.SizeDelta, r.Position) = (new Vector2(200, 200), new Vector3(640, 360, 0)));
        engine.PutFingerDown(1, 640, 360);
        engine.PutFingerDown(2, 1100, 100);
        // Both touches must have begun in an earlier frame. The move and the lift then share the
        // next one, where only the lifted finger has ended and the other must be ignored.
        engine.Step();
        engine.MoveFinger(1, 650, 360);
        engine.LiftFinger(liftedFinger);
        engine.Step();

        Assert.Equal(outside, EngineUIUtils.CheckClickedOutside(panel.SceneObject, panel));
    }

    [Fact]
    public void WithoutACameraManagerNoTapIsOutside()
    {
        using var engine = TestEngine.Start();
        var panel = UiObjects.Create("panel");

        // The point lies far from the panel, so the false result comes from the missing
        // CameraManager and not from the position.
        Assert.False(EngineUIUtils.CheckOutsideBounds(panel, new Vector2(5000, 5000)));
    }

    [Fact]
    public void AnItemInViewIsNotScrolledToUnlessForcedAndALeftFocusIsOnlyForHorizontalViews()
    {
        using var engine = TestEngine.Start();
        var (view, items) = List(vertical: true);
        // 1 is the top of a vertical view, where items 0 and 1 fill the 200-unit viewport.
        view.VerticalNormalizedPosition = 1f;
        var start = view.Content!.AnchoredPosition;

        EngineUIUtils.ScrollToObject(view, items[1], force: false);
        // Item 9 is out of view, yet Left has no meaning for a vertical view, so this call must
        // not scroll either.
        EngineUIUtils.ScrollToObject(view, items[9], FocusLocation.Left, force: false);
        // Gives a wrongly started scroll animation time to move the content, so that the unchanged
        // position below means something.
        engine.StepFor(1);

        Assert.True(EngineUIUtils.IsScrollObjectInView(view, items[1], fullyInView: true));
        Assert.False(EngineUIUtils.IsScrollObjectInView(view, items[9], fullyInView: false));
        Assert.Equal(start, view.Content.AnchoredPosition);

        EngineUIUtils.ScrollToObject(view, items[9], FocusLocation.Center, force: false);
        // Item 9 spans 900 to 1000, so centring it would need an offset of 850 while the content
        // can travel only 800. The check therefore asks just for partial visibility.
        engine.StepFor(1);

        Assert.True(EngineUIUtils.IsScrollObjectInView(view, items[9], fullyInView: false));
    }

    [Fact]
    public void FocusingLeftOfTheContentStartIsClampedUnlessAnimated()
    {
        using var engine = TestEngine.Start();
        var (view, items) = List(vertical: false);
        view.HorizontalNormalizedPosition = 0.5f;
        // Moves the item 50 units before the content start. Over the 800 units of travel that
        // would be a position of about -0.06, which the unanimated path must clamp to 0.
        items[0].LocalPosition = new Vector3(-50, items[0].LocalPosition.Y, 0);

        EngineUIUtils.FocusToItemLeftHorizontal(view, items[0], animate: false);

        Assert.Equal(0f, view.HorizontalNormalizedPosition, 3);
    }

    /// <summary>
    /// Builds a 200-unit viewport over content 1000 units long on the scrolling axis, with ten
    /// 100-unit items laid edge to edge. Anchors and pivots sit at the top left, so item i lies at
    /// x = i * 100, or at y = -i * 100 because y grows upwards.
    /// </summary>
    private static (ScrollRect View, RectTransform[] Items) List(bool vertical)
    {
        var root = UiObjects.Create("scroll", null, r => r.SizeDelta = new Vector2(200, 200));
        var viewport = UiObjects.Create("viewport", root, r => (r.AnchorMin, r.AnchorMax, r.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero));
        var content = UiObjects.Create("content", viewport, r =>
        {
            (r.AnchorMin, r.AnchorMax, r.Pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
            r.SizeDelta = vertical ? new Vector2(200, 1000) : new Vector2(1000, 200);
        });
        var items = Enumerable.Range(0, 10).Select(i => UiObjects.Create($"item {i}", content, r =>
        {
            (r.AnchorMin, r.AnchorMax, r.Pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
            r.SizeDelta = new Vector2(100, 100);
            r.AnchoredPosition = vertical ? new Vector2(0, -i * 100) : new Vector2(i * 100, 0);
        })).ToArray();
        var view = root.SceneObject.AddComponent<ScrollRect>();
        (view.Content, view.Viewport, view.Horizontal, view.Vertical) = (content, viewport, !vertical, vertical);
        return (view, items);
    }

    [Theory]
    [InlineData(0.75f, true)]
    [InlineData(0.5f, false)]
    public void A3DObjectAlignedToARectOfAnOverlayCanvasMovesSidewaysUnderItsCentre(float anchorX, bool rightOfCentre)
    {
        using var engine = TestEngine.Start();
        Canvas canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        RectTransform card = UiObjects.Create("Card", canvas.Transform, r => r.Centre(new Vector2(anchorX, 0.5f), new Vector2(100f, 100f)));
        Camera camera = new SceneObject("Scene Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 2f, -10f);
        Engine.Transform slot = new SceneObject("Slot").Transform;
        slot.Position = new Vector3(-3f, 1f, 0f);
        // Runs a frame so that the canvas and card are laid out before the alignment reads them.
        engine.Step();

        EngineUIUtils.AlignWorldTransformToUITransform(card, slot, camera, true, false);

        // Only X may change with these flags; Y and Z keep the values the slot started with.
        Assert.Equal((1f, 0f), (slot.Position.Y, slot.Position.Z));
        Assert.Equal(rightOfCentre, slot.Position.X > 0.5f);
        // The slot starts at x = -3, which would satisfy the line above in the centred case even
        // if nothing had moved. The absolute value rules that out.
        Assert.Equal(rightOfCentre, MathF.Abs(slot.Position.X) > 0.5f);
    }
}
