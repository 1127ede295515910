using Raylib_cs;

namespace Zorvikar.Engine.Testing;

/// <summary>Compares a drawn screen's PNG with its reference image, for the tests that keep one.</summary>
public static class ScreenImages
{
    /// <summary>
    /// Both images' sizes, and for images of one size the mean channel difference and the share of pixels off by more
    /// than 96 over their three channels (NaN for images of different sizes). Anti-aliasing may differ by a shade
    /// between drivers; a moved, missing or recoloured element shows in the share.
    /// </summary>
    public static ((int Width, int Height) Expected, (int Width, int Height) Actual, double MeanDifference, double DifferingShare) Compare(string expectedPath, string actualPath)
    {
        var expected = Raylib.LoadImage(expectedPath);
        var actual = Raylib.LoadImage(actualPath);
        try
        {
            var sizes = ((expected.Width, expected.Height), (actual.Width, actual.Height));
            if (sizes.Item1 != sizes.Item2)
            {
                return (sizes.Item1, sizes.Item2, double.NaN, double.NaN);
            }

            var (total, differing) = Differences(expected, actual);
            var pixels = (double)expected.Width * expected.Height;
            return (sizes.Item1, sizes.Item2, total / (pixels * 3), differing / pixels);
        }
        finally
        {
            Raylib.UnloadImage(expected);
            Raylib.UnloadImage(actual);
        }
    }

    // Each image's pixels are read out whole, once: a call into the library for each pixel of both took longer than the
    // reading of the files.
    private static unsafe (long Total, int Differing) Differences(Image expected, Image actual)
    {
        var a = Raylib.LoadImageColors(expected);
        var b = Raylib.LoadImageColors(actual);
        try
        {
            long total = 0;
            var differing = 0;
            var count = expected.Width * expected.Height;
            for (var i = 0; i < count; i++)
            {
                var difference = Math.Abs(a[i].R - b[i].R) + Math.Abs(a[i].G - b[i].G) + Math.Abs(a[i].B - b[i].B);
                total += difference;
                differing += difference > 96 ? 1 : 0;
            }

            return (total, differing);
        }
        finally
        {
            Raylib.UnloadImageColors(a);
            Raylib.UnloadImageColors(b);
        }
    }

    /// <summary>The colour of one pixel of a PNG (x from the left, y from the top).</summary>
    public static Color PixelAt(string path, int x, int y)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var c = Raylib.GetImageColor(image, x, y);
            return Color.FromBytes(c.R, c.G, c.B, c.A);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>How many pixels of a PNG's rectangle (x, y from the top left) the test matches.</summary>
    public static int CountPixels(string path, (int X, int Y, int Width, int Height) area, Func<Color, bool> match)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var count = 0;
            for (var y = area.Y; y < Math.Min(area.Y + area.Height, image.Height); y++)
            {
                for (var x = area.X; x < Math.Min(area.X + area.Width, image.Width); x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    count += match(Color.FromBytes(c.R, c.G, c.B, c.A)) ? 1 : 0;
                }
            }

            return count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A reference image kept with the tests, found from the build output folder upwards by its path from the repository's root.</summary>
    public static string ReferencePath(string pathFromRoot)
    {
        var parts = pathFromRoot.Split('/');
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine([dir.FullName, .. parts]);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"The reference image {pathFromRoot} was not found.");
    }
}
