/*
 * Checks four small HUD components, each built by hand on a bare 1280 by 720 canvas instead of
 * from a blueprint. A test creates the objects, sets the component's fields, then steps the engine
 * so that input, scrolling or tweening takes effect. Steps come before the assertions because most
 * of these components act over frames; the exception is an instant arrow toggle, which is read
 * straight away.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Hud.Widgets.Small;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Small;

public sealed class HudSmallWidgetTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly RectTransform canvas;

    public HudSmallWidgetTests()
    {
        canvas = UiObjects.Create("Hud Canvas").WithSize(new Vector2(1280f, 720f));
        canvas.SceneObject.AddComponent<Canvas>();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The limit holds for each axis, not for the straight distance: (4, 4) is about 5.7 away and
    /// still ripples, while (5, 0) is nearer and does not.
    /// </summary>
    [Theory]
    [InlineData(4f, 4f, true)]
    [InlineData(-4f, 0f, true)]
    [InlineData(5f, 0f, false)]
    [InlineData(0f, -5f, false)]
    public void OnlyAReleaseCloseToThePressRipples(float dx, float dy, bool ripples)
    {
        RectTransform ripple = UiObjects.Create("Ripple", canvas);
        HudTapEffect tap = ripple.SceneObject.AddComponent<HudTapEffect>();
        tap.rectTransform = ripple;
        tap.animator = ripple.SceneObject.AddComponent<Animator>();
        engine.Step();
        // Kept so that a rejected release can be shown to leave the ripple where it was.
        Vector3 before = ripple.Position;

        engine.MoveMouse(300f, 200f);
        engine.PressMouse();
        engine.Step();
        engine.MoveMouse(300f + dx, 200f + dy);
        engine.ReleaseMouse();
        engine.Step();

        // An accepted ripple sits at the release point, not at the press.
        Assert.Equal(ripples ? new Vector3(300f + dx, 200f + dy, 0f) : before, ripple.Position);
        // The press is forgotten after either outcome, so it can't pair up with a later release.
        Assert.False(tap.tapDown);
    }

    [Fact]
    public void ALabelWiderThanItsBoxScrollsToItsEndWaitsAndJumpsBack()
    {
        RectTransform box = UiObjects.Create("Box", canvas).WithSize(new Vector2(300f, 40f));
        // The text is 200 wider than its box. It travels from 5 to -205, which is the 200 of
        // overflow plus 5 of margin at both ends.
        RectTransform text = UiObjects.Create("Text", box).WithSize(new Vector2(500f, 40f));
        text.SceneObject.AddComponent<HudTextOverflowScroller>();
        engine.Step();
        engine.Step();
        Assert.Equal(5f, text.AnchoredPosition.X, 1);

        // At 3.0 s the text has reached its end, at 3.9 s it still rests there, at 4.1 s it is
        // back at the start, and at 4.8 s it has not yet set off again.
        engine.StepFor(1.0 + 2.0);
        Assert.Equal(-205f, text.AnchoredPosition.X, 1);
        engine.StepFor(0.9);
        Assert.Equal(-205f, text.AnchoredPosition.X, 1);
        engine.StepFor(0.2);
        Assert.Equal(5f, text.AnchoredPosition.X, 1);
        engine.StepFor(0.7);
        Assert.Equal(5f, text.AnchoredPosition.X, 1);
    }

    [Fact]
    public void ALabelThatFitsNeverScrolls()
    {
        RectTransform box = UiObjects.Create("Box", canvas).WithSize(new Vector2(300f, 40f));
        RectTransform text = UiObjects.Create("Text", box).WithSize(new Vector2(300f, 40f));
        // An offset other than zero shows that the scroller leaves a fitting label alone, rather
        // than moving it to a start position of its own.
        text.AnchoredPosition = new Vector2(12f, 0f);
        HudTextOverflowScroller scroller = text.SceneObject.AddComponent<HudTextOverflowScroller>();

        engine.StepFor(4.0);

        Assert.Equal((false, 0f, 12f), (scroller.IsOverflowing(), scroller.GetOverflowAmount(), text.AnchoredPosition.X));
    }

    [Theory]
    [InlineData(-1f, false, 0f)]
    [InlineData(0.4f, true, 0.4f)]
    public void TheBatteryGaugeShowsTheReadingOrHidesWithoutOne(float level, bool shown, float value)
    {
        engine.Engine.Application.BatteryLevel = level;
        RectTransform gauge = UiObjects.Create("Battery", canvas);
        // Inactive while the component is added, so its slider is assigned before activation lets
        // it read the battery level.
        gauge.SceneObject.SetActive(false);
        Slider slider = UiObjects.Create<Slider>("Level", gauge);
        gauge.SceneObject.AddComponent<HudBatteryComponent>().batterySlider = slider;

        gauge.SceneObject.SetActive(true);
        engine.Step();

        // A level of -1 means no reading: the gauge switches its own object off and the slider
        // stays at 0.
        Assert.Equal(shown, gauge.SceneObject.ActiveSelf);
        Assert.Equal(value, slider.Value, 3);
    }

    [Fact]
    public void TheArrowTurnsOnlyWhenItsStateChanges()
    {
        RectTransform arrow = UiObjects.Create("Arrow", canvas);
        RectTransform icon = UiObjects.Create("Icon", arrow);
        HudExpandButtonElement element = arrow.SceneObject.AddComponent<HudExpandButtonElement>();
        (element.icon, element.expandedAngle, element.collapsedAngle, element.tweenTime) = (icon, 0f, 180f, 0.25f);

        // The second argument asks for an instant turn. With false the icon needs the 0.25 s
        // tween, which the 0.3 s of stepping covers.
        element.ToggleExpanded(true, false);
        engine.StepFor(0.3);
        Assert.Equal(0f, icon.EulerAngles.Z, 1);

        element.ToggleExpanded(false, false);
        engine.StepFor(0.3);
        Assert.False(element.IsExpanded());
        Assert.Equal(180f, icon.EulerAngles.Z, 1);

        // No step follows, so the angle has to be in place when the call returns.
        element.ToggleExpanded(true, true);
        Assert.Equal(0f, icon.EulerAngles.Z, 1);
    }
}
