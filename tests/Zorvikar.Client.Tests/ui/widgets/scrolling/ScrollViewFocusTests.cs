/*
 * Checks the functions that scroll a view so that a point or an item comes to its middle, at once
 * or as a timed move, and the component that updates a scrollbar when its content fits. The tests
 * share View, whose 100-unit window over 1,000 units of content leaves a scroll range of 900.
 * Points are measured from the content's bottom, as is the normalized position: 0 is the bottom
 * and 1 the top.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework.Scrolling;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets.Scrolling;

public sealed class ScrollViewFocusTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: s => s with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    /// <summary>A 100 × 100 view over content 100 wide (not scrolling sideways) and 1,000 tall.</summary>
    private (ScrollRect View, RectTransform Content) View(float contentHeight = 1000)
    {
        // The root is inactive while the ScrollRect is added, so the component is first enabled
        // with its content and movement type already set.
        var root = UiObjects.Create("view", null, r => r.SizeDelta = new Vector2(100, 100));
        root.SceneObject.SetActive(false);
        var content = UiObjects.Create("content", root, r => (r.Pivot, r.SizeDelta) = (new Vector2(0.5f, 1), new Vector2(100, contentHeight)));
        var view = root.SceneObject.AddComponent<ScrollRect>();
        (view.Content, view.MovementType) = (content, MovementType.Clamped);
        root.SceneObject.SetActive(true);
        engine.Step();
        return (view, content);
    }

    /// <summary>
    /// The expected value is (y - 50) / 900, held between 0 and 1. So 320 gives 270 / 900 = 0.3, 30
    /// would give a negative value and stops at 0, and 980 would give 930 / 900 and stops at 1.
    /// </summary>
    [Theory]
    [InlineData(500f, 0.5f)]
    [InlineData(50f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(980f, 1f)]
    [InlineData(320f, 0.3f)]
    public void PointIsCentredWithinTheScrollRange(float y, float expected)
    {
        var (view, _) = View();

        var position = ScrollViewFocusFunctions.CalculateFocusedScrollPosition(view, new Vector2(50, y));

        Assert.Equal(expected, position.Y, 4);
    }

    /// <summary>
    /// Content as tall as the view leaves a range of zero, so there is nothing to divide by and the
    /// old position must come back, even for a point off the middle.
    /// </summary>
    [Fact]
    public void AnAxisWhoseContentFitsKeepsItsPosition()
    {
        var (view, _) = View(contentHeight: 100);
        var before = view.NormalizedPosition;

        Assert.Equal(before, ScrollViewFocusFunctions.CalculateFocusedScrollPosition(view, new Vector2(90, 90)));
    }

    [Fact]
    public void AnItemIsFocusedByItsCentre()
    {
        var (view, content) = View();
        var item = UiObjects.Create("item", content, r => (r.SizeDelta, r.AnchoredPosition) = (new Vector2(100, 40), new Vector2(0, -180)));
        engine.Step();

        ScrollViewFocusFunctions.FocusOnItem(view, item);

        // The content's middle is 500 up from its bottom; the item's centre 180 below it, at 320.
        Assert.Equal(0.3f, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void SmoothMoveAtOneAndAHalfLandsOnTheTargetAfterTwoThirdsOfASecond()
    {
        var (view, _) = View();
        view.VerticalNormalizedPosition = 1f;
        view.StartRoutine(ScrollViewFocusFunctions.FocusAtPointCadence(view, new Vector2(50, 500), 1.5f));

        // At speed 1.5 the move lasts 1 / 1.5, about 0.667 seconds, so three quarters of it have
        // passed here. A linear move from 1 to 0.5 would stand at 0.625; the range asked for below
        // ends at 0.6, so the move has to run ahead of that. The next 0.25 seconds take it past
        // the end.
        engine.StepFor(0.5);
        var midway = view.VerticalNormalizedPosition;
        engine.StepFor(0.25);

        Assert.InRange(midway, 0.5001f, 0.6f);
        Assert.Equal(0.5f, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void ScrollCheckRestylesTheScrollbarAtTheEndOfTheFrameItIsShown()
    {
        var (view, _) = View(contentHeight: 80);
        var node = new SceneObject("check", view.SceneObject);
        // Kept inactive until the scrollbar and check are wired, so that activation is what starts
        // the check. The bar is still interactable right after it and changes with the step.
        node.SetActive(false);
        var bar = node.AddComponent<Scrollbar>();
        var vertical = node.AddComponent<ScrollbarVertical>();
        vertical.scrollRect = view;
        var check = node.AddComponent<ScrollCheck>();
        check.scrollbar = vertical;

        node.SetActive(true);
        Assert.True(bar.Interactable);
        engine.Step();

        Assert.False(bar.Interactable);
    }
}
