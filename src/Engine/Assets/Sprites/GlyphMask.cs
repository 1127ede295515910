namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>A glyph's coverage (0..255 a pixel), placed by its offset from the pen position on the baseline.</summary>
internal sealed record GlyphMask(byte[] Alpha, int Width, int Height, int Left, int Top)
{
    public static readonly GlyphMask Empty = new([], 0, 0, 0, 0);
}
