/*
 * Draws the sprite screen into a uniquely named temporary picture, checks the exit code, then
 * compares the picture with the stored reference. When an update is asked for, the reference is
 * overwritten first, so the comparison then meets its own copy. The drawn picture is deleted only
 * after the assertions pass, so a failed comparison leaves it for inspection.
 */
using Zorvikar.Engine.Tests.Ui.Showcase;

namespace Zorvikar.Engine.Tests.Assets;

public sealed class SpriteShowcaseScreenTests
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_SPRITES_REFERENCE";

    [VirtualScreenFact]
    public async Task PlaceholderSpritesLookLikeTheirReferenceImage()
    {
        var actualPath = Path.Combine(Path.GetTempPath(), $"sprites-showcase-{Guid.NewGuid():N}.png");
        var (exitCode, error) = await ShowcaseRun.DrawAsync(actualPath, ShowcaseProgram.SpritesOption);
        Assert.True(exitCode == 0, $"the sprite showcase failed ({exitCode}): {error}");

        var referencePath = ShowcaseRun.ReferencePath("sprites-showcase.png");
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            File.Copy(actualPath, referencePath, overwrite: true);
        }

        var (meanDifference, differingShare) = ShowcaseScreenTests.Compare(referencePath, actualPath);
        // Both limits must hold: of a million pixels, fewer than 200 may differ.
        Assert.True(meanDifference < 1.0 && differingShare < 0.0002,
            $"the screen differs from {referencePath}: mean channel difference {meanDifference:0.00}, {differingShare:P2} of pixels off; see {actualPath}");
        File.Delete(actualPath);
    }
}
