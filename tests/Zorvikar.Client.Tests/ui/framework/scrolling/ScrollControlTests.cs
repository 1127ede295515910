/*
 * Tests the controls that decide whether a view scrolls, the scrollbar's styling, and the base
 * class of carousel cards. ScrollView builds a 100 by 200 view and Control attaches a height
 * control with a limit of 200; a test then resizes the content, calls HandleContentSize or
 * SetStyle and reads the resulting state. Some work is put off to the end of the frame, which
 * engine.Step plays out. Private subclasses count calls or replace the camera so that the expected
 * numbers can be worked out by hand.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Framework.Scrolling;

public sealed class ScrollControlTests
{
    /// <summary>
    /// The first two rows pin the boundary: content of exactly 200 does not scroll, 201 does, and
    /// the view then prefers the limit of 200 rather than 201. Without scrolling the preferred
    /// height is -1. The last row shows that a permanent bar stays visible although 150 fits.
    /// </summary>
    public static TheoryData<float, ScrollbarVisibility, bool, bool, float> Heights => new()
    {
        // content height, bar visibility, scrolling, bar shown, scroll view's preferred height (limit 200)
        { 200, ScrollbarVisibility.AutoHide, false, false, -1 },
        { 201, ScrollbarVisibility.AutoHide, true, true, 200 },
        { 150, ScrollbarVisibility.AutoHideAndExpandViewport, false, false, -1 },
        { 150, ScrollbarVisibility.Permanent, false, true, -1 },
    };

    [Theory]
    [MemberData(nameof(Heights))]
    public void ScrollingIsOnOnlyWhileTheContentIsTallerThanTheLimit(float height, ScrollbarVisibility visibility, bool scrolling, bool barShown, float preferred)
    {
        using var engine = TestEngine.Start();
        var view = ScrollView(out var content, out var bar);
        view.VerticalScrollbarVisibility = visibility;
        // Starting away from 1 makes the check for the permanent bar meaningful, since the full
        // size has to come from the control.
        bar.Size = 0.3f;
        var control = Control<DynamicScrollRectControlVertical>(view, content);
        content.SizeDelta = new Vector2(100, height);

        control.HandleContentSize();

        Assert.Equal(scrolling, view.Enabled);
        Assert.Equal(barShown, bar.SceneObject.ActiveSelf);
        Assert.Equal(preferred, control.scrollViewLayoutElement!.PreferredHeight);
        if (visibility == ScrollbarVisibility.Permanent)
        {
            Assert.Equal(1f, bar.Size);
        }
    }

    [Fact]
    public void TheViewportIsStretchedAndTheFittersSwapWhileScrolling()
    {
        using var engine = TestEngine.Start();
        var view = ScrollView(out var content, out _);
        var control = Control<DynamicScrollRectControlVerticalViewport>(view, content);
        control.viewportTransform = view.Viewport;
        control.viewportLayoutGroup = view.Viewport!.SceneObject.AddComponent<VerticalLayoutGroup>();
        control.scrollEnabledFitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        // Moving the anchor off zero first means the stretched viewport checked below must be the
        // control's doing.
        view.Viewport.AnchorMin = new Vector2(0.5f, 0.5f);
        content.SizeDelta = new Vector2(100, 500);

        control.HandleContentSize();

        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (view.Viewport.AnchorMin, view.Viewport.AnchorMax, view.Viewport.SizeDelta));
        Assert.False(control.viewportLayoutGroup.Enabled);
        Assert.True(control.scrollEnabledFitter.Enabled);

        // Content of 50 is under the limit, so the pair swaps back: the viewport's layout group
        // takes over and the content's fitter is switched off.
        content.SizeDelta = new Vector2(100, 50);
        control.HandleContentSize();

        Assert.True(control.viewportLayoutGroup.Enabled);
        Assert.False(control.scrollEnabledFitter.Enabled);
    }

    [Fact]
    public void TheControlRechecksAtTheEndOfTheFrameUnlessDisabledOrDestroyed()
    {
        using var engine = TestEngine.Start();
        var kept = Counting(engine);
        var disabled = Counting(engine);
        var destroyed = Counting(engine);

        kept.HandleContentSize();
        disabled.HandleContentSize();
        destroyed.HandleContentSize();
        // All three have adjusted once by now and have a second check pending. Disabling one and
        // destroying another before the step must cancel theirs, which leaves 2, 1 and 1.
        disabled.Enabled = false;
        EngineObject.DestroyImmediate(destroyed);
        engine.Step();

        Assert.Equal((2, 1, 1), (kept.Adjusted, disabled.Adjusted, destroyed.Adjusted));
    }

    [Fact]
    public void AScrollbarWhoseContentFitsGoesBackToTheTopAndCannotBeDragged()
    {
        using var engine = TestEngine.Start();
        // The view starts inactive so that the bar's style has its scrollRect before anything is
        // activated.
        var view = ScrollView(out var content, out var bar, inactive: true);
        var style = bar.SceneObject.AddComponent<ScrollbarVertical>();
        style.scrollRect = view;
        view.SceneObject.SetActive(true);
        content.SizeDelta = new Vector2(100, 500);
        engine.Step();
        // Position 0 is the bottom end. Content of 500 in a view of 200 leaves 300 to scroll,
        // hence the offset of 300 checked next.
        view.VerticalNormalizedPosition = 0f;
        Assert.Equal(300f, content.AnchoredPosition.Y, 3);
        content.SizeDelta = new Vector2(100, 80);

        // The content now fits, so an offset of 300 would leave it scrolled out of sight; SetStyle
        // must bring it back to 0, lock the bar and hide the handle.
        style.SetStyle();

        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Assert.False(bar.Interactable);
        Assert.False(bar.HandleRect!.SceneObject.ActiveSelf);

        content.SizeDelta = new Vector2(100, 500);
        style.DelayedSetStyle();
        // The delayed variant changes nothing yet, although the content is already 500 high; the
        // new style shows after the step.
        Assert.False(bar.Interactable);
        engine.Step();
        Assert.True(bar.Interactable);
        Assert.True(bar.HandleRect.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A card at x 540 with width 100 has its right corners at exactly 640, which counts as
    /// outside, so 2 remain. The same holds at the top, where 380 + 100 = 480. A card starting at
    /// 700 lies wholly beyond the right edge and scores 0.
    /// </summary>
    public static TheoryData<Vector2, Vector2, int> Corners => new()
    {
        // bottom-left corner and size in screen pixels of a 640 × 480 screen, corners inside
        { new Vector2(10, 10), new Vector2(100, 100), 4 },
        { new Vector2(700, 10), new Vector2(100, 100), 0 },
        { new Vector2(540, 10), new Vector2(100, 100), 2 },
        { new Vector2(10, 380), new Vector2(100, 100), 2 },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void CornersOnTheRightOrTopEdgeCountAsOutside(Vector2 corner, Vector2 size, int expected)
    {
        using var engine = TestEngine.Start();
        engine.Resize(640, 480);
        engine.Step();
        var card = UiObjects.Create("card", null, r =>
        {
            r.Pivot = Vector2.Zero;
            r.SizeDelta = size;
            r.AnchoredPosition = corner;
        });

        // The camera returns points unchanged, so the card's world corners are its screen pixels
        // and the rows above can be read directly.
        Assert.Equal(expected, CarouselComponentBase.CountCornersVisibleFrom(card, new IdentityCamera()));
    }

    [Fact]
    public void InitMovesTheCardToItsIndexAndActivationRaisesOnlyTheEvents()
    {
        using var engine = TestEngine.Start();
        var carousel = UiObjects.Create("carousel");
        var card = UiObjects.Create<Card>("card", carousel);
        UiObjects.Create("b", carousel);
        UiObjects.Create("c", carousel);
        var heard = new List<string>();
        card.ListComponentActivated += () => heard.Add("on");
        card.ListComponentDeactivated += () => heard.Add("off");

        // The card was created first, so it starts as sibling 0, ahead of b and c; index 2 moves
        // it behind both.
        card.Init(carousel, 2);
        card.Activate();
        card.Deactivate();

        Assert.Equal((2, 2), (card.Index, card.Transform.SiblingIndex));
        Assert.Null(card.Container);
        Assert.Equal(["on", "off"], heard);
        // The virtual hooks are not run by Activate and Deactivate; code that overrides them
        // cannot count on these two calls.
        Assert.Equal(0, card.Hooks);
    }

    /// <summary>
    /// Builds the view with a viewport stretched over the root and content pinned to the top left,
    /// so a positive Y offset means scrolled down. Pass inactive when more parts must be wired
    /// before activation; the caller then has to activate the root.
    /// </summary>
    private static ScrollRect ScrollView(out RectTransform content, out Scrollbar bar, bool inactive = false)
    {
        var root = UiObjects.Create("scroll", null, r => r.SizeDelta = new Vector2(100, 200));
        root.SceneObject.SetActive(!inactive);
        var viewport = UiObjects.Create("viewport", root, r => (r.AnchorMin, r.AnchorMax, r.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero));
        content = UiObjects.Create("content", viewport, r => (r.AnchorMin, r.AnchorMax, r.Pivot, r.SizeDelta) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(100, 100)));
        bar = UiObjects.Create<Scrollbar>("bar", root);
        bar.HandleRect = UiObjects.Create("handle", bar.RectTransform);
        var view = root.SceneObject.AddComponent<ScrollRect>();
        (view.Content, view.Viewport, view.VerticalScrollbar) = (content, viewport, bar);
        return view;
    }

    /// <summary>
    /// Gives the control its references and the limit of 200 that the expected heights rest on. The
    /// layout element is added here because the tests read the preferred height from it.
    /// </summary>
    private static T Control<T>(ScrollRect view, RectTransform content) where T : DynamicScrollRectControlVertical, new()
    {
        var control = view.SceneObject.AddComponent<T>();
        (control.scrollRect, control.contentTransform, control.maxHeight) = (view, content, 200);
        control.scrollViewLayoutElement = view.SceneObject.AddComponent<LayoutElement>();
        return control;
    }

    private static CountingControl Counting(TestEngine engine)
    {
        var control = UiObjects.Create<CountingControl>("control");
        // One frame runs before the counter is cleared, so adjustments made while the control
        // starts up do not show in the test's numbers.
        engine.Step();
        control.Adjusted = 0;
        return control;
    }

    private sealed class CountingControl : DynamicScrollRectControl
    {
        public int Adjusted;

        public override void AdjustContentSize() => Adjusted++;
    }

    private sealed class Card : CarouselComponentBase
    {
        public int Hooks;

        public override void OnComponentActivated() => Hooks++;

        public override void OnComponentDeactivated() => Hooks++;
    }

    /// <summary>
    /// Maps world points to screen points one to one and reports 640 × 480, which must match the
    /// size the corner test gives the engine.
    /// </summary>
    private sealed class IdentityCamera : ICanvasCamera
    {
        public int PixelWidth => 640;

        public int PixelHeight => 480;

        public Vector3 WorldToScreenPoint(Vector3 worldPoint) => worldPoint;

        public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => screenPoint;

        public Ray ScreenPointToRay(Vector2 screenPoint) => new(new Vector3(screenPoint, 0), Vector3.UnitZ);
    }
}
