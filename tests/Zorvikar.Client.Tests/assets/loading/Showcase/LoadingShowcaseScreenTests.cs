/*
 * Runs the loading showcase as a separate process on a virtual screen and compares the picture it
 * writes with a stored reference image. The exit code is checked before the picture is read, and
 * the comparison tolerates small drawing differences.
 */
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Loading.Showcase;

public sealed class LoadingShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_LOADING_REFERENCE";

    [Fact]
    public async Task TheLoadingScreenLooksLikeItsReferenceImage()
    {
        var xvfb = ProgramProcess.FindOnPath("xvfb-run");
        if (xvfb is null)
        {
            // Without a virtual screen no window can open here; .ci/run installs xvfb.
            return;
        }

        var actualPath = Path.Combine(Path.GetTempPath(), $"loading-showcase-{Guid.NewGuid():N}.png");
        var (exitCode, _, error) = await ShowcaseHosts.DrawAsync((LoadingShowcaseProgram.Width, LoadingShowcaseProgram.Height), [LoadingShowcaseProgram.Option, actualPath],
            "The loading showcase did not finish");
        Assert.True(exitCode == 0, $"the loading showcase failed ({exitCode}): {error}");

        var referencePath = ReferencePath();
        // The reference is overwritten before the comparison, so an updating run compares the
        // picture with its own copy.
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            File.Copy(actualPath, referencePath, overwrite: true);
        }

        var (mean, share) = Compare(referencePath, actualPath);
        // Both limits must hold. At 1280 x 720, or 921,600 pixels, a share below 0.0002 allows at
        // most 184 pixels to be off.
        Assert.True(mean < 1.0 && share < 0.0002, $"the screen differs from {referencePath}: mean channel difference {mean:0.00}, {share:P2} of pixels off; see {actualPath}");
        // Reached only after the comparison passes, so a failing run leaves the picture at the
        // path given in the message.
        File.Delete(actualPath);
    }

    private static (double Mean, double Share) Compare(string expectedPath, string actualPath)
    {
        var (expected, actual, mean, share) = ScreenImages.Compare(expectedPath, actualPath);
        Assert.Equal(expected, actual);
        return (mean, share);
    }

    private static string ReferencePath() => ScreenImages.ReferencePath("tests/Zorvikar.Client.Tests/assets/loading/reference/loading-showcase.png");
}
