/*
 * Checks the sliding switch and its spinning variant: the states they reach, the sounds and events
 * they raise, and where the handle ends up. Tests click the control or set its state directly,
 * then step the engine just past tweenTime so that the slide is over before positions, alphas and
 * scale are read. The spinner tests add interrupted slides, a later change of size and different
 * time scales.
 */
using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

public sealed class FlexibleUIToggleTests : IDisposable
{
    /// <summary>
    /// The spinner is built by the same generic Build as the switch and at the same size, with the
    /// subclass as its type argument.
    /// </summary>
    private static readonly Blueprint<FlexibleUIToggleButton> SpinnerBlueprint =
        Blueprint.Create("Spinner", root => FlexibleUIToggle.Build<FlexibleUIToggleButton>(root, UiTheme.Default), size: FlexibleUIToggle.SwitchSize);

    private readonly ControlScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void AClickSlidesTheHandleToTheRightEdgeRaisesTheChangeAndPlaysTheSkinsSound()
    {
        FlexibleUIToggle toggle = screen.Show(FlexibleUIToggle.SwitchBlueprint);
        var changes = new List<(ToggleState, ToggleState)>();
        toggle.ToggleChanged += (previous, current) => changes.Add((previous, current));
        // The on position is the parent's right edge in the parent's own coordinates, so the
        // expected value follows the track's size instead of a fixed number.
        float rightEdge = ((RectTransform)toggle.handle!.Parent!).Rect.XMax;

        screen.Engine.Click(toggle);
        screen.Engine.StepFor(toggle.tweenTime + 0.05);

        Assert.Equal([(ToggleState.ToggledOff, ToggleState.ToggledOn)], changes);
        Assert.Equal(new Vector2(rightEdge, 0f), toggle.handle.AnchoredPosition);
        Assert.Equal(1f, toggle.handleImage!.Color.A);
        Assert.Equal((1f, 0f), (toggle.toggleOnLabel!.Color.A, toggle.toggleOffLabel!.Color.A));
        Assert.Equal([ButtonSound.Toggle], screen.TakeClickSounds());
    }

    [Fact]
    public void ASwitchWithoutASkinChangesSilently()
    {
        FlexibleUIToggle toggle = screen.Show(FlexibleUIToggle.SwitchBlueprint);
        // The click sound comes from the skin, so without one the state must still change but
        // nothing is played.
        toggle.SetSkin(null);

        screen.Engine.Click(toggle);

        Assert.Equal(ToggleState.ToggledOn, toggle.toggleState);
        Assert.Empty(screen.TakeClickSounds());
    }

    /// <summary>
    /// On or off and enabled or disabled are separate: DisabledOn turned off becomes Disabled, not
    /// ToggledOff, and ToggledOff turned on becomes ToggledOn.
    /// </summary>
    [Theory]
    [InlineData(ToggleState.Disabled, true, ToggleState.DisabledOn)]
    [InlineData(ToggleState.DisabledOn, false, ToggleState.Disabled)]
    [InlineData(ToggleState.ToggledOff, true, ToggleState.ToggledOn)]
    [InlineData(ToggleState.ToggledOn, false, ToggleState.ToggledOff)]
    public void TurningASwitchOnOrOffKeepsWhetherItIsEnabledAndAlwaysAnimates(ToggleState from, bool on, ToggleState expected)
    {
        FlexibleUIToggle toggle = screen.Show(FlexibleUIToggle.SwitchBlueprint);
        toggle.SetToggleState(from, false);
        // Lets any movement from the first call finish, so the tween found below can come only
        // from the second call, even though that one passes false.
        screen.Engine.StepFor(1);

        toggle.SetToggleState(on, false);

        Assert.Equal(expected, toggle.toggleState);
        Assert.Equal(!FlexibleUIToggle.GetIsDisabledFromState(expected), toggle.Toggle!.Interactable);
        Assert.True(Tweens.IsTweening(toggle.handle!));
        // Setting the state from code leaves the widget's own IsOn untouched, also where the state
        // becomes an on state.
        Assert.False(toggle.Toggle.IsOn);
    }

