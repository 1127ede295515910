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
        toggle.SetSkin(null);

        screen.Engine.Click(toggle);

        Assert.Equal(ToggleState.ToggledOn, toggle.toggleState);
        Assert.Empty(screen.TakeClickSounds());
    }

    [Theory]
    [InlineData(ToggleState.Disabled, true, ToggleState.DisabledOn)]
    [InlineData(ToggleState.DisabledOn, false, ToggleState.Disabled)]
    [InlineData(ToggleState.ToggledOff, true, ToggleState.ToggledOn)]
    [InlineData(ToggleState.ToggledOn, false, ToggleState.ToggledOff)]
    public void TurningASwitchOnOrOffKeepsWhetherItIsEnabledAndAlwaysAnimates(ToggleState from, bool on, ToggleState expected)
    {
        FlexibleUIToggle toggle = screen.Show(FlexibleUIToggle.SwitchBlueprint);
        toggle.SetToggleState(from, false);
        screen.Engine.StepFor(1);

        toggle.SetToggleState(on, false);

        Assert.Equal(expected, toggle.toggleState);
        Assert.Equal(!FlexibleUIToggle.GetIsDisabledFromState(expected), toggle.Toggle!.Interactable);
        Assert.True(Tweens.IsTweening(toggle.handle!));
        Assert.False(toggle.Toggle.IsOn);
    }

    // The spinner's swings on and off, played again and again, each end as the first did: shown and spinning, then
    // hidden and upright.
    [Fact]
    public void ASpinnerSwitchedOnAndOffAgainAndAgainEndsEachSwingAsTheFirst()
    {
        FlexibleUIToggleButton spinner = screen.Show(SpinnerBlueprint);
        for (int round = 0; round < 3; round++)
        {
            spinner.Toggle!.SetIsOnWithoutNotify(true);
            spinner.SetToggleState(true, false);
            screen.Engine.StepFor(1);
            Assert.Equal((1f, 1f), (spinner.handleImage!.Color.A, spinner.handle!.LocalScale.X));

            spinner.Toggle.SetIsOnWithoutNotify(false);
            spinner.SetToggleState(false, false);
            screen.Engine.StepFor(1);
            Assert.Equal((0f, 0f, Quaternion.Identity), (spinner.handleImage.Color.A, spinner.handle.LocalScale.X, spinner.handle.LocalRotation));
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 85f)]
    [InlineData(2f, 85f)]
    public void TheSpinningHandleTurnsAtOneRealSpeedAndStopsWhenTimeStands(float timeScale, float degrees)
    {
        FlexibleUIToggleButton spinner = screen.Show(SpinnerBlueprint);
        screen.Engine.Click(spinner);
        screen.Engine.StepFor(1);
        spinner.handle!.LocalRotation = Quaternion.Identity;
        Time.TimeScale = timeScale;
        try
        {
            screen.Engine.StepFor(0.25);
        }
        finally
        {
            Time.TimeScale = 1f;
        }

        float turned = 2f * MathF.Acos(Math.Clamp(spinner.handle.LocalRotation.W, -1f, 1f)) * 180f / MathF.PI;
        Assert.InRange(turned, degrees - 6f, degrees + 6f);
    }
}
