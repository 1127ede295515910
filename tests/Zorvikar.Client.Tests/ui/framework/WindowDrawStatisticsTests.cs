/*
 * Compares the draw counts of a window drawn by a separate program under a virtual screen with
 * those of the same window drawn headless in the test process. Both sides use
 * WindowScreen.Prepare, the same size and the same number of frames, so their lists can be
 * compared frame by frame.
 */
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework;

public sealed class WindowDrawStatisticsTests
{
    [VirtualScreenTheory]
    [InlineData(WindowScreen.Consent)]
    [InlineData(WindowScreen.Status)]
    public async Task TheWindowCountsTheSameDrawsOnScreenAndHeadlessAndAgainInAnUnchangedFrame(string window)
    {
        string shot = Path.Combine(Path.GetTempPath(), $"window-{window}-{Guid.NewGuid():N}.png");
        var (exitCode, output, error) = await WindowScreenRun.ShowAsync(window, shot);
        // Checked before the output is parsed, so a failed run reports the program's own error
        // text.
        Assert.True(exitCode == 0, $"the window screen failed ({exitCode}): {error}");
        File.Delete(shot);

        var onScreen = FrameDrawStatistics.Parse(output);
        List<DrawStatistics> headless = DrawHeadless(window);

        Assert.Equal(WindowScreen.Frames, onScreen.Count);
        Assert.Equal(headless, onScreen);
        // The window appears in the second of four frames, so the last two should draw the same.
        Assert.Equal(onScreen[^2], onScreen[^1]);
        // Two empty frames would also be equal; glyphs prove that the window's text was drawn.
        Assert.True(onScreen[^1].GlyphQuads > 0);
    }

    private static List<DrawStatistics> DrawHeadless(string window)
    {
        using var process = ClientProcess.Start();
        process.Engine.Resize(WindowScreen.Width, WindowScreen.Height);
        // Prepare comes before Record, the order the program uses too, so both runs register their
        // frame hooks in the same sequence.
        WindowScreen.Prepare(process.Engine.Engine, window);
        var statistics = FrameDrawStatistics.Record(process.Engine.Engine);
        process.Engine.StepFrames(WindowScreen.Frames);
        statistics.Finish();
        return statistics.Frames;
    }
}
