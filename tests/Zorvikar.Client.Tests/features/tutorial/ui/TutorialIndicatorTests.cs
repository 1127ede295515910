using System.Numerics;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Tutorial.Ui;

/// <summary>An indicator follows its target, is pressable over all of a large one, and keeps its arrow on screen.</summary>
public sealed class TutorialIndicatorTests : TutorialUiScene
{
    [Fact]
    public void TheIndicatorFollowsAMovingTargetAndALargeTargetIsPressableAnywhere()
    {
        var target = WindowButton(new Vector2(400f, 200f), new Vector2(-200f, -100f));
        TutorialIndicatorOverlay overlay = Point(new Substep(), target);
        var rect = (RectTransform)target.Transform;
        AssertNear(rect.Position, overlay.indicatorTransform!.Position);

        rect.AnchoredPosition += new Vector2(250f, 120f);
        engine.Step();

        AssertNear(rect.Position, overlay.indicatorTransform.Position);
        Assert.Equal(new Vector2(400f, 200f), overlay.HitAreaSize);
        Assert.Null(engine.WhyNotClickable(overlay.indicatorButton!));
        engine.ClickAt(overlay.indicatorButton!, new Vector2(180f, 90f));
        engine.Step();
        Assert.True(overlay.IsDestroyed);
    }

    [Fact]
    public void ASmallTargetKeepsTheIndicatorsOwnPressArea()
    {
        TutorialIndicatorOverlay overlay = Point(new Substep(), WindowButton(new Vector2(40f, 30f), Vector2.Zero));

        Assert.Equal(TutorialIndicatorOverlay.IndicatorSize, overlay.HitAreaSize);
        Assert.True(overlay.indicator!.SceneObject.ActiveInHierarchy);
    }

    // A landscape area of 1920 by 1080 from the origin; the arrow is 40 wide, 56 high, over an indicator 96 high.
    [Theory]
    [InlineData(960f, 540f, 0f)]
    [InlineData(960f, 1060f, 180f)]
    [InlineData(10f, 1060f, -90f)]
    [InlineData(1910f, 1060f, 90f)]
    [InlineData(1910f, 540f, 90f)]
    [InlineData(10f, 540f, -90f)]
    public void TheArrowTurnsAwayFromTheEdgeItWouldLeave(float x, float y, float rotation)
    {
        float chosen = TutorialIndicator.ChooseRotation(new Vector2(x, y), new Rect(0f, 0f, 1920f, 1080f), 0.5f, 96f, TutorialIndicator.ArrowSize, 0.5f, 30f);

        Assert.Equal(rotation, chosen);
    }

    // The same area and arrow, pointing at its middle; a text box of 200 by 40 stands above or below the point, one
    // of 20 by 20 left or right of it, where the arrow would stand at that turn. With every side covered the arrow
    // stands where it covers least, beside the point over a small box's edge.
    [Theory]
    [InlineData(new[] { 'A' }, 90f)]
    [InlineData(new[] { 'A', 'L' }, -90f)]
    [InlineData(new[] { 'A', 'L', 'R' }, 180f)]
    [InlineData(new[] { 'B' }, 0f)]
    [InlineData(new[] { 'A', 'L', 'R', 'B' }, 90f)]
    public void TheArrowStandsWhereItCoversNoText(char[] sides, float rotation)
    {
        var point = new Vector2(960f, 540f);
        var boxes = new Dictionary<char, Rect>
        {
            ['A'] = new(point.X - 100f, point.Y + 40f, 200f, 40f),
            ['L'] = new(point.X - 100f, point.Y - 10f, 20f, 20f),
            ['R'] = new(point.X + 80f, point.Y - 10f, 20f, 20f),
            ['B'] = new(point.X - 100f, point.Y - 80f, 200f, 40f),
        };
        Rect[] texts = [.. sides.Select(side => boxes[side])];

        float chosen = TutorialIndicator.ChooseRotation(point, new Rect(0f, 0f, 1920f, 1080f), 0.5f, 96f, TutorialIndicator.ArrowSize, 0.5f, 30f, texts);

        Assert.Equal(rotation, chosen);
        if (sides.Length < 4)
        {
            Rect reach = TutorialIndicator.ArrowReach(point, chosen, 48f, TutorialIndicator.ArrowSize, 0.5f, 30f);
            Assert.DoesNotContain(texts, text => reach.X < text.XMax && text.X < reach.XMax && reach.Y < text.YMax && text.Y < reach.YMax);
        }
    }

    // A button's title just above it: the arrow stood over the title's words; it now stands beside the button.
    [Fact]
    public void AnIndicatorOnAButtonUnderATitleLeavesTheTitleUncovered()
    {
        var target = WindowButton(new Vector2(64f, 64f), Vector2.Zero);
        Label title = UiObjects.Create<Label>("Title", scene.GetWindowTransform()!, label => label.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(300f, 40f), new Vector2(0f, 70f)));
        title.Text = "Headquarters";
        engine.Step();

        TutorialIndicatorOverlay overlay = Point(new Substep(), target);

        Assert.NotEqual(0f, overlay.indicator!.ArrowRotation);
        Assert.True(overlay.indicator.TryGetArrowReach(out Vector3 min, out Vector3 max));
        Span<Vector3> corners = stackalloc Vector3[4];
        title.RectTransform.GetWorldCorners(corners);
        bool overlaps = min.X < corners[2].X && corners[0].X < max.X && min.Y < corners[2].Y && corners[0].Y < max.Y;
        Assert.False(overlaps, $"the arrow's reach {min}..{max} covers the title {corners[0]}..{corners[2]}");
    }

    [Fact]
    public void RingsLaidOutAtDifferentScalesPulseOutOfStep()
    {
        TutorialIndicator indicator = TutorialIndicator.Blueprint.Instantiate(new SceneObject("Holder"));
        indicator.SceneObject.SetActive(true);

        // Laid out at 0.5, 0.75 and 1, each pulses from 0.5 to 1 in 2 s, as far into its pulse as its size says.
        Assert.Equal([1f, 1.5f, 0f], indicator.circles.Select(circle => circle.CycleTime));
        Assert.All(indicator.circles, circle => Assert.Equal(0.5f, circle.startScale));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, "expected " + expected + ", was " + actual);
}
