/*
 * Checks the drawn widget showcase in two ways: its picture against a stored reference image, and
 * its draw statistics against the headless backend. Both tests run the showcase program through
 * ShowcaseRun with the widgets option and a uniquely named temporary image, and stop with its
 * error text when the exit code is not 0. DrawHeadless rebuilds the same screen inside a test
 * engine, so its size, frame count and first-frame step have to match those of the program.
 */
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Ui.Showcase;

namespace Zorvikar.Engine.Tests.Ui.Widgets.Showcase;

public sealed class WidgetShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_UI_REFERENCE";
    private const string Reference = "widgets-showcase.png";

    [VirtualScreenFact]
    public async Task TheStockWidgetScreenLooksLikeItsReferenceImage()
    {
        var actualPath = Path.Combine(Path.GetTempPath(), $"widgets-showcase-{Guid.NewGuid():N}.png");
        var (exitCode, error) = await ShowcaseRun.DrawAsync(actualPath, ShowcaseProgram.WidgetsOption);
        Assert.True(exitCode == 0, $"the widget showcase failed ({exitCode}): {error}");

        var referencePath = ShowcaseRun.ReferencePath(Reference);
        // The reference is replaced before the comparison, so an updating run compares the new
        // image with itself.
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            File.Copy(actualPath, referencePath, overwrite: true);
        }

        var (meanDifference, differingShare) = ShowcaseScreenTests.Compare(referencePath, actualPath);

        // Anti-aliasing may differ by a shade between drivers; a moved, missing or recoloured widget does not pass.
        Assert.True(meanDifference < 1.0 && differingShare < 0.0002,
            $"the screen differs from {referencePath}: mean channel difference {meanDifference:0.00}, {differingShare:P2} of pixels off; see {actualPath}");
        // Reached only when the comparison passes, so a failed run leaves the image named in its
        // message on disk for inspection.
        File.Delete(actualPath);
    }

    [VirtualScreenFact]
    public async Task BothBackendsCountTheSameDrawsAndAnUnchangedFrameCountsTheSameAgain()
    {
        var path = Path.Combine(Path.GetTempPath(), $"widgets-statistics-{Guid.NewGuid():N}.png");
        var (exitCode, output, error) = await ShowcaseRun.RunAsync(path, ShowcaseProgram.WidgetsOption);
        Assert.True(exitCode == 0, $"the widget showcase failed ({exitCode}): {error}");
        // Only the printed statistics matter here, so the image can go at once.
        File.Delete(path);

        var windowed = FrameDrawStatistics.Parse(output);
        var headless = DrawHeadless();

        Assert.Equal(ShowcaseProgram.Frames, windowed.Count);
        // The lists are compared frame by frame, so one differing count in one frame fails the
        // test.
        Assert.Equal(headless, windowed);
        // The last two frames draw an unchanged screen and must count the same. Then draw calls
        // may not exceed primitives, since a call can cover several of them but none should be
        // empty.
        Assert.Equal(windowed[^2], windowed[^1]);
        Assert.True(windowed[^1].GlyphQuads > 0 && windowed[^1].DrawCalls <= windowed[^1].Primitives);
    }

    /// <summary>The frames the showcase program runs, on the headless backend.</summary>
    private static List<Zorvikar.Engine.Backends.DrawStatistics> DrawHeadless()
    {
        using var engine = TestEngine.Start(configure: settings => settings with
        {
            WindowWidth = ShowcaseProgram.Width,
            WindowHeight = ShowcaseProgram.Height,
        });
        engine.Resize(ShowcaseProgram.Width, ShowcaseProgram.Height);
        var canvas = WidgetShowcase.Build(engine.Engine);
        var statistics = FrameDrawStatistics.Record(engine.Engine);
        // The hook runs in every frame's layout phase, but the follow-up step must happen once, so
        // it is tied to a frame count of 0. Applying it in another frame would shift the counts
        // against the program's.
        engine.Engine.AddFrameHook(FramePhase.Layout, () =>
        {
            if (engine.Engine.FramesRun == 0)
            {
                WidgetShowcase.AfterFirstFrame(canvas);
            }
        });
        engine.StepFrames(ShowcaseProgram.Frames);
        // The recording is finished before its frames are read.
        statistics.Finish();
        return statistics.Frames;
    }
}
