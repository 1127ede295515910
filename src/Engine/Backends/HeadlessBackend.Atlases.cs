/*
 * Replaces a rectangle of a texture's kept pixels, after checks that also run when no pixels are
 * kept.
 */
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Backends;

public sealed partial class HeadlessBackend
{
    /// <summary>Checks the region and its bytes and writes them into the kept pixels, if the texture keeps any.</summary>
    public void UpdateTexture(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ValidateRegion(texture, x, y, width, height, rgba);
        if (texture.Native is not byte[] pixels)
        {
            return;
        }

        int rowBytes = width * 4;
        for (int row = 0; row < height; row++)
        {
            // Source rows are tightly packed, target rows are a full texture width apart: at x 1,
            // y 2 in a texture 4 wide, row 0 starts at byte 36.
            rgba.Slice(row * rowBytes, rowBytes).CopyTo(pixels.AsSpan((((y + row) * texture.Width) + x) * 4, rowBytes));
        }
    }

    internal static void ValidateRegion(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ValidateTexture(width, height, rgba);
        // Summed as long, so a large offset cannot wrap round and pass the bounds test.
        if (x < 0 || y < 0 || (long)x + width > texture.Width || (long)y + height > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"The region {x},{y} {width}x{height} lies outside the texture {texture}.");
        }
    }
}
