/*
 * Exercises game windows from showing to closing. Each test has the rig build its windows from
 * blueprints, drives them through the static ActivityManager, lets the engine run for a chosen
 * time and then reads positions, colours and states. Where a test waits for a slide or for an
 * overlay's fade-out, the wait is built from the product's own duration constants with a tenth of
 * a second as margin, so it follows a change to them. xUnit makes a new instance for each case, so
 * windows never carry over through the rig field, and Dispose ends that case's rig.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Transitions;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework.Windows;

public sealed class GameWindowTests : IDisposable
{
    private readonly GameWindowRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Adds half the height to the local position, which gives the upper edge only for a rect whose
    /// pivot is at its centre. A rect 720 high at Y -720 has its top at -360.
    /// </summary>
    private static float Top(RectTransform rect) => rect.LocalPosition.Y + rect.Rect.Height / 2f;

    [Fact]
    public void AWindowAboutToSlideInStartsWhollyBelowTheScreenInCanvasUnits()
    {
        ZorvikMainWindow window = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard);
        var layer = (RectTransform)window.Transform.Parent!;

        // No frame runs between this call and the checks below, so they see the starting position
        // that Show itself sets.
        ActivityManager.Show(window, true);

        Assert.Equal(PanelAnimState.Opening, window.GetAnimationState());
        // The layer's lower edge lies half its height below its centre: for a layer 720 high the
        // window's top must be at -360 or lower, with 0.01 allowed for rounding.
        Assert.True(Top(((RectTransform)window.Transform)) <= -layer.Rect.Height / 2f + 0.01f, $"top {Top(((RectTransform)window.Transform))} of {layer.Rect.Height}");
        // Running a tenth of a second past the slide's duration makes sure its last frame is over
        // before the resting place is read.
        rig.Engine.StepFor(ZorvikWindowTransitions.AnimateInDuration + 0.1);
        Assert.Equal(PanelAnimState.Idle, window.GetAnimationState());
        Assert.Equal(0f, window.Transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void AClosingWindowOpenedAgainGoesOnFromWhereItIs()
    {
        ZorvikMainWindow window = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard);
        ActivityManager.Show(window, true);
        rig.Engine.StepFor(ZorvikWindowTransitions.AnimateInDuration + 0.1);
        ActivityManager.Close(true);
        rig.Engine.StepFor(0.2);
        float midway = window.Transform.LocalPosition.Y;
        // Proves that the closing slide has really moved the window. Were it still at 0, the
        // comparison after reopening would pass without showing anything.
        Assert.True(midway < -1f);

        ActivityManager.Show(window, true);

        // Read before any frame runs: Show must neither jump to the resting place nor send the
        // window back to the start below the screen.
        Assert.Equal(midway, window.Transform.LocalPosition.Y, 0.01f);
        Assert.True(window.SceneObject.ActiveSelf);
        rig.Engine.StepFor(ZorvikWindowTransitions.AnimateInDuration + 0.1);
        Assert.Equal(0f, window.Transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void TheSameHeaderDoesNotFadeAndANewOneFadesOutAndIn()
    {
        ZorvikMainWindow window = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard);
        // Although a fade is asked for, the text set before the window is shown is there at once,
        // as the next line reads it without a step.
        window.SetHeaderText("Research", true);
        Assert.Equal("Research", window.headerText!.Text);
        ActivityManager.Show(window, false);

        window.SetHeaderText("Research", true);
        Assert.False(Tweens.IsTweening(window.headerText));

        // The old title has to fade out before the text is swapped. The checks fall 0.1, 0.3 and
        // 0.7 seconds after this call: still the old text, then the new one, then the new one
        // fully opaque.
        window.SetHeaderText("Carriers", true);
        rig.Engine.StepFor(0.1);
        Assert.Equal("Research", window.headerText.Text);
        rig.Engine.StepFor(0.2);
        Assert.Equal("Carriers", window.headerText.Text);
        rig.Engine.StepFor(0.4);
        Assert.Equal(1f, window.headerText.Color.A, 0.01f);
    }

    /// <summary>
    /// The rows give blur, seconds waited and expected alpha. With blur the background has its full
    /// 0.96 at once; without it the alpha is 0 at the start and 0.96 after 0.35 seconds.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0, 0.96)]
    [InlineData(false, 0.0, 0.0)]
    [InlineData(false, 0.35, 0.96)]
    public void AnOverlayBehindABlurHasItsBackgroundAtOnceAndWithoutFadesItIn(bool blurred, double after, double alpha)
    {
        ZorvikOverlayWindow window = rig.Window<ZorvikOverlayWindow>(ZorvikWindowBlueprints.Overlay);
        window.isBackgroundBlurEnabled = blurred;

        ActivityManager.Show(window, true);
        // For a wait of zero no frame may run, so that the alpha read is the one Show left behind.
        if (after > 0)
        {
            rig.Engine.StepFor(after);
        }

        Assert.Equal((float)alpha, window.BackgroundImage!.Color.A, 0.02f);
    }

    [Fact]
    public void ACustomOverlayStartsUnderTheWholeHudBarAsEveryOtherWindowsHeaderDoes()
    {
        ZorvikCustomOverlayWindow window = rig.Window<ZorvikCustomOverlayWindow>(ZorvikWindowBlueprints.CustomOverlay);
        ActivityManager.Show(window, false);
        rig.Engine.Step();

        // OffsetMax is measured from the upper anchor, so a window that begins one bar height
        // below the top has the negative of that height here.
        Assert.Equal(-ZorvikWindowBlueprints.HudBarHeight, ((RectTransform)window.Transform).OffsetMax.Y);
    }

    [Fact]
    public void TheBackButtonShowsOnlyWithSomewhereToGoBack()
    {
        ZorvikMainWindow first = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard);
        ZorvikMainWindow second = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard, GameWindowRig.OtherNoteBlueprint);
        ActivityManager.Show(first, false);
        rig.Engine.Step();
        Assert.False(first.BackButton!.SceneObject.ActiveSelf);

        ActivityManager.Show(second, false);
        rig.Engine.Step();
        Assert.True(second.BackButton!.SceneObject.ActiveSelf);

        // The click goes through the engine's input to the button, so the test also covers that
        // the button can be hit and is wired to going back.
        rig.Engine.Click(second.BackButton);
        rig.Engine.Step();
        Assert.True(ActivityManager.IsCurrentPanelActive(first));
    }

    [Fact]
    public void APopupLiesOverItsDimmedBackgroundAndATapOnTheBackgroundClosesIt()
    {
        ZorvikMainWindow under = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard);
        ZorvikMainWindow popup = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Popup, GameWindowRig.OtherNoteBlueprint);
        ActivityManager.Show(under, false);
        ActivityManager.Show(popup, PanelType.Popup, false);
        rig.Engine.Step();
        var dim = Assert.IsType<BackgroundPanel>(popup.GetPresenter()!.GetBackgroundPanel());
        // Later siblings are drawn over earlier ones, so the dimmed background must come directly
        // before the popup to cover the window underneath but not the popup itself.
        Assert.Equal(popup.SceneObject.SiblingIndex - 1, dim.SceneObject.SiblingIndex);

        // The point lies near a corner of the screen, which the popup must leave free for the tap
        // to land on the dimmed background.
        rig.Engine.ClickAt(20, 20);
        rig.Engine.Step();

        Assert.True(ActivityManager.IsCurrentPanelActive(under));
        Assert.True(dim.IsDestroyed);
    }

    [Fact]
    public void AWindowGoingOffLeavesTheBackgroundPictureThatAnotherWindowTookOver()
    {
        ZorvikMainWindow first = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard);
        ZorvikMainWindow second = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard, GameWindowRig.OtherNoteBlueprint);
        first.isBackgroundEnabled = second.isBackgroundEnabled = true;
        ActivityManager.Show(first, false);
        Assert.Same(first, rig.Hud.panelBackground!.GetActivePanel());

        // Showing the second window hands it the HUD's one shared background. The first window's
        // presenter is then told to switch its background off, and this must have no effect
        // because the first is no longer the background's active panel.
        ActivityManager.Show(second, false);
        ((ZorvikPanelPresenter)first.GetPresenter()!).DisableBackground(false, true);

        Assert.Same(second, rig.Hud.panelBackground.GetActivePanel());
        Assert.Equal(PanelBackgroundState.On, rig.Hud.panelBackground.State);
    }

    // A closing overlay, the custom one too, no longer takes taps on its background: faded out, it stood unseen over
    // the heads-up display until the window had gone, and the player's first tap there did nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClosingOverlaysBackgroundLetsTapsThroughAndTakesThemAgainWhenItOpensAgain(bool custom)
    {
        ZorvikOverlayWindow window = custom
            ? rig.Window<ZorvikCustomOverlayWindow>(ZorvikWindowBlueprints.CustomOverlay)
            : rig.Window<ZorvikOverlayWindow>(ZorvikWindowBlueprints.Overlay);
        // Blur is off so that the background takes the fading path, with its delay and fade-out on
        // closing.
        window.isBackgroundBlurEnabled = false;
        ActivityManager.Show(window, true);
        rig.Engine.StepFor(ZorvikWindowTransitions.AnimateInDuration + 0.1);
        Assert.True(window.BackgroundImage!.RaycastTarget);

        ActivityManager.Close(true);
        // By now the delay and the fade are over, but the window's own closing slide is still
        // under way.
        rig.Engine.StepFor(ZorvikOverlayWindow.BackgroundFadeOutDelay + ZorvikOverlayWindow.BackgroundFadeOutSeconds + 0.1);
        // Makes the next check meaningful: the window is still on the screen, so only the
        // background's raycast flag can let the taps through.
        Assert.True(window.SceneObject.ActiveInHierarchy);
        Assert.False(window.BackgroundImage.RaycastTarget);

        // Lets the slide end and then runs the queued messages, so that the closing is complete
        // before the same window is shown again.
        rig.Engine.StepFor(ZorvikWindowTransitions.AnimateOutDuration + 0.1);
        Zorvikar.Client.Framework.Messaging.MessageHandler.Instance().ProcessQueue();
        ActivityManager.Show(window, false);
        rig.Engine.Step();
        Assert.True(window.BackgroundImage.RaycastTarget);
    }

    [Fact]
    public void AnOverlayWithoutBlurFadesItsBackgroundOutBeforeItsClosingStarts()
    {
        ZorvikOverlayWindow window = rig.Window<ZorvikOverlayWindow>(ZorvikWindowBlueprints.Overlay);
        window.isBackgroundBlurEnabled = false;
        ActivityManager.Show(window, true);
        rig.Engine.StepFor(ZorvikWindowTransitions.AnimateInDuration + 0.1);

        ActivityManager.Close(true);
        // Stops 0.1 seconds short of the delay. Close has been asked for, yet the state is still
        // Idle, as the closing transition waits for the background.
        rig.Engine.StepFor(ZorvikOverlayWindow.BackgroundFadeOutDelay - 0.1);
        Assert.Equal(PanelAnimState.Idle, window.GetAnimationState());

        // Together with the step above this makes exactly the delay plus the fade: (delay - 0.1) +
        // (fade + 0.1). The closing transition must have started by then.
        rig.Engine.StepFor(ZorvikOverlayWindow.BackgroundFadeOutSeconds + 0.1);
        Assert.Equal(PanelAnimState.Closing, window.GetAnimationState());
        rig.Engine.StepFor(ZorvikWindowTransitions.AnimateOutDuration + 0.1);
        Zorvikar.Client.Framework.Messaging.MessageHandler.Instance().ProcessQueue();
        Assert.False(window.SceneObject.ActiveSelf);
    }
}
