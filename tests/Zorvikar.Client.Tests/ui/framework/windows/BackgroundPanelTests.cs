/*
 * Checks the dimming layer behind a popup: when a tap on it counts as going back, and what happens
 * when its closing fade is interrupted. A standard window is shown first, so a popup that goes
 * back uncovers something that can be checked.
 */
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Tests.Ui.Framework.Windows;

public sealed class BackgroundPanelTests : IDisposable
{
    private readonly GameWindowRig rig = new();
    private readonly ZorvikMainWindow under;
    private readonly ZorvikMainWindow popup;

    public BackgroundPanelTests()
    {
        under = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Standard);
        popup = rig.Window<ZorvikMainWindow>(ZorvikWindowBlueprints.Popup, GameWindowRig.OtherNoteBlueprint);
        ActivityManager.Show(under, false);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Read afresh from the popup's presenter on each use, so the popup must have been shown first.
    /// </summary>
    private BackgroundPanel Dim => (BackgroundPanel)popup.GetPresenter()!.GetBackgroundPanel()!;

    [Fact]
    public void ATapDuringTheFadeInDoesNothingAndOneAfterwardsGoesBack()
    {
        ActivityManager.Show(popup, PanelType.Popup, true);
        rig.Engine.StepFor(0.1);
        Assert.True(Dim.IsFadingIn);

        Dim.OnBackgroundClick();
        Assert.True(ActivityManager.IsCurrentPanelActive(popup));

        // Together with the 0.1 s above, this goes past the end of the fade-in, after which the
        // same tap is accepted.
        rig.Engine.StepFor(BackgroundPanel.FadeSeconds);
        Dim.OnBackgroundClick();
        Assert.True(ActivityManager.IsCurrentPanelActive(under));
    }

    [Fact]
    public void RestoringDuringTheClosingFadeKeepsTheLayerAtFullStrength()
    {
        // Shown without animation, so the alpha read below is already the full value.
        ActivityManager.Show(popup, PanelType.Popup, false);
        BackgroundPanel dim = Dim;
        float full = dim.BackgroundImage!.Color.A;

        dim.Close(true);
        rig.Engine.StepFor(0.1);
        dim.Restore(false);
        // Waits longer than a whole fade, so a closing fade that was still running would have
        // dimmed or destroyed the layer by now.
        rig.Engine.StepFor(BackgroundPanel.FadeSeconds + 0.1);

        Assert.False(dim.IsDestroyed);
        Assert.Equal(full, dim.BackgroundImage.Color.A, 0.001f);
    }
}
