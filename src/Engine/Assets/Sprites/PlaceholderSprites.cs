using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>Single placeholder pictures and the fixed fall-back sprite that stands in for anything unknown.</summary>
public static class PlaceholderSprites
{
    /// <summary>Name of the fall-back sprite.</summary>
    public const string FallbackName = "fallback";

    /// <summary>The pixels of one placeholder picture of <paramref name="name"/>, showing <paramref name="label"/> or else its initials.</summary>
    public static AtlasImage Image(string name, PlaceholderFamily family, int size = 64, string? label = null)
    {
        var pixels = new byte[size * size * 4];
        PlaceholderPainter.Paint(pixels, size, 0, 0, size, name, family, label);
        return new AtlasImage(name, size, size, pixels, SpriteAtlas.BorderOf(family, size));
    }

    /// <summary>The pixels of one placeholder picture of <paramref name="name"/> showing <paramref name="pictogram"/> instead of words.</summary>
    public static AtlasImage Pictogram(string name, PlaceholderFamily family, int size, string pictogram)
    {
        var pixels = new byte[size * size * 4];
        PlaceholderPainter.PaintPictogram(pixels, size, 0, 0, size, name, family, pictogram);
        return new AtlasImage(name, size, size, pixels, SpriteAtlas.BorderOf(family, size));
    }

    /// <summary>The fall-back sprite on its own texture: a grey rounded square with a question mark.</summary>
    public static Sprite CreateFallback(IEngineBackend backend, int size = 64)
    {
        var pixels = new byte[size * size * 4];
        PlaceholderPainter.PaintFallback(pixels, size, 0, 0, size);
        var texture = backend.CreateTexture(FallbackName, size, size, pixels);
        return new Sprite(FallbackName, texture, new Rect(0, 0, size, size));
    }
}
