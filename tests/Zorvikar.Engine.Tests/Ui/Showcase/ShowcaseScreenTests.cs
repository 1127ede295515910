using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Ui.Showcase;

public sealed class ShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_UI_REFERENCE";

    [VirtualScreenFact]
    public async Task TheShowcaseScreenLooksLikeItsReferenceImage()
    {
        var actualPath = Path.Combine(Path.GetTempPath(), $"ui-showcase-{Guid.NewGuid():N}.png");
        var (exitCode, error) = await ShowcaseRun.DrawAsync(actualPath);
        Assert.True(exitCode == 0, $"the showcase failed ({exitCode}): {error}");

        var referencePath = ShowcaseRun.ReferencePath();
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            File.Copy(actualPath, referencePath, overwrite: true);
        }

        var (meanDifference, differingShare) = Compare(referencePath, actualPath);

        // Anti-aliasing may differ by a shade between drivers; a moved, missing or recoloured element does not pass.
        Assert.True(meanDifference < 1.0 && differingShare < 0.0002,
            $"the screen differs from {referencePath}: mean channel difference {meanDifference:0.00}, {differingShare:P2} of pixels off; see {actualPath}");
        File.Delete(actualPath);
    }

    internal static (double MeanDifference, double DifferingShare) Compare(string expectedPath, string actualPath)
    {
        var (expected, actual, meanDifference, differingShare) = ScreenImages.Compare(expectedPath, actualPath);
        Assert.Equal(expected, actual);
        return (meanDifference, differingShare);
    }
}
