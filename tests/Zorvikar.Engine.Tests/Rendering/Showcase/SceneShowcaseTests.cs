/*
 * Draws the 3D scene through ShowcaseRun into a temporary image, compares it with the stored
 * reference, and checks that the red box is right of centre and the blue one left. A second test
 * makes the same check on the reference itself, without drawing. AssertRedBoxRightOfCentre serves
 * both and relies on Centroid to find each box by its colour.
 */
using Raylib_cs;
using Zorvikar.Engine.Tests.Ui.Showcase;

namespace Zorvikar.Engine.Tests.Rendering.Showcase;

public sealed class SceneShowcaseTests
{
    /// <summary>Set to 1 to replace the reference image with the scene as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_SCENE_REFERENCE";
    private const string ReferenceFile = "scene-showcase.png";

    [VirtualScreenFact]
    public async Task TheSceneLooksLikeItsReferenceImage()
    {
        var actualPath = Path.Combine(Path.GetTempPath(), $"scene-showcase-{Guid.NewGuid():N}.png");
        var (exitCode, error) = await ShowcaseRun.DrawAsync(actualPath, ShowcaseProgram.SceneOption);
        Assert.True(exitCode == 0, $"the scene showcase failed ({exitCode}): {error}");

        var referencePath = ShowcaseRun.ReferencePath(ReferenceFile);
        // Replacing the reference first makes the comparison below pass by itself, so on such a
        // run the check of the boxes' sides is the one that can still fail, for instance on a
        // mirrored view.
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            File.Copy(actualPath, referencePath, overwrite: true);
        }

        var (meanDifference, differingShare) = ShowcaseScreenTests.Compare(referencePath, actualPath);
        Assert.True(meanDifference < 1.5 && differingShare < 0.001,
            $"the scene differs from {referencePath}: mean channel difference {meanDifference:0.00}, {differingShare:P2} of pixels off; see {actualPath}");
        AssertRedBoxRightOfCentre(actualPath);
        File.Delete(actualPath);
    }

    [Fact]
    public void TheReferenceImageShowsTheRedBoxRightOfCentreAndTheBlueOneLeft() =>
        AssertRedBoxRightOfCentre(ShowcaseRun.ReferencePath(ReferenceFile));

    /// <summary>Finds the red and blue boxes by their colour and checks which side of the screen each is on.</summary>
    private static void AssertRedBoxRightOfCentre(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // An unreadable file gives an image of width 0 rather than an exception, so this names
            // the path before the colour counts would fail less clearly.
            Assert.True(image.Width > 0, $"{path} could not be read");
            // Ratios rather than exact values let shaded faces match too. The box's own red, about
            // (217, 31, 26), passes, as 217 is above 120, 93 and 78.
            var (redX, redCount) = Centroid(image, c => c.R > 120 && c.R > c.G * 3 && c.R > c.B * 3);
            var (blueX, blueCount) = Centroid(image, c => c.B > 100 && c.B > c.R * 3 && c.B > c.G * 2);
            // The counts are checked before the positions because Centroid gives x 0 when nothing
            // matches, which would pass as "left of centre" for the blue box.
            Assert.True(redCount > 500, $"only {redCount} red pixels in {path}");
            Assert.True(blueCount > 500, $"only {blueCount} blue pixels in {path}");
            Assert.True(redX > image.Width / 2f, $"the red box is at x {redX:0}, not right of centre");
            Assert.True(blueX < image.Width / 2f, $"the blue box is at x {blueX:0}, not left of centre");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Averages the x of the matching pixels over the whole image, so a few stray matches move the
    /// result little. Matches at x 10, 11 and 12 give (11, 3).
    /// </summary>
    private static (float X, int Count) Centroid(Image image, Func<Raylib_cs.Color, bool> matches)
    {
        double sum = 0;
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (matches(Raylib.GetImageColor(image, x, y)))
                {
                    sum += x;
                    count++;
                }
            }
        }

        return (count > 0 ? (float)(sum / count) : 0f, count);
    }
}
