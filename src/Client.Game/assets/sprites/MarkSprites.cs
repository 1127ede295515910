using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// The marks the interface lays around, beside and on what it shows: a ring outline, an arrow, a star, and the chip
/// that shows a colour. Each is a sprite of its own atlas, painted white (the chip inside a thin dark edge) for the
/// image's colour to tint; the image stays hidden until its picture has come, so a mark is never drawn as a plain square.
/// </summary>
public static class MarkSprites
{
    /// <summary>The rings atlas: rounded outlines drawn sliced without their centre, so what they surround shows through.</summary>
    public const string RingsAtlas = "3a466516e942454aa2cd7e9337dc0803";

    /// <summary>The arrows atlas: arrows pointing down, at what they stand above.</summary>
    public const string ArrowsAtlas = "bf73b6fc80c34cf98713ff7fe7bfc6ca";

    /// <summary>The stars atlas.</summary>
    public const string StarsAtlas = "b94d4cef96c1442197175bb8a4356dbd";

    /// <summary>The chips atlas: rounded squares with a thin dark edge round a white body.</summary>
    public const string ChipsAtlas = "34c9cf6091444ec5a3395c762927bc34";

    /// <summary>
    /// The pictograms atlas: small white pictures named by what they show (a camera, a play triangle, a speech bubble, a
    /// group of people, a megaphone, and a message's marks: a tick, a cross, an exclamation mark, an "i").
    /// </summary>
    public const string PictogramsAtlas = "9636e299f04b4ded99c2d740d6d27743";

    public const string Ring = "ring";
    public const string Arrow = "arrow";
    public const string Star = "star";
    public const string Chip = "chip";

    /// <summary>
    /// Shows a ring outline on the image, sliced so that its outline keeps its width at any size and its inside stays
    /// clear: <paramref name="width"/> units wide when given, else as wide as the ring's picture draws it.
    /// </summary>
    public static void ShowRing(object? source, Image image, float width = 0f)
    {
        image.Type = ImageType.Sliced;
        image.FillCenter = false;
        Show(source, image, RingsAtlas, Ring, width <= 0f ? null : result =>
        {
            if (result.Asset is { HasBorder: true } ring)
            {
                image.PixelsPerUnitMultiplier = ring.Border.X / width;
            }
        });
    }

    /// <summary>Shows an arrow pointing down the image's rectangle.</summary>
    public static void ShowArrow(object? source, Image image) => Show(source, image, ArrowsAtlas, Arrow);

    /// <summary>Shows a star on the image, its shape kept whatever the rectangle.</summary>
    public static void ShowStar(object? source, Image image)
    {
        image.PreserveAspect = true;
        Show(source, image, StarsAtlas, Star);
    }

    /// <summary>Shows the pictogram of <paramref name="name"/> on the image, its shape kept whatever the rectangle.</summary>
    public static void ShowPictogram(object? source, Image image, string name)
    {
        image.PreserveAspect = true;
        Show(source, image, PictogramsAtlas, name);
    }

    /// <summary>
    /// Shows a colour chip on the image: its body in exactly the image's colour, inside a thin dark edge that reads
    /// even round white; sliced, so the edge and the corners keep their width at any size.
    /// </summary>
    public static void ShowChip(object? source, Image image)
    {
        image.Type = ImageType.Sliced;
        image.FillCenter = true;
        Show(source, image, ChipsAtlas, Chip);
    }

    /// <summary>
    /// Shows a round dot on the image, <paramref name="side"/> units across: the chip with its corners grown until they
    /// meet, so the mark reads as a dot and not as an empty box.
    /// </summary>
    public static void ShowDot(object? source, Image image, float side)
    {
        image.Type = ImageType.Sliced;
        image.FillCenter = true;
        Show(source, image, ChipsAtlas, Chip, result =>
        {
            if (result.Asset is { HasBorder: true } chip && side > 0f)
            {
                image.PixelsPerUnitMultiplier = 2f * chip.Border.X / side;
            }
        });
    }

    private static void Show(object? source, Image image, string atlas, string sprite, AssetLookupSuccess<Sprite>? shown = null)
    {
        if (image.Sprite?.Name != sprite)
        {
            image.Enabled = false;
        }

        ISpriteTracker? tracker = AddressableUtils.GetSpriteTracker(GlobalAssetTrackerSet.Get(true)?.AssetTrackers, true);
        AddressableUtils.LoadSprite(source, new SpriteImageQuery(image, new AssetReferenceAtlasedSprite(atlas, sprite), shown), tracker);
    }
}
