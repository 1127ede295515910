using Raylib_cs;
using Zorvikar.Engine.Backends;

namespace Zorvikar.Engine.Tests.Backends;

public sealed class PngEncoderTests
{
    // A picture read back from what the writer wrote holds every pixel it was given, whatever its size: one pixel, a
    // width whose rows do not fill a vector, a tall thin one; its colours vary by row and column, alpha too.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(37, 5)]
    [InlineData(320, 3)]
    [InlineData(2, 90)]
    public void APictureWrittenReadsBackPixelForPixel(int width, int height)
    {
        byte[] rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i++)
        {
            int pixel = i / 4;
            rgba[i] = (byte)((pixel % width) * 7 + (pixel / width) * 13 + (i % 4) * 61);
        }

        string path = Path.Combine(Path.GetTempPath(), $"png-encoder-{Guid.NewGuid():N}.png");
        try
        {
            using (var file = File.Create(path))
            {
                PngEncoder.Write(file, width, height, rgba);
            }

            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal((width, height, PixelFormat.UncompressedR8G8B8A8), (image.Width, image.Height, image.Format));
                var read = new byte[rgba.Length];
                for (int y = 0; y < height; y++)
                {
                    for (int x = 0; x < width; x++)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        (read[(y * width + x) * 4], read[(y * width + x) * 4 + 1], read[(y * width + x) * 4 + 2], read[(y * width + x) * 4 + 3]) = (c.R, c.G, c.B, c.A);
                    }
                }

                Assert.Equal(rgba, read);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void PixelsThatDoNotFillThePictureAreRefused()
    {
        Assert.Throws<ArgumentException>(() => PngEncoder.Write(Stream.Null, 4, 4, new byte[4 * 4 * 4 - 1]));
    }
}
