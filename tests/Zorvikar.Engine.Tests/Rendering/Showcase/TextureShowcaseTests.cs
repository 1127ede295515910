/*
 * Draws the two checker textures through ShowcaseRun and reads single pixels back from the image.
 * The point-filtered one must show pure texel colours up to the edge and the blended one a mixture
 * on it.
 */
using Raylib_cs;
using Zorvikar.Engine.Tests.Ui.Showcase;

namespace Zorvikar.Engine.Tests.Rendering.Showcase;

public sealed class TextureShowcaseTests
{
    [VirtualScreenFact]
    public async Task APointFilteredTextureShowsItsTexelsWholeWithItsUpdateAndABlendedOneMixesThem()
    {
        var path = Path.Combine(Path.GetTempPath(), $"texture-showcase-{Guid.NewGuid():N}.png");
        var (exitCode, error) = await ShowcaseRun.DrawAsync(path, ShowcaseProgram.TextureOption);
        Assert.True(exitCode == 0, $"the texture showcase failed ({exitCode}): {error}");

        var image = Raylib.LoadImage(path);
        try
        {
            // Maps a fraction of an area to a pixel: 0.125 of PointArea is 20 + 37.5, cut to 57. A
            // texel is 75 pixels wide, so its centres lie at 0.125, 0.375 and so on.
            Raylib_cs.Color At(Rect area, float u, float v) =>
                Raylib.GetImageColor(image, (int)(area.X + (u * area.Width)), (int)(area.Y + (v * area.Height)));

            // Texel centres, and points a few pixels either side of the line between the first two texels.
            Assert.Equal((0, 255, 0), Rgb(At(TextureShowcase.PointArea, 0.125f, 0.125f)));
            Assert.Equal((0, 0, 255), Rgb(At(TextureShowcase.PointArea, 0.375f, 0.125f)));
            Assert.Equal((255, 0, 0), Rgb(At(TextureShowcase.PointArea, 0.625f, 0.125f)));
            // The edge at 0.25 is pixel 95, and these two read pixels 98 and 92. In row 2 the
            // first texel is red and the second blue.
            Assert.Equal((0, 0, 255), Rgb(At(TextureShowcase.PointArea, 0.25f + (3f / 300f), 0.625f)));
            Assert.Equal((255, 0, 0), Rgb(At(TextureShowcase.PointArea, 0.25f - (3f / 300f), 0.625f)));

            // Right on an edge between red and blue an even blend gives about 128 of each, well
            // inside the limits.
            var between = At(TextureShowcase.BlendedArea, 0.25f, 0.625f);
            Assert.True(between.R is > 60 and < 200 && between.B is > 60 and < 200, $"the blended texture is not mixed between texels: {Rgb(between)}");
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    private static (int R, int G, int B) Rgb(Raylib_cs.Color c) => (c.R, c.G, c.B);
}
