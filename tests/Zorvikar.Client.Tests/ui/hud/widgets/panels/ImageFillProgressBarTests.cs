/*
 * Checks when a fill progress bar redraws and when it notifies listeners: assigning Value waits
 * for the next frame and raises nothing here, while Set with the callback flag draws at once and
 * raises only on a change.
 */
using Zorvikar.Client.Tests.Ui.Framework.Controls;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Panels;

public sealed class ImageFillProgressBarTests : IDisposable
{
    private readonly ControlScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void AValueAboveOneDrawsAFullBarNextFrameAndIsKeptAtOne()
    {
        ImageFillProgressBar bar = screen.Show(ImageFillProgressBar.Blueprint);
        var raised = new List<float>();
        bar.onValueChanged.AddListener(raised.Add);
        Image fill = (Image)bar.progressImages[0]!;

        bar.Value = 1.5f;
        // The image still shows the old fill, because the assignment is drawn on the next step.
        Assert.Equal(0f, fill.FillAmount);
        screen.Engine.Step();

        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal(1f, bar.Value);
        // 1.5 was kept as 1, so this assigns the value already held.
        bar.Value = 1f;
        screen.Engine.Step();
        Assert.Empty(raised);
    }

    [Fact]
    public void SetWithTheCallbackRaisesTheChangeOnceAndTheSameValueAgainRaisesNothing()
    {
        ImageFillProgressBar bar = screen.Show(ImageFillProgressBar.Blueprint);
        var raised = new List<float>();
        bar.onValueChanged.AddListener(raised.Add);

        bar.Set(0.3f, true);
        bar.Set(0.3f, true);

        Assert.Equal([0.3f], raised);
        // No step has run since Set, so the fill was updated inside the call.
        Assert.Equal(0.3f, ((Image)bar.progressImages[0]!).FillAmount);
    }
}
