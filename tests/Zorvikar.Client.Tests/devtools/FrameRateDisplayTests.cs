/*
 * Feeds made-up frame times to FPSDisplay and TestUI and compares the label texts and figures that
 * result. AddFrame supplies one duration in seconds; the labels are read after UpdateFPSDisplay,
 * which the tests call themselves, so one Feed of several frames ends in one update. FPSDisplay is
 * checked for its average and extremes since ResetTracking, TestUI for figures over a limited run
 * of recent frames. The helpers at the end build both components with bare labels.
 */
using Zorvikar.Client.Devtools;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Devtools;

/// <summary>The two frame-rate readouts fed frame by frame: what each half second writes, and when the tracked average shows.</summary>
public sealed class FrameRateDisplayTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ThirtyFramesOfASixtiethShowSixtyFramesASecondAndTheirTime()
    {
        FPSDisplay display = Display();

        Feed(display, 30, 60);

        // Thirty frames of 1/60 s make 0.5 s, so 30 / 0.5 = 60 frames a second and 1000 / 60 =
        // 16.67 ms a frame.
        Assert.Equal("FPS: 60 | Time: 16.67 ms", display.fpsText!.Text);
    }

    [Fact]
    public void TheAverageStaysHiddenUntilThreeHundredFramesHavePassedSinceTheReset()
    {
        FPSDisplay display = Display();
        display.ResetTracking();

        for (int i = 0; i < 10; i++)
        {
            Feed(display, 30, 60);
        }

        // Ten feeds give 300 frames, which is not yet enough; the eleventh makes 330 and its
        // update reveals the label.
        Assert.False(display.averageText!.SceneObject.ActiveSelf);
        Feed(display, 30, 60);
        Assert.True(display.averageText.SceneObject.ActiveSelf);
        Assert.Equal("Average FPS: 60 (60 ~ 60)", display.averageText.Text);
    }

    [Fact]
    public void TheTopAndBottomAreTheExtremeHalfSecondsAndTheAverageIsFramesOverTime()
    {
        FPSDisplay display = Display();
        display.ResetTracking();
        // These frames get past the hiding delay first. They still count in the average below,
        // though their rate of 60 is neither extreme.
        Feed(display, 301, 60);

        Feed(display, 29, 58);
        Feed(display, 30, 61);
        Feed(display, 20, 40);

        // Rounded because summed float durations need not give exactly 61 or 40.
        Assert.Equal((61f, 40f), (MathF.Round(display.topFPS), MathF.Round(display.bottomFPS)));
        float time = (301 / 60f) + (29 / 58f) + (30 / 61f) + (20 / 40f);
        // 380 frames over about 6.51 s give about 58.4, whereas the plain mean of the four rates
        // would be 54.75; the long stretch must weigh more than the short ones.
        Assert.Equal((301 + 29 + 30 + 20) / time, display.averageFPS, 2);
    }

    [Fact]
    public void TheOverlayAveragesOnlyTheFramesItHasAndShowsZerosWithoutAny()
    {
        TestUI overlay = Overlay();
        overlay.UpdateFPSDisplay();
        Assert.Equal(("FPS: 0", "Average MS: 0.00", "Lowest MS: 0.00", "Highest MS: 0.00"), Lines(overlay));

        for (int i = 0; i < 10; i++)
        {
            overlay.AddFrame(i < 5 ? 0.01f : 0.03f);
        }

        overlay.UpdateFPSDisplay();
        // Five frames of 10 ms and five of 30 ms sum to 0.2 s: 20 ms on average, hence 50 frames a
        // second. Counting unfilled places would pull the average and the lowest towards zero.
        Assert.Equal(("FPS: 50", "Average MS: 20.00", "Lowest MS: 10.00", "Highest MS: 30.00"), Lines(overlay));
    }

    [Fact]
    public void TheOverlayKeepsTheLastHundredAndTwentyFrames()
    {
        TestUI overlay = Overlay();
        for (int i = 0; i < 120; i++)
        {
            overlay.AddFrame(0.05f);
        }

        for (int i = 0; i < 120; i++)
        {
            overlay.AddFrame(0.02f);
        }

        // A single 0.05 s frame left from the first loop would show up as the longest, so equal
        // extremes prove that all of them were pushed out.
        Assert.Equal(50f, overlay.GetFPS(out _, out float shortest, out float longest), 3);
        Assert.Equal((0.02f, 0.02f), (shortest, longest));
    }

    private static void Feed(FPSDisplay display, int frames, float rate)
    {
        for (int i = 0; i < frames; i++)
        {
            display.AddFrame(1f / rate);
        }

        // Closes the interval by hand, whatever its length: 301 frames at 60 cover about five
        // seconds, not half of one.
        display.UpdateFPSDisplay();
    }

    private static (string, string, string, string) Lines(TestUI overlay) =>
        (overlay.fpsText!.Text, overlay.averageMSText!.Text, overlay.shortestMSText!.Text, overlay.longestMSText!.Text);

    // Not stepped: the frames are the test's, not the engine's.
    private static FPSDisplay Display()
    {
        var root = new SceneObject("FPS");
        var display = root.AddComponent<FPSDisplay>();
        display.fpsText = Label(root, "FPS");
        display.averageText = Label(root, "Average");
        return display;
    }

    private static TestUI Overlay()
    {
        var root = new SceneObject("Test UI");
        var overlay = root.AddComponent<TestUI>();
        overlay.fpsText = Label(root, "FPS");
        overlay.averageMSText = Label(root, "Average");
        overlay.shortestMSText = Label(root, "Shortest");
        overlay.longestMSText = Label(root, "Longest");
        overlay.vSyncCountText = Label(root, "VSync");
        overlay.targetFRText = Label(root, "Target");
        return overlay;
    }

    private static Label Label(SceneObject parent, string name)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent.Transform);
        return node.AddComponent<Label>();
    }
}
