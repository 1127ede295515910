using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Sprites.Showcase;

public sealed class FamiliesShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_FAMILIES_REFERENCE";

    [Fact]
    public async Task TheFamiliesScreenLooksLikeItsReferenceImage()
    {
        if (ProgramProcess.FindOnPath("xvfb-run") is null)
        {
            // Without a virtual screen no window can open here; .ci/run installs xvfb.
            return;
        }

        string actualPath = Path.Combine(Path.GetTempPath(), $"sprite-families-{Guid.NewGuid():N}.png");
        var (exitCode, _, error) = await ProgramProcess.RunAsync(typeof(FamiliesShowcaseProgram).Assembly.Location, [FamiliesShowcaseProgram.Option, actualPath], underVirtualScreen: true,
            (FamiliesShowcaseProgram.Width, FamiliesShowcaseProgram.Height), "The families showcase did not finish");
        Assert.True(exitCode == 0, $"the families showcase failed ({exitCode}): {error}");

        string referencePath = ScreenImages.ReferencePath("tests/Screenshots/sprite-families.png");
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
