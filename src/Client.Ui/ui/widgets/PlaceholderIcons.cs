using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// Icons whose art is a placeholder, each on a texture of its own: a square reading the game's own word for the thing,
/// or, for someone's portrait, a face of their own. None is ever drawn with the initials of an asset's name.
/// </summary>
public static class PlaceholderIcons
{
    public const int Size = 32;

    /// <summary>
    /// The icon of <paramref name="name"/> reading <paramref name="label"/>, which it reports as its painted letters;
    /// a thing drawn too small for its word shows its pictogram instead, as its sprite does wherever it stands.
    /// </summary>
    public static Sprite Create(EngineLoop engine, string name, string label)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(label);
        if (PlaceholderPictograms.Of(name) is { } pictogram)
        {
            AtlasImage picture = PlaceholderSprites.Pictogram(name, PlaceholderFamily.Icon, Size, pictogram);
            return new Sprite(name, engine.Backend.CreateTexture(name, picture.Width, picture.Height, picture.Rgba), new Rect(0, 0, picture.Width, picture.Height));
        }

        AtlasImage image = PlaceholderSprites.Image(name, PlaceholderFamily.Icon, Size, label);
        return new Sprite(name, engine.Backend.CreateTexture(name, image.Width, image.Height, image.Rgba), new Rect(0, 0, image.Width, image.Height))
        {
            PaintedText = label,
            Letters = PlaceholderPainter.LettersOf(label, Size),
        };
    }

    /// <summary>
    /// The portrait of someone without art of their own: a face drawn from <paramref name="name"/> (their own id or
    /// name), the same for the same name and told apart from others' by it, with no letters on it.
    /// </summary>
    public static Sprite Face(EngineLoop engine, string name, int size = 2 * Size)
    {
        AtlasImage image = PlaceholderSprites.Image(name, PlaceholderFamily.Avatar, size);
        return new Sprite(name, engine.Backend.CreateTexture(name, image.Width, image.Height, image.Rgba), new Rect(0, 0, image.Width, image.Height));
    }

    /// <summary>A face of <paramref name="look"/> on a disc of <paramref name="colour"/>, for a mark that stands for a kind of foe rather than for one.</summary>
    public static Sprite Face(EngineLoop engine, string name, Color colour, FaceLook look, int size = Size)
    {
        var pixels = new byte[size * size * 4];
        FacePainter.PaintFace(pixels, size, 0, 0, size, colour, look);
        return new Sprite(name, engine.Backend.CreateTexture(name, size, size, pixels), new Rect(0, 0, size, size));
    }
}
