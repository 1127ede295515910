/*
 * Checks easing curves in two ways: through a running tween, whose value is read after one engine
 * step, and through direct calls to Easing.Evaluate, which are made without an engine. It also
 * pins the eases that tweens and sequences get when none is set.
 */
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Engine.Tests.Tweening;

public sealed class EaseTests
{
    // A value tweened from 0 to 100 over one second, read after the clock has moved by the given seconds.
    [Theory]
    [InlineData(Ease.Linear, 0.25, 25.0)]
    [InlineData(Ease.Linear, 0.75, 75.0)]
    [InlineData(Ease.OutQuad, 0.25, 43.75)]
    [InlineData(Ease.OutQuad, 0.5, 75.0)]
    [InlineData(Ease.InOutQuad, 0.25, 12.5)]
    [InlineData(Ease.InOutQuad, 0.5, 50.0)]
    [InlineData(Ease.InOutQuad, 0.75, 87.5)]
    [InlineData(Ease.InQuart, 0.5, 6.25)]
    [InlineData(Ease.InQuart, 0.75, 31.640625)]
    [InlineData(Ease.OutQuart, 0.5, 93.75)]
    [InlineData(Ease.OutQuart, 0.25, 68.359375)]
    [InlineData(Ease.OutSine, 0.5, 70.710678)]
    [InlineData(Ease.OutBounce, 0.25, 47.265625)]
    [InlineData(Ease.OutBounce, 0.5, 76.5625)]
    [InlineData(Ease.OutBounce, 0.875, 96.191406)]
    [InlineData(Ease.Flash, 0.5, 50.0)]
    [InlineData(Ease.InQuad, 0.5, 25.0)]
    [InlineData(Ease.InCubic, 0.5, 12.5)]
    [InlineData(Ease.InOutCubic, 0.25, 6.25)]
    [InlineData(Ease.InOutCubic, 0.75, 93.75)]
    [InlineData(Ease.InQuint, 0.5, 3.125)]
    [InlineData(Ease.OutExpo, 0.5, 96.875)]
    [InlineData(Ease.OutElastic, 0.25, 91.161165)]
    [InlineData(Ease.OutElastic, 0.5, 101.5625)]
    [InlineData(Ease.InOutSine, 0.25, 14.644661)]
    [InlineData(Ease.InOutSine, 0.5, 50.0)]
    [InlineData(Ease.InOutBack, 0.25, -9.968184)]
    [InlineData(Ease.InOutBack, 0.5, 50.0)]
    [InlineData(Ease.InOutBack, 0.75, 109.968184)]
    public void EaseShapesTheValueAtChosenTimes(Ease ease, double seconds, double expected)
    {
        using var engine = TestEngine.Start();
        float value = 0f;
        // The start value comes from the getter, 0 here, so the result reads as a percentage of
        // the curve. OutQuad at 0.25 gives 1 - 0.75² = 0.4375, or 43.75. InOutBack leaves the
        // range on both sides (-9.97 and 109.97), so values must not be clamped to 0 to 100.
        Tweens.To(() => value, v => value = v, 100f, 1f).SetEase(ease);

        engine.Step(seconds);

        Assert.Equal(expected, value, 3);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InQuart)]
    [InlineData(Ease.OutQuart)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.Flash)]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// The first number splits the time into equal strokes that run up and down in turn. With 3, t
    /// = 1/6 is half-way up the first stroke (0.5), 1/3 its top, 2/3 the bottom of the second, and
    /// the third ends at 1; with 2 the curve ends at 0. In the last row t = 0.75 is half-way down
    /// the second stroke, and a period of 1 damps that 0.5 to 0.125.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 1f / 6f, 0.5f)]
    [InlineData(3f, 0f, 1f / 3f, 1f)]
    [InlineData(3f, 0f, 2f / 3f, 0f)]
    [InlineData(3f, 0f, 1f, 1f)]
    [InlineData(2f, 0f, 1f, 0f)]
    [InlineData(2f, 1f, 0.75f, 0.125f)]
    public void FlashStrokesBackAndForthAndSettles(float flashes, float period, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(Ease.Flash, t, flashes, period), 4);
    }

    [Fact]
    public void ATweenWithoutAnEaseUsesOutQuadAndASequenceIsLinear()
    {
        using var engine = TestEngine.Start();

        Assert.Equal(Ease.OutQuad, Tweens.To(() => 0f, _ => { }, 1f, 1f).Ease);
        Assert.Equal(Ease.Linear, Tweens.Sequence().Ease);
    }
}
