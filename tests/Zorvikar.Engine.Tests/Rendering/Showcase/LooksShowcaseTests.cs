/*
 * Draws the looks scene through ShowcaseRun into a temporary image and compares it with a stored
 * reference image. The other two tests draw nothing: they count colours and measure tones inside
 * fixed pixel rectangles of that reference, so they guard what was accepted as the reference.
 * Those rectangles follow from the camera and the positions in LooksShowcase.Build, so moving
 * anything there means finding them again.
 */
using Raylib_cs;
using Zorvikar.Engine.Tests.Ui.Showcase;

namespace Zorvikar.Engine.Tests.Rendering.Showcase;

public sealed class LooksShowcaseTests
{
    /// <summary>Set to 1 to replace the reference image with the looks as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_LOOKS_REFERENCE";
    private const string ReferenceFile = "looks-showcase.png";

    [VirtualScreenFact]
    public async Task TheWorldLooksLookLikeTheirReferenceImage()
    {
        var actualPath = Path.Combine(Path.GetTempPath(), $"looks-showcase-{Guid.NewGuid():N}.png");
        var (exitCode, error) = await ShowcaseRun.DrawAsync(actualPath, ShowcaseProgram.LooksOption);
        Assert.True(exitCode == 0, $"the looks showcase failed ({exitCode}): {error}");

        var referencePath = ShowcaseRun.ReferencePath(ReferenceFile);
        // The copy comes before the comparison, so an update run compares the new image with
        // itself and passes.
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            File.Copy(actualPath, referencePath, overwrite: true);
        }

        // The mean catches a slight shift over the whole picture, the share a strong change in a
        // small spot: of 1,000,000 pixels, fewer than 1,000 may be off.
        var (meanDifference, differingShare) = ShowcaseScreenTests.Compare(referencePath, actualPath);
        Assert.True(meanDifference < 1.5 && differingShare < 0.001,
            $"the looks differ from {referencePath}: mean channel difference {meanDifference:0.00}, {differingShare:P2} of pixels off; see {actualPath}");
        // Reached when the checks above have passed, so a failing run leaves its image at the path
        // the message gives.
        File.Delete(actualPath);
    }

    // The blocks' tops, and where the right block's hidden upper half would stand: the green ground behind shows there.
    [Theory]
    [InlineData(330, 235, 470, 260, false, true)]
    [InlineData(570, 235, 710, 260, true, false)]
    [InlineData(800, 240, 940, 280, true, false)]
    public void TheOvergrownTopIsMossAndTheHiddenHalfIsNotThere(int left, int top, int right, int bottom, bool green, bool stone)
    {
        var image = Raylib.LoadImage(ShowcaseRun.ReferencePath(ReferenceFile));
        try
        {
            int greenPixels = 0;
            int greyPixels = 0;
            for (var y = top; y < bottom; y++)
            {
                for (var x = left; x < right; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // The bytes widen to int, so adding 30 cannot wrap. The ground's own colour,
                    // about (115, 158, 77), counts as green: 158 is above 145 and 107.
                    greenPixels += c.G > c.R + 30 && c.G > c.B + 30 ? 1 : 0;
                    // Stone is about (158, 153, 148): its channels lie 5 apart and its red is
                    // between 90 and 200, so it counts as grey.
                    greyPixels += Math.Abs(c.R - c.G) < 12 && Math.Abs(c.G - c.B) < 16 && c.R > 90 && c.R < 200 ? 1 : 0;
                }
            }

            // The first case covers 140 × 25 = 3500 pixels, so a colour needs more than 2100 of
            // them. As a double, the area keeps the divisions below fractional.
            double area = (right - left) * (bottom - top);
            Assert.Equal((green, stone), (greenPixels / area > 0.6, greyPixels / area > 0.6));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Inside the two territory patches in front: the unsupplied one is darker on the whole, and hatched in a dark and a
    // lighter tone, where the supplied one is one even cyan.
    [Fact]
    public void UnsuppliedTerritoryIsDarkerAndHatched()
    {
        var image = Raylib.LoadImage(ShowcaseRun.ReferencePath(ReferenceFile));
        try
        {
            (double Mean, int Darkest, int Brightest) Patch(int left, int right)
            {
                // Green is measured because the territory colour is strong in it (0.84) and weak
                // in red (0.11).
                long sum = 0;
                int darkest = 255;
                int brightest = 0;
                for (var y = 530; y < 620; y++)
                {
                    for (var x = left; x < right; x++)
                    {
                        int g = Raylib.GetImageColor(image, x, y).G;
                        (sum, darkest, brightest) = (sum + g, Math.Min(darkest, g), Math.Max(brightest, g));
                    }
                }

                // 90 is the number of rows in the loop, 620 − 530, and has to change with those
                // bounds.
                return ((double)sum / ((right - left) * 90), darkest, brightest);
            }

            var supplied = Patch(420, 560);
            var unsupplied = Patch(740, 880);
            Assert.True(unsupplied.Mean < supplied.Mean * 0.7, $"supplied {supplied}, unsupplied {unsupplied}");
            Assert.True(supplied.Brightest - supplied.Darkest < 10, $"supplied {supplied}");
            Assert.True(unsupplied.Brightest - unsupplied.Darkest > 40, $"unsupplied {unsupplied}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
