using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests;

public sealed class ScreenImagesTests
{
    // Of eight pixels, one off by 100 over its channels counts as off, one off by 50 only in the mean; alpha counts in
    // neither. Pictures of two sizes are told apart before any pixel is compared.
    [Fact]
    public void TheMeanDifferenceAndTheShareOfPixelsOffCountEveryPixel()
    {
        byte[] expected = [.. Enumerable.Range(0, 8).SelectMany(_ => new byte[] { 10, 20, 30, 255 })];
        byte[] actual = (byte[])expected.Clone();
        actual[0] = 110;
        actual[4 * 5 + 1] = 70;
        actual[4 * 7 + 3] = 0;
        string expectedPath = Write(4, 2, expected);
        string actualPath = Write(4, 2, actual);
        string otherSizePath = Write(2, 4, actual);
        try
        {
            var (expectedSize, actualSize, mean, share) = ScreenImages.Compare(expectedPath, actualPath);
            Assert.Equal(((4, 2), (4, 2)), (expectedSize, actualSize));
            Assert.Equal(150.0 / (8 * 3), mean, 9);
            Assert.Equal(1.0 / 8, share, 9);

            var (_, otherSize, otherMean, _) = ScreenImages.Compare(expectedPath, otherSizePath);
            Assert.Equal((2, 4), otherSize);
            Assert.True(double.IsNaN(otherMean));
        }
        finally
        {
            File.Delete(expectedPath);
            File.Delete(actualPath);
            File.Delete(otherSizePath);
        }
    }

    private static string Write(int width, int height, byte[] rgba)
    {
        string path = Path.Combine(Path.GetTempPath(), $"screen-images-{Guid.NewGuid():N}.png");
        using var file = File.Create(path);
        PngEncoder.Write(file, width, height, rgba);
        return path;
    }
}
