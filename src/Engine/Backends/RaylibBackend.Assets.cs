using Raylib_cs;
using Zorvikar.Engine.Rendering;
using EngineFont = Zorvikar.Engine.Rendering.Font;
using EngineTexture = Zorvikar.Engine.Rendering.Texture;

namespace Zorvikar.Engine.Backends;

public sealed partial class RaylibBackend
{
    // The scripts the game's texts are written in: Latin with its extensions, Greek, Cyrillic, punctuation, currency and arrows.
    public unsafe EngineTexture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba, bool pointFiltered = false)
    {
        HeadlessBackend.ValidateTexture(width, height, rgba);
        RequireOpen();
        fixed (byte* pixels = rgba)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Upload(name, image, pointFiltered);
        }
    }

    public EngineTexture CreateBlankTexture(string name, int width, int height)
    {
        HeadlessBackend.TextureBytes(width, height);
        RequireOpen();
        // The clear pixels are made and freed on the native side, so a page of them never lands on the managed heap.
        var image = Raylib.GenImageColor(width, height, Raylib_cs.Color.Blank);
        try
        {
            return Upload(name, image, pointFiltered: false);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static EngineTexture Upload(string name, Image image, bool pointFiltered)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, pointFiltered ? TextureFilter.Point : TextureFilter.Bilinear);
        if (pointFiltered)
        {
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }

        return new EngineTexture(name, image.Width, image.Height, texture, pointFiltered);
    }

    public EngineTexture? LoadTexture(string path)
    {
        RequireOpen();
        if (!File.Exists(path))
        {
            EngineConsole.LogError($"Texture \"{path}\" cannot be read: the file does not exist.");
            return null;
        }

        var texture = LoadTextureByContent(path);
        if (!Raylib.IsTextureValid(texture))
        {
            EngineConsole.LogError($"Texture \"{path}\" cannot be read: it is not an image the window layer can load.");
            return null;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new EngineTexture(Path.GetFileNameWithoutExtension(path), texture.Width, texture.Height, texture);
    }

    // The window layer picks a decoder by the file's extension, so a PNG or JPEG kept under another name (a download
    // cache names files by a hash) is decoded by what its first bytes say it is.
    private static Texture2D LoadTextureByContent(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        string? type = bytes.AsSpan().StartsWith(PngSignature) ? ".png" : bytes.AsSpan().StartsWith(JpegSignature) ? ".jpg" : null;
        if (type is null)
        {
            return Raylib.LoadTexture(path);
        }

        var image = Raylib.LoadImageFromMemory(type, bytes);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    public void UnloadTexture(EngineTexture texture)
    {
        texture.ForgetPaint();
        if (texture.IsLoaded && texture.Native is Texture2D native && open)
        {
            Raylib.UnloadTexture(native);
        }

        texture.IsLoaded = false;
    }

    /// <summary>
    /// The font's metrics now, its glyphs rasterised at <paramref name="baseSize"/> when it is first drawn: a program
    /// that draws only its screenshots measures and lays out the text of every frame but rasterises only the sizes
    /// its screenshot shows. A font the window layer cannot rasterise logs so then and draws nothing.
    /// </summary>
    public EngineFont? LoadFont(string path, int baseSize)
    {
        RequireOpen();
        var metrics = FontFiles.ReadFile(path, out var boxes);
        if (metrics is null)
        {
            return null;
        }

        return EngineFont.RasterisedWhenDrawn(Path.GetFileNameWithoutExtension(path), baseSize, metrics, () => Rasterise(path, baseSize, metrics, boxes));
    }

    private static object? Rasterise(string path, int baseSize, FontMetrics metrics, FontGlyphBoxes? boxes)
    {
        var codepoints = new List<int>();
        foreach (var (first, last) in Zorvikar.Engine.Ui.Text.FontAsset.DrawnRanges)
        {
            for (var c = first; c <= last; c++)
            {
                // A glyph taller than the line would stick out of every line it is set in.
                if (metrics.HasGlyph(c) && (boxes is null || boxes.FitsLine(metrics.GlyphIndex(c), baseSize)))
                {
                    codepoints.Add(c);
                }
            }
        }

        var font = Raylib.LoadFontEx(path, baseSize, codepoints.ToArray(), codepoints.Count);
        if (!Raylib.IsFontValid(font))
        {
            EngineConsole.LogError($"Font \"{path}\" cannot be rasterised.");
            return null;
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private void RequireOpen()
    {
        if (!open)
        {
            throw new InvalidOperationException("The window is not open yet; textures and fonts need it.");
        }
    }
}