    // Each press's slide ends where a slide made for it would, turned again whichever slide still plays: the handle
    // grown in and shown while on, shrunk, hidden and upright once off.
    [Theory]
    [InlineData("on, off, on, off", 1.0)]
    [InlineData("on, off, on, off", 0.1)]
    [InlineData("on, on, off, off", 0.1)]
    public void EverySlideOfASpinnerEndsAtItsStateWhateverSlidesCameBefore(string presses, double between)
    {
        FlexibleUIToggleButton spinner = screen.Show(SpinnerBlueprint);
        foreach (string press in presses.Split(", "))
        {
            bool on = press == "on";
            // The widget's flag is set without notifying, so that the press starts its slide
            // through the explicit SetToggleState call and not a second time through the change
            // handler.
            spinner.Toggle!.SetIsOnWithoutNotify(on);
            spinner.SetToggleState(on, true);
            screen.Engine.StepFor(between);
        }

        screen.Engine.StepFor(spinner.tweenTime + 0.05);

        bool endsOn = presses.EndsWith("on", StringComparison.Ordinal);
        float alpha = endsOn ? 1f : 0f;
        Assert.Equal(new Vector3(alpha), spinner.handle!.LocalScale);
        // For a sequence ending in off, alpha is 0: the handle and the ON label are invisible and
        // the OFF label has alpha 1. Ending in on gives the reverse.
        Assert.Equal((alpha, alpha, 1f - alpha), (spinner.handleImage!.Color.A, spinner.toggleOnLabel!.Color.A, spinner.toggleOffLabel!.Color.A));
        Assert.False(Tweens.IsTweening(spinner.handle));
        // Rotation is checked for off alone, because a spinner that is on keeps turning and has no
        // fixed angle.
        if (!endsOn)
        {
            Assert.Equal(Quaternion.Identity, spinner.handle.LocalRotation);
        }
    }

    // The spinning knob stood in the track's middle, over the inner half of "ON": turned on, it stands wholly in the
    // half "OFF" faded out of, clear of the "ON" caption's half, also in a row that lays the switch out after it was
    // built.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSpinningKnobStandsClearOfTheOnCaption(bool laidOutLater)
    {
        FlexibleUIToggleButton spinner = screen.Show(SpinnerBlueprint);
        // Widening the control by half after it was built moves the track's edges, so a resting
        // place worked out from the built size would be wrong here.
        if (laidOutLater)
        {
            ((RectTransform)spinner.Transform).WithSize(FlexibleUIToggle.SwitchSize.X * 1.5f, FlexibleUIToggle.SwitchSize.Y);
        }

        screen.Engine.Click(spinner);
        screen.Engine.StepFor(spinner.tweenTime + 0.05);

        Span<Vector3> knob = stackalloc Vector3[4], on = stackalloc Vector3[4];
        spinner.handle!.GetWorldCorners(knob);
        spinner.toggleOnLabel!.RectTransform.GetWorldCorners(on);
        // The turning knob can have either of its opposite corners further left, hence the
        // minimum; the half unit allowed below absorbs rounding.
        float knobLeft = Math.Min(knob[0].X, knob[2].X), onRight = Math.Max(on[0].X, on[2].X);
        Assert.True(knobLeft >= onRight - 0.5f, $"the knob starts at {knobLeft}, left of the ON caption's right edge {onRight}");
        Assert.Equal(1f, spinner.toggleOnLabel.Color.A);
    }

    /// <summary>
    /// 85 degrees in 0.25 s is 340 degrees a second. Doubling the time scale must not double it to
    /// 170, but a scale of zero must stop it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 85f)]
    [InlineData(2f, 85f)]
    public void TheSpinningHandleTurnsAtOneRealSpeedAndStopsWhenTimeStands(float timeScale, float degrees)
    {
        FlexibleUIToggleButton spinner = screen.Show(SpinnerBlueprint);
        screen.Engine.Click(spinner);
        screen.Engine.StepFor(1);
        // The slide is over by now, so from this reset the angle comes from spinning alone.
        spinner.handle!.LocalRotation = Quaternion.Identity;
        // The time scale is static and would leak into other tests, so the finally block puts it
        // back even if stepping throws.
        Time.TimeScale = timeScale;
        try
        {
            screen.Engine.StepFor(0.25);
        }
        finally
        {
            Time.TimeScale = 1f;
        }

        // A unit quaternion's W is the cosine of half the angle, so 85 degrees gives W of about
        // 0.737, and doubling the arc cosine returns 85. The clamp keeps rounding just beyond 1
        // from producing NaN.
        float turned = 2f * MathF.Acos(Math.Clamp(spinner.handle.LocalRotation.W, -1f, 1f)) * 180f / MathF.PI;
        Assert.InRange(turned, degrees - 6f, degrees + 6f);
    }
}
