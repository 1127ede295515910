/*
 * Drives a scroll view through simulated mouse, wheel, scrollbar and tween input on a headless
 * test engine, and checks where its content ends up. Tests start an engine, obtain the view from
 * View, act, step frames and read the content's anchored Y, which runs from 0 at the top to 600 at
 * the bottom. Drags go through BeginDrag and DragBy, which work in window pixels with y growing
 * downwards, so a negative distance pushes the content up and raises its Y. Vertical normalised
 * positions run the other way: 1 is the top and 0 the bottom, so Y = (1 - n) × 600.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Engine.Tests.Ui.Widgets;

public sealed class ScrollRectTests
{
    // The stock scroll view is 300×300 at the window's centre (810..1110, 390..690), with content 900 tall: 600 hidden.
    private static ScrollRect View(TestEngine engine, MovementType movement, bool inertia = false)
    {
        var canvas = WidgetFixture.Start(engine);
        var scroll = StockWidgets.ScrollView(canvas.Transform, contentHeight: 900f);
        scroll.MovementType = movement;
        // Inertia is off unless a test asks for it, because DragBy ends with a release and a
        // further frame, in which leftover speed would shift the content before it is checked.
        scroll.Inertia = inertia;
        engine.Step();
        return scroll;
    }

    [Fact]
    public void ClampedContentStopsAtItsEdges()
    {
        using var engine = TestEngine.Start();
        var scroll = View(engine, MovementType.Clamped);

        // The pointer ends 800 pixels above where the drag began, but only 600 units are hidden,
        // so Y stops at 600. The next drag then counts from that edge, not from the overshoot: 600
        // - 250 = 350, and a further 1000 down stops at 0.
        DragBy(engine, -800f);
        Assert.Equal(600f, scroll.Content!.AnchoredPosition.Y, 3);
        DragBy(engine, 250f);
        Assert.Equal(350f, scroll.Content!.AnchoredPosition.Y, 3);
        DragBy(engine, 1000f);
        Assert.Equal(0f, scroll.Content!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ElasticContentPullsAgainstARubberBandAndSpringsBack()
    {
        using var engine = TestEngine.Start();
        var scroll = View(engine, MovementType.Elastic);

        BeginDrag(engine);
        // BeginDrag leaves the pointer at y = 550, so this pulls the content 100 pixels down past
        // its top edge. The expected offset is negative and comes from ScrollRect's own
        // RubberDelta for that pull and the view's height.
        engine.MoveMouse(960, 650);
        engine.Step();
        var view = scroll.ViewRect.Rect.Height;
        Assert.Equal(-ScrollRect.RubberDelta(100f, view), scroll.Content!.AnchoredPosition.Y, 2);
        engine.ReleaseMouse();
        engine.Step();
        var released = scroll.Content.AnchoredPosition.Y;
        engine.StepFor(0.1);
        var springing = scroll.Content.AnchoredPosition.Y;
        engine.StepFor(1.0);

        // The released offset is negative, so a tenth of a second later the content must lie
        // between it and just short of 0: on its way back, without a snap or an overshoot.
        Assert.InRange(springing, released, -0.01f);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void UnrestrictedContentStaysWhereItIsLeft()
    {
        using var engine = TestEngine.Start();
        var scroll = View(engine, MovementType.Unrestricted);

        // Y = -200 leaves a gap above the content that the other movement types would close. The
        // half second of waiting shows that nothing pulls it back.
        DragBy(engine, 200f);
        engine.StepFor(0.5);

        Assert.Equal(-200f, scroll.Content!.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void InertiaCarriesTheContentOnAndDecelerates()
    {
        using var engine = TestEngine.Start();
        var scroll = View(engine, MovementType.Clamped, inertia: true);

        BeginDrag(engine);
        // Five frames of 20 pixels upwards come to 1200 units per second at 60 frames a second.
        // The accepted range for the release speed is wide and reaches well below that figure, so
        // the test does not depend on how the speed is averaged.
        for (int i = 1; i <= 5; i++)
        {
            engine.MoveMouse(960, 550 - 20 * i);
            engine.Step();
        }

        engine.ReleaseMouse();
        engine.Step();
        var atRelease = scroll.Content!.AnchoredPosition.Y;
        var speedAtRelease = scroll.Velocity.Y;
        engine.Step();
        var speedAfter = scroll.Velocity.Y;
        engine.StepFor(5.0);

        Assert.InRange(speedAtRelease, 500f, 1300f);
        // One frame keeps 0.135^(1/60), about 0.967, of the speed, so 0.135 is the share left
        // after a full second.
        Assert.Equal(speedAtRelease * MathF.Pow(0.135f, 1f / 60f), speedAfter, 1);
        Assert.True(scroll.Content.AnchoredPosition.Y > atRelease + 50f, $"the content kept moving: {atRelease} then {scroll.Content.AnchoredPosition.Y}");
        // The comparison is exact, so the speed has to be ended, not just decayed: after five
        // seconds, decay alone would still leave about 0.05 of 1200.
        Assert.Equal(0f, scroll.Velocity.Y);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 600f)]
    [InlineData(0.5f, 300f)]
    public void NormalisedPositionPlacesTheContent(float normalized, float expectedY)
    {
        using var engine = TestEngine.Start();
        var scroll = View(engine, MovementType.Clamped);

        scroll.VerticalNormalizedPosition = normalized;

        // With 600 units hidden, 0.5 gives (1 - 0.5) × 600 = 300. Reading the property back checks
        // the reverse conversion as well.
        Assert.Equal(expectedY, scroll.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(normalized, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ANormalisedPositionChangeOfOneHundredthOfAUnitOrLessIsIgnored()
    {
        using var engine = TestEngine.Start();
        var scroll = View(engine, MovementType.Clamped);
        scroll.VerticalNormalizedPosition = 0.5f;

        // Divided by the 600 hidden units, this moves the content by 0.005 units, under the 0.01
        // limit. The check uses four decimals because 299.995 would pass a coarser one.
        scroll.VerticalNormalizedPosition = 0.5f + 0.005f / 600f;

        Assert.Equal(300f, scroll.Content!.AnchoredPosition.Y, 4);
    }

    [Fact]
    public void TheWheelScrollsDownWhenTurnedTowardsTheUserAndStopsAtTheEdge()
    {
        using var engine = TestEngine.Start();
        var scroll = View(engine, MovementType.Clamped);
        // The pointer has to rest over the view for a frame first, so that the wheel has a target.
        engine.MoveMouse(960, 540);
        engine.Step();

        // Each wheel unit is worth 30 units of content, so -2 gives 60. A sideways turn also
        // scrolls this view: 5 × 30 added to 60 is 210. The last turn asks for 3000 more and stops
        // at 600.
        engine.Scroll(0f, -2f);
        engine.Step();
        Assert.Equal(60f, scroll.Content!.AnchoredPosition.Y, 3);
        engine.Scroll(5f, 0f);
        engine.Step();
        Assert.Equal(210f, scroll.Content.AnchoredPosition.Y, 3);
        engine.Scroll(0f, -100f);
        engine.Step();
        Assert.Equal(600f, scroll.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void TheScrollbarShowsTheShareInViewAndDraggingItScrolls()
    {
        using var engine = TestEngine.Start();
        var scroll = View(engine, MovementType.Clamped);
        var bar = scroll.VerticalScrollbar!;
        engine.Step();

        // The handle's size is the visible share of the content, 300 of 900, and its value is the
        // view's normalised position, 1 at the top.
        Assert.Equal(300f / 900f, bar.Size, 3);
        Assert.Equal(1f, bar.Value, 3);
        scroll.VerticalNormalizedPosition = 0.25f;
        engine.Step();
        Assert.Equal(0.25f, bar.Value, 3);

        // No frame is stepped before the check, so the bar must move the content as its value is
        // set: (1 - 0.75) × 600 = 150.
        bar.Value = 0.75f;
        Assert.Equal(150f, scroll.Content!.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void AReplacedScrollbarNoLongerScrollsAndItsReplacementDoes()
    {
        using var engine = TestEngine.Start();
        var scroll = View(engine, MovementType.Clamped);
        var old = scroll.VerticalScrollbar!;
        var replacement = StockWidgets.Scrollbar(scroll.Transform, SliderDirection.BottomToTop, "Replacement");

        scroll.VerticalScrollbar = replacement;
        engine.Step();
        // If the old bar were still connected, 0 would send the content to the bottom at Y = 600.
        old.Value = 0f;
        Assert.Equal(0f, scroll.Content!.AnchoredPosition.Y, 2);
        replacement.Value = 0.75f;

        Assert.Equal(150f, scroll.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void AnAutoHidingScrollbarGoesAndTheViewportGrowsWhenTheContentFits()
    {
        using var engine = TestEngine.Start();
        var scroll = View(engine, MovementType.Clamped);
        Assert.True(scroll.VerticalScrollbar!.SceneObject.ActiveSelf);
        // While the bar shows, the viewport gives up 17 of its 300 units of width; it must regain
        // them once the bar hides.
        Assert.Equal(283f, scroll.ViewRect.Rect.Width, 2);

        scroll.Content!.SizeDelta = new Vector2(0f, 200f);
        engine.Step();
        engine.Step();

        Assert.False(scroll.VerticalScrollbar.SceneObject.ActiveSelf);
        Assert.Equal(300f, scroll.ViewRect.Rect.Width, 2);
    }

    [Fact]
    public void OnValueChangedReportsMovementOnlyWhenTheViewMoves()
    {
        using var engine = TestEngine.Start();
        var scroll = View(engine, MovementType.Clamped);
        var seen = new List<Vector2>();
        scroll.OnValueChanged.AddListener(seen.Add);

        engine.StepFrames(5);
        Assert.Empty(seen);
        // Moving the content directly bypasses the scroll view's own setters, so the change has to
        // be noticed during the next frame. It is reported once, as 1 - 300/600 = 0.5.
        scroll.Content!.AnchoredPosition = new Vector2(0f, 300f);
        engine.Step();

        Assert.Single(seen);
        Assert.Equal(0.5f, seen[0].Y, 3);
    }

    [Fact]
    public void ContentSmallerThanTheViewCountsAsViewSized()
    {
        using var engine = TestEngine.Start();
        var scroll = View(engine, MovementType.Elastic);
        scroll.Content!.SizeDelta = new Vector2(0f, 100f);
        engine.Step();
        engine.Step();

        // The content is 100 tall in a 300 view, so there is nothing to scroll and the upward pull
        // has to spring back to 0.
        DragBy(engine, -50f);
        engine.StepFor(1.0);

        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 2);
        // Content that fits reads 0 unless the view sits above its lower edge.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void ATweenScrollsTheViewToANormalisedPosition()
    {
        using var engine = TestEngine.Start();
        var scroll = View(engine, MovementType.Clamped);

        scroll.ScrollToVertical(0f, 0.25f, Ease.Linear);
        // Half of the 0.25 seconds has passed, and with linear easing the position is halfway from
        // 1 to 0, which puts the content at 300.
        engine.Step(0.125);
        Assert.Equal(300f, scroll.Content!.AnchoredPosition.Y, 1);
        engine.Step(0.125);

        Assert.Equal(600f, scroll.Content.AnchoredPosition.Y, 2);
    }

    /// <summary>Presses at the view's centre and moves past the drag threshold, so the drag has begun.</summary>
    private static void BeginDrag(TestEngine engine)
    {
        engine.MoveMouse(960, 540);
        engine.PressMouse();
        engine.Step();
        // These ten pixels only get the drag started and do not move the content, so distances are
        // measured from y = 550.
        engine.MoveMouse(960, 550);
        engine.Step();
    }

    /// <summary>A drag that moves the content by <paramref name="dy"/> window pixels (down when positive) once it has begun.</summary>
    private static void DragBy(TestEngine engine, float dy)
    {
        BeginDrag(engine);
        // The move is split over four frames like a real drag, and the last one lands exactly on
        // 550 + dy, which may lie outside the window.
        for (int i = 1; i <= 4; i++)
        {
            engine.MoveMouse(960, 550 + dy * i / 4f);
            engine.Step();
        }

        engine.ReleaseMouse();
        engine.Step();
    }
}
