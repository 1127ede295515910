using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Presentation.Showcase;

public sealed class EmblemsShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_EMBLEMS_REFERENCE";

    [Fact]
    public async Task TheEmblemsAndBoxesScreenLooksLikeItsReferenceImage()
    {
        if (ProgramProcess.FindOnPath("xvfb-run") is null)
        {
            // Without a virtual screen no window can open here; .ci/run installs xvfb.
            return;
        }

        string actualPath = Path.Combine(Path.GetTempPath(), $"emblems-and-boxes-{Guid.NewGuid():N}.png");
        var (exitCode, _, error) = await ProgramProcess.RunAsync(typeof(EmblemsShowcaseProgram).Assembly.Location, [EmblemsShowcaseProgram.Option, actualPath], underVirtualScreen: true,
            (EmblemsShowcaseProgram.Width, EmblemsShowcaseProgram.Height), "The emblems showcase did not finish");
        Assert.True(exitCode == 0, $"the emblems showcase failed ({exitCode}): {error}");

        string referencePath = ScreenImages.ReferencePath("tests/Screenshots/emblems-and-boxes.png");
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            File.Copy(actualPath, referencePath, overwrite: true);
        }

        var (expected, actual, mean, share) = ScreenImages.Compare(referencePath, actualPath);
        Assert.Equal(expected, actual);
        Assert.True(mean < 1.0 && share < 0.0002, $"the screen differs from {referencePath}: mean channel difference {mean:0.00}, {share:P2} of pixels off; see {actualPath}");
        File.Delete(actualPath);
    }
}
