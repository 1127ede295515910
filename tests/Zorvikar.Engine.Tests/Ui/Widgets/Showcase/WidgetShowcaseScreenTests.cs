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
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            File.Copy(actualPath, referencePath, overwrite: true);
        }

        var (meanDifference, differingShare) = ShowcaseScreenTests.Compare(referencePath, actualPath);

        // Anti-aliasing may differ by a shade between drivers; a moved, missing or recoloured widget does not pass.
        Assert.True(meanDifference < 1.0 && differingShare < 0.0002,
            $"the screen differs from {referencePath}: mean channel difference {meanDifference:0.00}, {differingShare:P2} of pixels off; see {actualPath}");
        File.Delete(actualPath);
    }
}
