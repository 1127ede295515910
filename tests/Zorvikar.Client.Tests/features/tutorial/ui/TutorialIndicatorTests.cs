using System.Numerics;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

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
